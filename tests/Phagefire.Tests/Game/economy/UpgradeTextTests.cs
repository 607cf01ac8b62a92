/*
 * Checks how upgrade rows write their numbers: values and prices in a short form with two tiers,
 * and labels whose level is shortened for the coin upgrades but not for the ship ones.
 */
namespace Phagefire.Tests.Game.economy;

public class UpgradeTextTests
{
    /// <summary>
    /// Thousands start at 1000 and millions at 999,999. One less, 999,998, is still divided by 1000
    /// and rounds up to 1000.0 K.
    /// </summary>
    [Theory]
    // Two tiers: no billions; the suffix spaced except right after a fire-rate purchase.
    [InlineData(-25, true, "-25")]
    [InlineData(0, true, "0")]
    [InlineData(999, true, "999")]
    [InlineData(1000, true, "1.0 K")]
    [InlineData(1500, false, "1.5K")]
    [InlineData(999_998, true, "1000.0 K")]
    [InlineData(999_999, true, "1.0 M")]
    [InlineData(999_999, false, "1.0M")]
    [InlineData(2_500_000, true, "2.5 M")]
    [InlineData(999_999_999, true, "1000.0 M")]
    [InlineData(int.MaxValue, true, "2147.5 M")]
    public void Values_and_prices_take_the_two_tier_short_form(int amount, bool spaced, string text)
    {
        Assert.Equal(text, UpgradeText.Compact(amount, spaced));
    }

    /// <summary>
    /// The level inside the label follows the same tiers, with the suffix spaced.
    /// </summary>
    [Theory]
    [InlineData(UpgradeText.BonusLabel, 7, "Bonus Val  [ Lvl 7 ]")]
    [InlineData(UpgradeText.CoinValueLabel, 999, "Coins Value [ Lvl 999 ]")]
    [InlineData(UpgradeText.CoinValueLabel, 1000, "Coins Value [ Lvl 1.0 K ]")]
    [InlineData(UpgradeText.BonusLabel, 999_998, "Bonus Val  [ Lvl 1000.0 K ]")]
    [InlineData(UpgradeText.BonusLabel, 999_999, "Bonus Val  [ Lvl 1.0 M ]")]
    public void Coin_value_and_idle_bonus_labels_shorten_the_level(string literal, int level, string text)
    {
        Assert.Equal(text, UpgradeText.ShortLabel(literal, level));
    }

    /// <summary>
    /// Even a level of 1,000,000 is written out, without a suffix or separators.
    /// </summary>
    [Theory]
    [InlineData(UpgradeText.PowerLabel, 37, "Power Val  [ Lvl 37 ]")]
    [InlineData(UpgradeText.FireRateLabel, 1_000_000, "FireRate Val  [ Lvl 1000000 ]")]
    public void Ship_labels_keep_the_level_in_plain_digits(string literal, int level, string text)
    {
        Assert.Equal(text, UpgradeText.Label(literal, level));
    }
}
