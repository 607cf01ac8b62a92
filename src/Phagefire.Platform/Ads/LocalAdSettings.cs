using System.Globalization;

namespace Phagefire.Platform;

/// <summary>How the local ad network behaves: the share of loads that fill and the usual load time.</summary>
public sealed record LocalAdSettings(double FillRate, double LoadSeconds)
{
    /// <summary>The environment variable that sets these when the command line does not.</summary>
    public const string EnvironmentVariable = "PHAGEFIRE_ADS";
    /// <summary>How the settings are written, for help and error texts.</summary>
    public const string Syntax = "fill=F,latency=S or off";
    private const double MaxLoadSeconds = 60;

    /// <summary>Now and then a load comes back empty, as on a phone; most do not.</summary>
    public static readonly LocalAdSettings Default = new(0.85, 1.0);
    /// <summary>Every load fails: a player with no ad network.</summary>
    public static readonly LocalAdSettings Off = new(0, 0.2);

    /// <summary>No load ever fills.</summary>
    public bool IsOff => FillRate <= 0;

    /// <summary>Reads "off" or "fill=F,latency=S" (either part may be left out and keeps its default).</summary>
    public static LocalAdSettings Parse(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Equals("off", StringComparison.OrdinalIgnoreCase)) return Off;
        var settings = Default;
        var seen = new HashSet<string>();
        foreach (var part in trimmed.Split(','))
        {
            var pair = part.Split('=', 2);
            var key = pair[0].Trim().ToLowerInvariant();
            if (pair.Length != 2 || !seen.Add(key))
                throw new FormatException($"ads settings need {Syntax}, got '{text}'.");
            double value = Number(key, pair[1], text);
            settings = key switch
            {
                "fill" when value is >= 0 and <= 1 => settings with { FillRate = value },
                "fill" => throw new FormatException($"ads fill is a share from 0 to 1, got {pair[1].Trim()}."),
                "latency" when value is >= 0 and <= MaxLoadSeconds => settings with { LoadSeconds = value },
                "latency" => throw new FormatException($"ads latency is 0 to {MaxLoadSeconds} seconds, got {pair[1].Trim()}."),
                _ => throw new FormatException($"ads settings know fill and latency, not '{key}'."),
            };
        }
        return settings;
    }

    private static double Number(string key, string value, string text)
    {
        if (!double.TryParse(value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double n) || !double.IsFinite(n))
            throw new FormatException($"ads {key} needs a number, got '{value.Trim()}' in '{text}'.");
        return n;
    }
}
