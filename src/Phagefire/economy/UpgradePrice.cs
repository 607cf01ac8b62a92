namespace Phagefire;

/// <summary>
/// The price rule of every upgrade: a linear step per level, a doubling of price and base at each
/// tenth level up to 60, and a last rise of the base by 1.75 at level 70.
/// </summary>
public static class UpgradePrice
{
    /// <summary>
    /// The price of the level after <paramref name="level"/> and the base price from then on, given
    /// the price just paid, the current base price and the step.
    /// </summary>
    // Worked in 64 bits and saturated, so a long-played upgrade tops out instead of wrapping to a negative price.
    public static (int price, int basePrice) Next(int level, int paid, int basePrice, int step)
    {
        long price = basePrice + (long)step * ((long)level - 1) + paid;
        if (level % 10 == 0 && level <= 61) return (Saturate(2 * price), Saturate(2L * basePrice));
        if (level % 10 == 0 && level <= 71) return (Saturate(price), Saturate(basePrice * 1.75f));
        return (Saturate(price), basePrice);
    }

    /// <summary>Narrows a price to an int, holding at the int limits.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Truncates toward zero, holding at the int limits.</summary>
    public static int Saturate(float value) =>
        value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
