namespace Phagefire.Tests.Game.economy;

public class UpgradePriceTests
{
    [Fact]
    public void From_100_with_step_10_the_first_twelve_prices_follow_the_worked_example()
    {
        int price = 100, basePrice = 100;
        var prices = new List<int> { price };
        var bases = new List<int> { basePrice };
        for (int level = 2; level <= 12; level++)
        {
            (price, basePrice) = UpgradePrice.Next(level, price, basePrice, step: 10);
            prices.Add(price);
            bases.Add(basePrice);
        }
        Assert.Equal(new[] { 100, 210, 330, 460, 600, 750, 910, 1080, 1260, 2900, 3200, 3510 }, prices);
        Assert.Equal(Enumerable.Repeat(100, 9).Concat(Enumerable.Repeat(200, 3)), bases);
    }

    [Theory]
    // New level, price paid, base, step -> next price, base from then on.
    [InlineData(10, 1260, 100, 10, 2900, 200)]   // 2 × (100 + 90 + 1260)
    [InlineData(20, 1000, 200, 10, 2780, 400)]
    [InlineData(60, 1000, 50, 10, 3280, 100)]    // the last doubling
    [InlineData(61, 1000, 50, 10, 1650, 50)]
    [InlineData(69, 1000, 101, 10, 1781, 101)]
    [InlineData(70, 1000, 101, 10, 1791, 176)]   // base × 1.75 truncated, price not doubled
    [InlineData(71, 1000, 101, 10, 1801, 101)]   // from here on only the linear step
    [InlineData(80, 1000, 101, 10, 1891, 101)]
    [InlineData(1, 0, 0, 10, 0, 0)]              // a ship without saved keys
    public void Tenth_levels_double_up_to_60_raise_the_base_by_175_at_70_and_change_nothing_after(
        int level, int paid, int basePrice, int step, int price, int nextBase)
    {
        Assert.Equal((price, nextBase), UpgradePrice.Next(level, paid, basePrice, step));
    }

    [Theory]
    // Sums, the doubling and the base rises stop at the int limit instead of wrapping to a negative price.
    [InlineData(5, int.MaxValue - 10, 100, 10, int.MaxValue, 100)]
    [InlineData(3, 2_000_000_000, 2_000_000_000, 0, int.MaxValue, 2_000_000_000)]
    [InlineData(4, 10, 100, int.MaxValue, int.MaxValue, 100)]
    [InlineData(10, 1_100_000_000, 1_100_000_000, 0, int.MaxValue, int.MaxValue)]
    [InlineData(70, 5, 1_500_000_000, 1, 1_500_000_074, int.MaxValue)]
    [InlineData(12, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void A_price_or_base_past_32_bits_saturates(int level, int paid, int basePrice, int step, int price, int nextBase)
    {
        Assert.Equal((price, nextBase), UpgradePrice.Next(level, paid, basePrice, step));
    }
}
