using System.Diagnostics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// For <c>--stats</c>: once a second, as one log line, the mean and the worst frame time and the
/// frames over their budget; the mean time spent drawing; the managed bytes a frame allocated on the
/// main thread (all of it, and the drawing's share) and in the whole process; the triangles and draw
/// calls of the last frame; the garbage collections of that second per generation and the managed
/// heap's size.
/// </summary>
internal sealed class LiveStats(ILog log)
{
    // A frame late by less than this is the timer's jitter, not a frame over its budget.
    private const double BudgetSlack = 1.1;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly int[] _collections = new int[GC.MaxGeneration + 1];
    private long _frameStartTicks, _drawStartTicks, _frameStartBytes, _drawStartBytes, _processStartBytes;
    private long _secondStartTicks;
    private long _frameTicks, _worstTicks, _drawTicks, _frameBytes, _drawBytes;
    private long _budgetTicks = long.MaxValue;
    private int _frames, _draws, _overBudget;
    private bool _started;

    /// <summary>Frames are drawn <paramref name="fps"/> a second: a frame longer than that (and the timer's slack) is over its budget.</summary>
    public void SetBudget(int fps) => _budgetTicks = (long)(Stopwatch.Frequency * BudgetSlack / fps);

    /// <summary>A frame's drawing begins: the frame before it ended here.</summary>
    public void DrawBegins()
    {
        long now = _clock.ElapsedTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_started)
        {
            long frame = now - _frameStartTicks;
            _frameTicks += frame;
            _worstTicks = Math.Max(_worstTicks, frame);
            if (frame > _budgetTicks) _overBudget++;
            _frameBytes += bytes - _frameStartBytes;
            _frames++;
        }
        else StartSecond(now);
        _started = true;
        _frameStartTicks = _drawStartTicks = now;
        _frameStartBytes = _drawStartBytes = bytes;
    }

    /// <summary>A frame's drawing ended with <paramref name="triangles"/> triangles in <paramref name="batches"/> draw calls; once a second this logs.</summary>
    public void DrawEnds(int triangles, int batches)
    {
        long now = _clock.ElapsedTicks;
        _drawTicks += now - _drawStartTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _drawBytes += bytes - _drawStartBytes;
        _draws++;
        if (_frames == 0 || now - _secondStartTicks < Stopwatch.Frequency) return;
        long processBytes = GC.GetTotalAllocatedBytes() - _processStartBytes;
        double ms = 1000.0 / Stopwatch.Frequency;
        log.Log($"stats: {_frames} frames, frame {_frameTicks * ms / _frames:0.00} ms (worst {_worstTicks * ms:0.0} ms, {_overBudget} over budget), " +
                $"draw {_drawTicks * ms / _draws:0.00} ms, allocated {_frameBytes / _frames} B/frame (drawing {_drawBytes / _draws} B/frame, " +
                $"process {processBytes / _frames} B/frame), {triangles} triangles, {batches} batches, " +
                $"GCs gen0 {Collections(0) - Collections(1)} gen1 {Collections(1) - Collections(2)} gen2 {Collections(2)}, heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
        // The line itself is not the game's: its bytes are left out of the next second.
        _frameStartBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        StartSecond(now);
    }

    private void StartSecond(long now)
    {
        _secondStartTicks = now;
        _processStartBytes = GC.GetTotalAllocatedBytes();
        for (int g = 0; g < _collections.Length; g++) _collections[g] = GC.CollectionCount(g);
        _frameTicks = _worstTicks = _drawTicks = _frameBytes = _drawBytes = 0;
        _frames = _draws = _overBudget = 0;
    }

    /// <summary>Collections of generation <paramref name="generation"/> or older since the second began (the runtime counts a collection in every generation it reaches).</summary>
    private int Collections(int generation) => GC.CollectionCount(generation) - _collections[generation];
}
