using Phagefire.Platform;

namespace Phagefire;

// The three currencies and their counters in the upper panel.
public sealed partial class Manager
{
    public UIText? TotalCoinstext;
    /// <summary>A second coin counter that always shows what <see cref="TotalCoinstext"/> shows.</summary>
    public UIText? extracointext;
    public UIText? heart_text_main;
    public UIText? diamonds_text_main;
    /// <summary>The coins gained in the running level; paid out at the level end.</summary>
    public int coinsgained;
    public UIText? coinsgainedtext;

    /// <summary>Both coin counters in the lower-case short form, then hearts and diamonds in plain digits.</summary>
    public void Text_diamond_coin_heart()
    {
        WriteCoinCounters(ShortNumber.LowerCase);
        SetText(heart_text_main, Prefs.GetInt(SavedKeys.heart).ToString());
        SetText(diamonds_text_main, Prefs.GetInt(SavedKeys.diamonds).ToString());
    }

    /// <summary>Both coin counters in the upper-case short form.</summary>
    public void set_coins_value() => WriteCoinCounters(ShortNumber.UpperCase);

    /// <summary>The level's coins in the upper-case short form; for scene bindings.</summary>
    public void coinsgained_k_format() => SetText(coinsgainedtext, ShortNumber.UpperCase.Format(coinsgained));

    /// <summary>The idle bonus pot in its own short form.</summary>
    public void set_bonus_coin_text_k_format() => SetText(coin_bonus_text, ShortNumber.BonusPot.Format(Prefs.GetInt(SavedKeys.bonuscoins)));

    /// <summary>Adds <paramref name="coins"/> to the balance without refreshing a counter; for scene bindings.</summary>
    public void coinsaddonscreen(int coins) => AddToBalance(SavedKeys.coins, coins);

    /// <summary>
    /// Changes a saved currency by <paramref name="amount"/> and returns the new balance. A balance
    /// never goes below 0, and a payout past the 32-bit limit holds at the limit instead of wrapping
    /// into a loss; callers work products in 64 bits and hand them in whole.
    /// </summary>
    public int AddToBalance(string key, long amount)
    {
        int balance = Balance(Prefs.GetInt(key) + amount);
        Prefs.SetInt(key, balance);
        return balance;
    }

    /// <summary>A currency amount held inside 0..<see cref="int.MaxValue"/>.</summary>
    public static int Balance(long amount) => (int)Math.Clamp(amount, 0L, int.MaxValue);

    private void WriteCoinCounters(ShortForm form)
    {
        var coins = form.Format(Prefs.GetInt(SavedKeys.coins));
        SetText(TotalCoinstext, coins);
        SetText(extracointext, coins);
    }
}
