namespace Phagefire.Platform;

/// <summary>Seedable random source with the draws the game uses.</summary>
public sealed class GameRandom
{
    private const int RealSteps = 1 << 24;
    private readonly Random _random;

    /// <summary>Draws that repeat for the same seed (tests, seeded runs).</summary>
    public GameRandom(int seed) => _random = new Random(seed);
    /// <summary>Draws that differ every run.</summary>
    public GameRandom() => _random = new Random();

    /// <summary>A uniform real in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        float t = _random.Next(RealSteps + 1) / (float)RealSteps;
        return min + (max - min) * t;
    }

    /// <summary>A uniform integer from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int RangeInclusive(int min, int max) => max <= min ? min : _random.Next(min, max + 1);

    /// <summary>A colour with hue, saturation and value each drawn uniformly from its range (0..1).</summary>
    public Color ColorHsv(float hueMin, float hueMax, float satMin, float satMax, float valMin, float valMax) =>
        Color.FromHsv(Range(hueMin, hueMax), Range(satMin, satMax), Range(valMin, valMax));
}
