using System.Globalization;

namespace Phagefire.Desktop;

/// <summary>
/// Times between drawn frames, summed up in one line for the log when the game closes. Kept as a
/// histogram of tenth-of-a-millisecond buckets, so a long session costs no more than a short one.
/// </summary>
internal sealed class FrameStats
{
    private const double BucketSeconds = 0.0001;
    private readonly long[] _buckets = new long[2000]; // the last bucket holds everything from 200 ms up
    private long _count;
    private double _total, _worst;

    public void Add(double seconds)
    {
        _buckets[Math.Clamp((int)(seconds / BucketSeconds), 0, _buckets.Length - 1)]++;
        _count++;
        _total += seconds;
        _worst = Math.Max(_worst, seconds);
    }

    /// <summary>For example "frames: 600 drawn, mean 16.7 ms, 99th percentile 17.2 ms, worst 21.0 ms".</summary>
    public string Summary() => _count == 0
        ? "frames: none drawn"
        : string.Create(CultureInfo.InvariantCulture,
            $"frames: {_count} drawn, mean {Ms(_total / _count)} ms, 99th percentile {Ms(Percentile(0.99))} ms, worst {Ms(_worst)} ms");

    private double Percentile(double share)
    {
        long wanted = (long)Math.Ceiling(_count * share), seen = 0;
        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= wanted) return (i + 1) * BucketSeconds;
        }
        return _worst;
    }

    private static string Ms(double seconds) => (seconds * 1000).ToString("0.0", CultureInfo.InvariantCulture);
}
