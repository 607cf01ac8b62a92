namespace Phagefire;

/// <summary>
/// The short form of a coin amount: plain digits below a limit, else thousands, millions or
/// billions with one decimal and a suffix. Each screen uses its own limits and suffixes, and the
/// differences show on screen, so each screen's form is named here.
/// </summary>
public static class ShortNumber
{
    /// <summary>Both coin counters after a refresh of all three currencies: 999,999 reads 1000.0k.</summary>
    public static readonly ShortForm LowerCase = new(1000, 1_000_000, 1_000_000_000, "k", "M", "B");
    /// <summary>Both coin counters after a coin refresh, the level's coins and the level-end screens: 999,999 reads 1.0M.</summary>
    public static readonly ShortForm UpperCase = new(1000, 999_999, 999_999_999, "K", "M", "B");
    /// <summary>The idle bonus pot: a space before K and M, none before B.</summary>
    public static readonly ShortForm BonusPot = new(1000, 999_999, 999_999_999, " K", " M", "B");
    /// <summary>The level coins of a cleared level: exactly 1000 still reads 1000.</summary>
    public static readonly ShortForm LevelComplete = UpperCase with { PlainBelow = 1001 };
    /// <summary>The coins an exchange selection brings; the two amounts just under a million and a billion read in plain digits.</summary>
    public static readonly ShortForm ExchangePreview = new(1001, 999_999, 1_000_000_000, "K", "M", "B")
    {
        PlainAlways = [999_999, 999_999_999],
    };

    /// <summary>Writes a count in plain digits below <paramref name="plainBelow"/>, else in thousands, millions or billions with one decimal.</summary>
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

