using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Services;

public class DebugLogTests
{
    [Theory]
    // keep, lines logged, every how many lines one is long (0: none)
    [InlineData(5, 3, 0)]
    [InlineData(5, 23, 0)]     // wraps the buffer many times over
    [InlineData(4, 40, 3)]     // long lines among short ones force the buffer to grow mid-wrap
    [InlineData(3, 12, 1)]     // every line long
    [InlineData(0, 4, 0)]
    public void It_keeps_the_latest_lines_in_order_however_they_wrap_and_grow(int keep, int count, int longEvery)
    {
        var log = new DebugLog(keep: keep);
        var sent = new List<string>();
        for (int i = 0; i < count; i++)
        {
            string padding = longEvery > 0 && i % longEvery == 0 ? new string('x', 300 + i) : "";
            string line = $"line {i} {padding}";
            if (i % 2 == 0) log.Log(line);
            else log.Log($"line {i} {padding}");
            sent.Add(line);
        }

        var kept = sent.TakeLast(keep).ToList();
        Assert.Equal(kept, log.Lines);
        Assert.All(kept, line => Assert.True(log.Contains(line)));
        Assert.All(sent.Except(kept), line => Assert.False(log.Contains(line)));
    }

    [Fact]
    public void A_sink_gets_each_line_as_written()
    {
        var heard = new List<string>();
        var log = new DebugLog(line => heard.Add(line.ToString()));
        int kills = 7;
        log.Log("plain");
        log.Log($"{kills}     viruscounter");
        Assert.Equal(["plain", "7     viruscounter"], heard);
    }
}
