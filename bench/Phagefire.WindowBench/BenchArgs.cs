/*
 * Looks flags up in the raw argument list, taking whatever argument follows a flag's first
 * occurrence as its value.
 */
using System.Globalization;

namespace Phagefire.WindowBench;

/// <summary>The few flags the window benchmarks take.</summary>
internal static class BenchArgs
{
    public static (int Width, int Height) Size(string[] args, (int, int) fallback)
    {
        if (Value(args, "--size") is not { } text) return fallback;
        var parts = text.Split('x');
        // "--size 540x960" gives (540, 960); a part that is not an integer throws instead of using
        // the fallback.
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public static int Number(string[] args, string flag, int fallback) =>
        Value(args, flag) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public static bool Has(string[] args, string flag) => args.Contains(flag);

    private static string? Value(string[] args, string flag)
    {
        int at = Array.IndexOf(args, flag);
        // A flag in last place has no value, so callers use their fallback.
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
