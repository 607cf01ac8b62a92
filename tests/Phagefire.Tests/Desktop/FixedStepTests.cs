using Phagefire.Desktop;

namespace Phagefire.Tests.Desktop;

public sealed class FixedStepTests
{
    // Frame times in milliseconds, and the steps each frame runs.
    [Theory]
    [InlineData("16.667 16.667 16.667", "1 1 1")]              // a 60 Hz display: one step a frame
    [InlineData("16.2 17.1 16.4 17.0", "1 1 1 1")]            // vsync jitter still gives one a frame
    [InlineData("6.944 6.944 6.944 6.944 6.944 6.944", "0 0 1 0 1 0")] // 144 Hz: a step every 2.4 frames
    [InlineData("33.333 33.333", "2 2")]                        // --fps 30: two steps a frame
    [InlineData("1000 16.667", "4 1")]                          // a stall is not caught up in a burst
    [InlineData("-5 16.667", "0 1")]                            // a clock that goes back owes nothing
    public void Turns_frame_times_into_whole_steps(string frameMs, string expected)
    {
        var step = new FixedStep();
        var steps = frameMs.Split(' ').Select(ms => step.StepsFor(double.Parse(ms, System.Globalization.CultureInfo.InvariantCulture) / 1000));
        Assert.Equal(expected, string.Join(' ', steps));
    }

    [Fact]
    public void Sixty_steps_a_second_whatever_the_frame_rate()
    {
        foreach (int fps in new[] { 30, 60, 75, 144, 240 })
        {
            var step = new FixedStep();
            int total = Enumerable.Range(0, fps * 10).Sum(_ => step.StepsFor(1.0 / fps));
            Assert.InRange(total, 599, 601);
        }
    }

    [Fact]
    public void Time_owed_before_a_pause_is_forgotten()
    {
        var step = new FixedStep();
        Assert.Equal(0, step.StepsFor(0.012));
        step.Reset();
        Assert.Equal(0, step.StepsFor(0.012));
    }
}
