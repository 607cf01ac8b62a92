/*
 * Checks that the --ads option and its environment variable turn into a fill share and a latency,
 * or into a message that names the mistake.
 */
using Phagefire.Desktop;
using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

public sealed class AdFlagTests
{
    [Theory]
    [InlineData("--ads fill=0.5,latency=2", 0.5, 2.0)]
    [InlineData("--ads off --seed 1", 0.0, 0.2)]
    public void The_ads_flag_sets_the_local_ad_network(string line, double fill, double latency)
    {
        // A failed parse shows the parser's own error as the test's failure message.
        Assert.True(CommandLine.TryParse(line.Split(' '), out var o, out var error), error);
        Assert.Equal(new LocalAdSettings(fill, latency), o.Ads);
    }

    /// <summary>
    /// The whole message is compared, full stop included, so rewording it in the parser breaks
    /// these rows.
    /// </summary>
    [Theory]
    [InlineData("--ads", "--ads needs fill=F,latency=S or off.")]
    [InlineData("--ads fill=2", "--ads: ads fill is a share from 0 to 1, got 2.")]
    [InlineData("--ads off --ads off", "--ads is given more than once.")]
    [InlineData("--headless --frames 5 --ads off", "--ads has no effect with --headless.")]
    public void A_bad_ads_flag_says_what_is_wrong(string line, string message)
    {
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));
        Assert.Equal(message, error);
    }

    /// <summary>
    /// Parsed directly, a bad value throws, and the name passed in leads the message.
    /// </summary>
    [Fact]
    public void A_bad_environment_value_names_the_variable() =>
        Assert.StartsWith("PHAGEFIRE_ADS: ads latency",
            Assert.Throws<FormatException>(() => AdFlag.Parse("latency=-1", LocalAdSettings.EnvironmentVariable)).Message);
}
