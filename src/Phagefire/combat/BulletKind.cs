namespace Phagefire;

/// <summary>
/// A weapon state: a colour and a pattern number. The weapon is recognised only by its template's
/// name, so every template is named exactly after its kind ("bbb7", "r7", "y7").
/// </summary>
public readonly record struct BulletKind(BulletColour Colour, int Number)
{
    /// <summary>The pattern numbers, weakest first; there is no 15 to 19.</summary>
    public static readonly IReadOnlyList<int> PatternNumbers = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 20];

    /// <summary>Whether a number has a bullet pattern of its own: 1 to 14, and 20 at the top.</summary>
    public static bool IsPatternNumber(int number) => number is >= 1 and <= 14 or 20;

    /// <summary>The pattern's name: the colour's prefix followed by the number.</summary>
    public string Name => Prefix(Colour) + Number;

    /// <summary>The kind one fire-rate booster raises this one to: two numbers up, 14 then 20 at the top.</summary>
    public BulletKind Stepped => this with
    {
        Number = Number switch
        {
            <= 11 => Number + 2,
            12 or 13 => 14,
            _ => 20,
        },
    };

    /// <summary>Reads one of the 45 template names; any other name (including "r07" or "bbb15") is no kind.</summary>
    public static bool TryParse(string? name, out BulletKind kind)
    {
        kind = default;
        if (name is null) return false;
        foreach (var colour in Enum.GetValues<BulletColour>())
        {
            var prefix = Prefix(colour);
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var digits = name.AsSpan(prefix.Length);
            if (!int.TryParse(digits, System.Globalization.NumberStyles.None, null, out int number)) return false;
            if (!IsPatternNumber(number) || digits.Length != number.ToString().Length) return false;
            kind = new BulletKind(colour, number);
            return true;
        }
        return false;
    }

    private static string Prefix(BulletColour colour) => colour switch
    {
        BulletColour.Blue => "bbb",
        BulletColour.Red => "r",
        _ => "y",
    };
}
