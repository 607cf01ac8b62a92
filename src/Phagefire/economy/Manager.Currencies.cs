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
        var coins = ShortNumber.Format(Prefs.GetInt(SavedKeys.coins), 1000, 1_000_000, 1_000_000_000, "k", "M", "B");
        SetText(TotalCoinstext, coins);
        SetText(extracointext, coins);
        SetText(heart_text_main, Prefs.GetInt(SavedKeys.heart).ToString());
        SetText(diamonds_text_main, Prefs.GetInt(SavedKeys.diamonds).ToString());
    }

    /// <summary>Both coin counters in the upper-case short form.</summary>
    public void set_coins_value()
    {
        var coins = ShortNumber.Format(Prefs.GetInt(SavedKeys.coins), 1000, 999_999, 999_999_999, "K", "M", "B");
        SetText(TotalCoinstext, coins);
        SetText(extracointext, coins);
    }
}
