namespace Phagefire;

/// <summary>The health number printed on a virus: plain digits below a thousand, then k, M, B, T and Q with one decimal.</summary>
public static class VirusHealthText
{
    private static readonly (float From, string Suffix)[] Tiers =
    {
        (1e15f, "Q"), (1e12f, "T"), (1e9f, "B"), (1e6f, "M"), (1e3f, "k"),
    };

    public static string Format(float health)
    {
        foreach (var (from, suffix) in Tiers)
            if (health >= from) return ShortNumber.OneDecimal(health / from) + suffix;
        return ((int)health).ToString();
    }
}
