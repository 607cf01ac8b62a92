/*
 * Checks how the desktop command line turns --time-url, --offline and --ntp into options, or
 * refuses them with a message. The theories hold each command line as one string, which Split cuts
 * into arguments for CommandLine.TryParse; accepted lines are judged by the parsed options,
 * refused ones by how the error begins. The last test calls NtpFlag.Parse directly, naming the
 * environment variable as the value's source.
 */
using Phagefire.Desktop;

namespace Phagefire.Tests.Desktop;

/// <summary>The flags that choose where the game reads its time from.</summary>
public sealed class TimeFlagTests
{
    [Theory]
    [InlineData("", null, false)]
    [InlineData("--time-url http://times.example:8080", "http://times.example:8080", false)]
    [InlineData("--offline", null, true)]
    public void Accepts(string line, string? timeUrl, bool offline)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        // Comparing the pair also proves that the flag a case leaves out kept its default:
        // --offline alone must give (null, true).
        Assert.Equal((timeUrl, offline), (o.TimeUrl, o.Offline));
    }

    [Theory]
    [InlineData("--time-url", "--time-url needs an http:// or https:// address")]
    [InlineData("--time-url ftp://times.example/", "--time-url needs an http:// or https:// address, got 'ftp://times.example/'")]
    [InlineData("--time-url times.example:8080", "--time-url needs an http:// or https:// address")]
    [InlineData("--offline --time-url http://times.example", "--offline and --time-url cannot be used together")]
    [InlineData("--headless --frames 5 --offline", "--offline and --time-url have no effect with --headless")]
    public void Refuses(string line, string message)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out var error));
        // Only the start is compared, so a case may stop short of the part that quotes the bad
        // value.
        Assert.StartsWith(message, error);
    }

    [Theory]
    [InlineData("--ntp off", "")]
    [InlineData("--ntp 127.0.0.1", "127.0.0.1:123")]
    [InlineData("--ntp time.example:1123,127.0.0.1:5000", "time.example:1123 127.0.0.1:5000")]
    [InlineData("--ntp [::1]:999,::1", "[::1]:999 [::1]:123")]
    [InlineData("--ntp 127.0.0.1:5000 --time-url http://127.0.0.1:8080", "127.0.0.1:5000")]
    public void Accepts_time_servers(string line, string servers)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        // Joining keeps the order given and shows the filled-in port: "[::1]:999,::1" becomes
        // "[::1]:999 [::1]:123". For "off" the list is empty and joins to "".
        Assert.Equal(servers, string.Join(' ', o.TimeServers));
    }

    /// <summary>
    /// Ports 0 and 70000 lie either side of the valid 1 to 65535, and the gap in "a,,b" is refused,
    /// not skipped.
    /// </summary>
    [Theory]
    [InlineData("--ntp", "--ntp needs HOST[:PORT][,HOST[:PORT]...] or off")]
    [InlineData("--ntp host:0", "--ntp needs HOST[:PORT][,HOST[:PORT]...] or off: 'host:0' is not HOST or HOST:PORT")]
    [InlineData("--ntp host:70000", "--ntp needs HOST[:PORT][,HOST[:PORT]...] or off: 'host:70000' is not HOST or HOST:PORT")]
    [InlineData("--ntp a,,b", "--ntp needs HOST[:PORT][,HOST[:PORT]...] or off: '' is not HOST or HOST:PORT")]
    [InlineData("--ntp bad/host", "--ntp needs HOST[:PORT][,HOST[:PORT]...] or off: 'bad/host' is not HOST or HOST:PORT")]
    [InlineData("--offline --ntp 127.0.0.1", "--offline and --ntp cannot be used together")]
    [InlineData("--headless --frames 5 --ntp off", "--ntp has no effect with --headless")]
    public void Refuses_bad_time_servers(string line, string message)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out var error));
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void The_environment_takes_the_flags_value_and_a_bad_one_says_where_it_came_from()
    {
        Assert.Empty(NtpFlag.Parse("off", NtpFlag.EnvironmentVariable));
        // The value "a b" holds a space, which Split would cut in two. The message must open with
        // the variable's name where the flag's cases open with --ntp.
        Assert.StartsWith("PHAGEFIRE_NTP needs", Assert.Throws<FormatException>(() => NtpFlag.Parse("a b", NtpFlag.EnvironmentVariable)).Message);
    }

    /// <summary>
    /// Dropping empty entries makes "" a command line of no arguments instead of one empty
    /// argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
