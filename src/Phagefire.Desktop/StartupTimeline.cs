using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// For <c>--stats</c>: when each part of the start was done, in milliseconds since the process
/// started, from whichever thread did it; told in one log line once the first frame is shown.
/// </summary>
internal sealed class StartupTimeline
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly ConcurrentQueue<(string What, double Ms)> _marks = new();

    /// <summary>Notes that <paramref name="what"/> is done now.</summary>
    public void Mark(string what) => _marks.Enqueue((what, Now()));

    /// <summary>Logs the marks in the order they came, and the first frame on screen last.</summary>
    public void FirstFrameShown(ILog log)
    {
        double shown = Now();
        var parts = _marks.OrderBy(m => m.Ms).Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.What} {m.Ms:0}"));
        log.Log($"stats: start-up (ms after start): {string.Join(", ", parts)}");
        log.Log(string.Create(CultureInfo.InvariantCulture, $"stats: first frame shown {shown:0} ms after start"));
    }

    private double Now() => (DateTime.Now - _processStart).TotalMilliseconds;
}
