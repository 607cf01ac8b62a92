using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// For <c>--stats</c>: when each part of the start was done, in milliseconds since the process
/// started, from whichever thread did it; told in one log line once the first frame is shown. A
/// mark is only a clock reading: asking the system when the process started is itself slow, so it
/// is asked once, at the end.
/// </summary>
internal sealed class StartupTimeline
{
    private readonly ConcurrentQueue<(string What, long At)> _marks = new();

    /// <summary>Notes that <paramref name="what"/> is done now.</summary>
    public void Mark(string what) => _marks.Enqueue((what, Stopwatch.GetTimestamp()));

    /// <summary>Logs the marks in the order they came, and the first frame on screen last.</summary>
    public void FirstFrameShown(ILog log)
    {
        long now = Stopwatch.GetTimestamp();
        double shown = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        double MsAfterStart(long at) => shown - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds;
        var parts = _marks.OrderBy(m => m.At).Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.What} {MsAfterStart(m.At):0}"));
        log.Log($"stats: start-up (ms after start): {string.Join(", ", parts)}");
        log.Log(string.Create(CultureInfo.InvariantCulture, $"stats: first frame shown {shown:0} ms after start"));
    }
}
