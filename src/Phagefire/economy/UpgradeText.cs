namespace Phagefire;

/// <summary>How the upgrade screens write levels, values and prices.</summary>
public static class UpgradeText
{
    public const string CoinValueLabel = "Coins Value [ Lvl ";
    public const string BonusLabel = "Bonus Val  [ Lvl ";
    public const string PowerLabel = "Power Val  [ Lvl ";
    public const string FireRateLabel = "FireRate Val  [ Lvl ";

    /// <summary>A label with the level in plain digits.</summary>
    public static string Label(string literal, int level) => literal + level + " ]";

    /// <summary>A label with the level in the short form, for the coin-value and idle-bonus upgrades.</summary>
    public static string ShortLabel(string literal, int level) => literal + Compact(level) + " ]";

    /// <summary>
    /// Plain digits below 1000, thousands below 999,999, millions from there on; there is no
    /// billions tier. <paramref name="spaced"/> puts a space before the suffix.
    /// </summary>
    public static string Compact(int amount, bool spaced = true)
    {
        string gap = spaced ? " " : "";
        if (amount < 1000) return amount.ToString();
        if (amount < 999_999) return ShortNumber.OneDecimal(amount / 1000f) + gap + "K";
        return ShortNumber.OneDecimal(amount / 1_000_000f) + gap + "M";
    }
}
