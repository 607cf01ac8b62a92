using System.Diagnostics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// For <c>--stats</c>: once a second, the mean frame time, the mean time spent drawing, the
/// managed bytes a frame allocated on the main thread (all of it, and the drawing's share), and
/// the triangles and draw calls of the last frame, as one log line.
/// </summary>
internal sealed class LiveStats(ILog log)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frameStartTicks, _drawStartTicks, _frameStartBytes, _drawStartBytes;
    private long _secondStartTicks;
    private long _frameTicks, _drawTicks, _frameBytes, _drawBytes;
    private int _frames, _draws;
    private bool _started;

    /// <summary>A frame's drawing begins: the frame before it ended here.</summary>
    public void DrawBegins()
    {
        long now = _clock.ElapsedTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_started)
        {
            _frameTicks += now - _frameStartTicks;
            _frameBytes += bytes - _frameStartBytes;
            _frames++;
        }
        else _secondStartTicks = now;
        _started = true;
        _frameStartTicks = _drawStartTicks = now;
        _frameStartBytes = _drawStartBytes = bytes;
    }

    public void DrawEnds(int triangles, int batches)
    {
        long now = _clock.ElapsedTicks;
        _drawTicks += now - _drawStartTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _drawBytes += bytes - _drawStartBytes;
        _draws++;
        if (_frames == 0 || now - _secondStartTicks < Stopwatch.Frequency) return;
        double ms = 1000.0 / Stopwatch.Frequency;
        log.Log($"stats: {_frames} frames, frame {_frameTicks * ms / _frames:0.00} ms, draw {_drawTicks * ms / _draws:0.00} ms, " +
                $"allocated {_frameBytes / _frames} B/frame (drawing {_drawBytes / _draws} B/frame), {triangles} triangles, {batches} batches");
        // The line itself is not the game's: its bytes are left out of the next second.
        _frameStartBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _secondStartTicks = now;
        _frameTicks = _drawTicks = _frameBytes = _drawBytes = 0;
        _frames = _draws = 0;
    }
}
