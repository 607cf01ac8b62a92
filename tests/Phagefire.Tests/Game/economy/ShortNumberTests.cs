namespace Phagefire.Tests.Game.economy;

public class ShortNumberTests
{
    private static readonly Dictionary<string, ShortForm> Forms = new()
    {
        ["lower"] = ShortNumber.LowerCase,
        ["upper"] = ShortNumber.UpperCase,
        ["bonus"] = ShortNumber.BonusPot,
        ["cleared"] = ShortNumber.LevelComplete,
        ["preview"] = ShortNumber.ExchangePreview,
    };

    [Theory]
    // Both counters after a refresh of all three currencies: tiers from 1000, 1,000,000 and 1,000,000,000.
    [InlineData("lower", -1500, "-1500")]
    [InlineData("lower", 999, "999")]
    [InlineData("lower", 1000, "1.0k")]
    [InlineData("lower", 1500, "1.5k")]
    [InlineData("lower", 999_999, "1000.0k")]
    [InlineData("lower", 1_000_000, "1.0M")]
    [InlineData("lower", 999_999_999, "1000.0M")]
    [InlineData("lower", 1_000_000_000, "1.0B")]
    [InlineData("lower", int.MaxValue, "2.1B")]
    // The coin refresh, the level's coins and the level-end screens: tiers from 1000, 999,999 and 999,999,999.
    [InlineData("upper", -7, "-7")]
    [InlineData("upper", 999, "999")]
    [InlineData("upper", 1000, "1.0K")]
    [InlineData("upper", 999_998, "1000.0K")]
    [InlineData("upper", 999_999, "1.0M")]
    [InlineData("upper", 2_500_000, "2.5M")]
    [InlineData("upper", 999_999_998, "1000.0M")]
    [InlineData("upper", 999_999_999, "1.0B")]
    // The bonus pot: spaced K and M, unspaced B.
    [InlineData("bonus", 999, "999")]
    [InlineData("bonus", 1000, "1.0 K")]
    [InlineData("bonus", 1500, "1.5 K")]
    [InlineData("bonus", 999_998, "1000.0 K")]
    [InlineData("bonus", 999_999, "1.0 M")]
    [InlineData("bonus", 2_000_000, "2.0 M")]
    [InlineData("bonus", 999_999_999, "1.0B")]
    [InlineData("bonus", 1_000_000_000, "1.0B")]
    // A cleared level's coins: exactly 1000 still in digits.
    [InlineData("cleared", 1000, "1000")]
    [InlineData("cleared", 1001, "1.0K")]
    [InlineData("cleared", 999_999, "1.0M")]
    [InlineData("cleared", 999_999_999, "1.0B")]
    // The exchange preview: from 1001, millions below a billion, and two amounts in plain digits.
    [InlineData("preview", 1000, "1000")]
    [InlineData("preview", 1001, "1.0K")]
    [InlineData("preview", 999_998, "1000.0K")]
    [InlineData("preview", 999_999, "999999")]
    [InlineData("preview", 1_000_000, "1.0M")]
    [InlineData("preview", 999_999_998, "1000.0M")]
    [InlineData("preview", 999_999_999, "999999999")]
    [InlineData("preview", 1_000_000_000, "1.0B")]
    public void Each_screen_writes_its_own_short_form(string form, int amount, string shown)
    {
        Assert.Equal(shown, Forms[form].Format(amount));
    }
}
