using System.Text;
using Phagefire.Platform;

namespace Phagefire.Tests.TimePage;

/// <summary>The game against a page that answers with whatever a case needs: only a sound date/time is taken.</summary>
public sealed class TimePageReplyTests
{
    private const string GoodFirst = "2026-03-14/09:00:00";

    [Theory]
    [InlineData("2026-03-14/09:30:00", true)]
    [InlineData("2026-03-14/09:30:00/extra", true)]
    [InlineData("2026-03-14/09:30:00\n", true)]
    [InlineData("", false)]
    [InlineData("garbage", false)]
    [InlineData("<!DOCTYPE html><html><body><h1>It works!</h1></body></html>", false)]
    [InlineData("<html>2026-03-14/09:30:00</html>", false)]
    [InlineData("2026-03-14", false)]
    [InlineData("2026-03-14 09:30:00", false)]
    [InlineData("2026-03-14/25:00:00", false)]
    [InlineData("2026-03-14/09:61:00", false)]
    [InlineData("2026-03-14/-09:30:00", false)]
    [InlineData("2026-02-30/09:30:00", false)]
    [InlineData("1999-12-31/23:59:59", false)]
    [InlineData("2026-03-15/10:00:01", false)] // a day and a second ahead of the device
    [InlineData("9999-12-31/23:59:59", false)]
    public async Task Only_a_sound_date_and_time_is_taken(string reply, bool taken)
    {
        await using var page = new FakeTimePage(GoodFirst);
        using var game = new NetworkGame(TimePageAddress.At(page.Url), clockStart: new DateTime(2026, 3, 14, 10, 0, 0));
        // The fetch at creation, the one extra fetch and the event window's first check.
        game.StepUntilFetched(3);
        Assert.Equal("2026/03/14 09:00:00 ", game.Time._timeData);
        int refusals = Refusals(game);

        page.Body = Encoding.UTF8.GetBytes(reply);
        game.Time.StartSequence(game.Time.getTime());
        game.StepUntilFetched(4);
        game.Scene.Step(1f / 60f);

        Assert.Equal(taken ? "2026/03/14 09:30:00 " : "2026/03/14 09:00:00 ", game.Time._timeData);
        Assert.Equal(taken ? "09:30:00" : "09:00:00", game.Time._currentTime);
        Assert.Equal(taken ? 0 : 1, Refusals(game) - refusals);
    }

    private static int Refusals(NetworkGame game) => game.Log.Lines.Count(l => l.StartsWith("==> Time page reply refused"));
}
