using Phagefire.Desktop;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// Whether the window keeps its back buffer, found out on a pretend window of one buffer that is
/// copied out at each swap, or of two or three that take turns (a driver that flips).
/// </summary>
public sealed class KeptBackBufferTests
{
    private static readonly Color Scene = new(40, 30, 90, 255);

    /// <summary>The corner pixel of each buffer; the renderer paints the back one whole, then the probe may mark it.</summary>
    private sealed class PretendWindow(int buffers)
    {
        private readonly Color[] _corners = new Color[buffers];
        private int _back;

        public KeptBackBuffer Probe() => new(mark => _corners[_back] = mark, (_, _) => _corners[_back]);

        /// <summary>One frame at the given size; true when the probe had it painted whole.</summary>
        public bool Frame(KeptBackBuffer probe, int width = 540, int height = 960, bool covered = false)
        {
            bool whole = probe.BeginFrame(width, height, covered);
            if (whole || !probe.Kept) _corners[_back] = Scene;
            probe.EndFrame(covered);
            _back = (_back + 1) % _corners.Length;
            return whole || !probe.Kept;
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void Only_a_buffer_that_keeps_its_frame_passes(int buffers, bool kept)
    {
        var window = new PretendWindow(buffers);
        var probe = window.Probe();
        var whole = Enumerable.Range(0, 6).Select(_ => window.Frame(probe)).ToList();
        Assert.Equal(kept, probe.Kept);
        // Until the answer is in, and on the frame it comes (its mark is still on the buffer), all is painted.
        Assert.Equal(kept ? [true, true, true, false, false, false] : Enumerable.Repeat(true, 6), whole);
    }

    [Fact]
    public void It_asks_again_when_the_size_changes_or_a_while_has_passed_and_never_under_an_ad()
    {
        var window = new PretendWindow(1);
        var probe = window.Probe();
        for (int i = 0; i < 4; i++) window.Frame(probe);
        Assert.True(probe.Kept);

        Assert.True(window.Frame(probe, width: 600));
        Assert.False(probe.Kept);
        for (int i = 0; i < 3; i++) window.Frame(probe, width: 600);
        Assert.True(probe.Kept);

        // An ad drawn over the frame would cover the mark: the answer waits for it to go.
        window.Frame(probe, width: 600);
        for (int i = 0; i < 600; i++) window.Frame(probe, width: 600, covered: i > 595);
        Assert.False(probe.Kept);
        for (int i = 0; i < 30; i++) Assert.True(window.Frame(probe, width: 600, covered: true));
        Assert.False(probe.Kept);
        for (int i = 0; i < 3; i++) window.Frame(probe, width: 600);
        Assert.True(probe.Kept);
    }
}
