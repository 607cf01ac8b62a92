using System.Diagnostics;
using System.Globalization;
using System.Text;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// For <c>--stats</c>: when each part of the start was done, in milliseconds since the process
/// started, from whichever thread did it; told in the log once the first frame is shown. A mark is
/// only a clock reading kept in a fixed table (nothing to compile or allocate while the window is
/// opening); asking the system when the process started is itself slow, so it is asked once, at the end.
/// </summary>
internal sealed class StartupTimeline
{
    private const int Capacity = 32;

    private readonly string[] _what = new string[Capacity];
    private readonly long[] _at = new long[Capacity];
    private int _count;

    /// <summary>Notes that <paramref name="what"/> is done now (marks past the table's size are dropped).</summary>
    public void Mark(string what)
    {
        long now = Stopwatch.GetTimestamp();
        int slot = Interlocked.Increment(ref _count) - 1;
        if (slot >= Capacity) return;
        _at[slot] = now;
        Volatile.Write(ref _what[slot], what);
    }

    /// <summary>Logs the first frame on screen at once, then the marks in the order they came.</summary>
    public void FirstFrameShown(ILog log)
    {
        long now = Stopwatch.GetTimestamp();
        double shown = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        log.Log(string.Create(CultureInfo.InvariantCulture, $"stats: first frame shown {shown:0} ms after start"));
        int count = Math.Min(Volatile.Read(ref _count), Capacity);
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(_at[..count], order);
        var line = new StringBuilder("stats: start-up (ms after start): ");
        for (int i = 0; i < count; i++)
        {
            int m = order[i];
            if (Volatile.Read(ref _what[m]) is not { } what) continue; // marked this very moment
            double ms = shown - Stopwatch.GetElapsedTime(_at[m], now).TotalMilliseconds;
            line.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? ", " : "")}{what} {ms:0}");
        }
        log.Log(line.ToString());
    }
}
