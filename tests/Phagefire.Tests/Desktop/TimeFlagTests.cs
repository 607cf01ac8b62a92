/*
 * Feeds whole command lines to CommandLine.TryParse and checks either the parsed time options or
 * the start of the error text, without launching the game.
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
        // The parser's error doubles as the assertion message, so a line refused by mistake shows
        // its reason.
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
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
        // Only the start is compared, so a row may stop early, as the times.example:8080 one does
        // before any mention of the address given.
        Assert.StartsWith(message, error);
    }

    /// <summary>
    /// Dropping empty entries turns "" into zero arguments rather than one empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
