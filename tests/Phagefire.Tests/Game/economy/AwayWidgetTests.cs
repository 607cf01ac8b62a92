/*
 * Feeds fixed durations to AwayTime.Format, and runs the getcoin widget in a small scene with its
 * own image and text instead of a whole game.
 */
using Phagefire.Platform;
using Phagefire.Tests.Platform;

namespace Phagefire.Tests.Game.economy;

/// <summary>The small pieces of the pot: the time-away text and the display-only accumulator.</summary>
public sealed class AwayWidgetTests
{
    /// <summary>
    /// Smaller units are cut off, not rounded: 3599 s is 59 min 59 s and reads "59 min".
    /// </summary>
    [Theory]
    [InlineData(45, "45 s")]
    [InlineData(60, "1 min")]
    [InlineData(3599, "59 min")]
    [InlineData(3600, "1 h 0 min")]
    [InlineData(86400 + 7200 + 59, "1 d 2 h")]
    [InlineData(400 * 86400.0, "400 d 0 h")]
    public void Time_away_reads_in_its_two_largest_units(double seconds, string text) =>
        Assert.Equal(text, AwayTime.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_accumulator_adds_500_each_full_bar()
    {
        getcoin widget = null!;
        var stage = new TestScene(scene =>
        {
            var obj = scene.CreateObject("widget");
            var bar = obj.Add<UIImage>();
            var text = obj.Add<UIText>();
            widget = obj.Add<getcoin>(g => { g.bar = bar; g.textvalue = text; g.max_value = 1f; });
        });
        // With max_value at 1, the first 62 frames complete one bar and the next 61 the second, so
        // 500 becomes 1000.
        stage.Frames(62);
        Assert.Equal((500f, "500"), (widget.textToCoins, widget.textvalue!.Text));
        stage.Frames(61);
        Assert.Equal((1000f, "1.0k"), (widget.textToCoins, widget.textvalue!.Text));
    }
}
