namespace Phagefire;

/// <summary>
/// The short form of a coin amount: plain digits below a limit, else thousands, millions or
/// billions with one decimal and a suffix. Each screen uses its own limits and suffixes.
/// </summary>
public static class ShortNumber
{
    public static string Format(int n, int plainBelow, int millionsFrom, int billionsFrom,
        string thousands, string millions, string billions)
    {
        if (n < plainBelow) return n.ToString();
        if (n < millionsFrom) return OneDecimal(n / 1000f) + thousands;
        if (n < billionsFrom) return OneDecimal(n / 1_000_000f) + millions;
        return OneDecimal(n / 1_000_000_000f) + billions;
    }

    /// <summary>A 32-bit quotient with exactly one digit after the point.</summary>
    public static string OneDecimal(float value) => value.ToString("F1");
}
