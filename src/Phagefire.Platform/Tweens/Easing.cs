namespace Phagefire.Platform;

/// <summary>
/// Easing curves by name (case-insensitive). Each maps progress 0 to 0 and 1 to 1; in between some
/// overshoot (back, elastic, spring, punch) or dip below 0 (easeInBack).
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    private static readonly Dictionary<string, Func<float, float>> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["linear"] = t => t,
        ["spring"] = Spring,
        ["easeInQuad"] = t => t * t,
        ["easeOutQuad"] = t => 1f - (1f - t) * (1f - t),
        ["easeInOutQuad"] = t => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
        ["easeInCubic"] = t => t * t * t,
        ["easeOutCubic"] = t => 1f - Cube(1f - t),
        ["easeInOutCubic"] = t => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
        ["easeInSine"] = t => 1f - MathF.Cos(t * MathF.PI / 2f),
        ["easeOutSine"] = t => MathF.Sin(t * MathF.PI / 2f),
        ["easeInOutSine"] = t => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        ["easeInExpo"] = t => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        ["easeOutExpo"] = t => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        ["easeInOutExpo"] = EaseInOutExpo,
        ["easeInBack"] = t => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        ["easeOutBack"] = t => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
        ["easeInOutBack"] = EaseInOutBack,
        ["easeInElastic"] = t => t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        ["easeOutElastic"] = t => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
        ["easeOutBounce"] = EaseOutBounce,
        // Reaches the end at once, then shakes about it and settles.
        ["punch"] = t => 1f - Square(1f - t) * MathF.Cos(6f * MathF.PI * t),
    };

    /// <summary>Every curve's name.</summary>
    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>The curve of this name; an unknown name is a mistake in the calling code.</summary>
    public static Func<float, float> Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (ByName.TryGetValue(name, out var curve)) return curve;
        throw new ArgumentException($"There is no easing called '{name}'. Known easings: {string.Join(", ", ByName.Keys)}.", nameof(name));
    }

    /// <summary>The named curve at progress <paramref name="t"/>.</summary>
    public static float Evaluate(string name, float t) => Get(name)(t);

    /// <summary>
    /// The shake of the punch tweens: 0 at both ends, three swings that die away, the first one
    /// reaching most of the way to 1.
    /// </summary>
    internal static float PunchWave(float t) => MathF.Sin(6f * MathF.PI * t) * Square(1f - t);

    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    private static float EaseInOutExpo(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float EaseInOutBack(float t)
    {
        const float c = BackOvershootInOut;
        return t < 0.5f
            ? Square(2f * t) * ((c + 1f) * 2f * t - c) / 2f
            : (Square(2f * t - 2f) * ((c + 1f) * (2f * t - 2f) + c) + 2f) / 2f;
    }

    private static float EaseOutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;
}
