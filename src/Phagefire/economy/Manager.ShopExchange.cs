using System.Globalization;
using Phagefire.Platform;

namespace Phagefire;

// The shop's exchange of diamonds for coins: a selection picked with plus and minus, its coins
// previewed, then exchanged. One diamond brings givencoins × (coin value ÷ 2) coins.
public sealed partial class Manager
{
    /// <summary>The diamonds selected, in plain digits; the selection lives in this text only.</summary>
    public UIText? plusMinustext;
    /// <summary>The coins the selection brings, in the preview form.</summary>
    public UIText? coinstogetexchange;
    public UIButton? exchange_btn;
    /// <summary>The coins that fly to the coin counter after an exchange; the last one gives <see cref="exchange_btn"/> back.</summary>
    public SceneObject? coinssppreadanim;

    /// <summary>Clears the selection; runs whenever the exchange panel opens.</summary>
    public void getcoins()
    {
        SetText(plusMinustext, "0");
        SetText(coinstogetexchange, "0");
        SetInteractable(exchange_btn, false);
    }

    /// <summary>Selects one diamond more, up to the balance.</summary>
    public void Plus_cdimondtocoins(int givencoins)
    {
        int a = ExchangeSelection();
        if (a < Prefs.GetInt(SavedKeys.diamonds))
        {
            a++;
            SetText(coinstogetexchange, ExchangePreview(ExchangeCoins(givencoins, a)));
            SetText(plusMinustext, a.ToString());
            SetInteractable(exchange_btn, true);
        }
        RefreshCurrencyCounters();
    }

    /// <summary>Selects one diamond less, down to 0, where the exchange button turns off.</summary>
    public void minus_cdimondtocoins(int givencoins)
    {
        int a = ExchangeSelection();
        if (a >= 1)
        {
            a--;
            SetText(coinstogetexchange, ExchangePreview(ExchangeCoins(givencoins, a)));
            SetText(plusMinustext, a.ToString());
        }
        if (a < 1) SetInteractable(exchange_btn, false);
        RefreshCurrencyCounters();
    }

    /// <summary>Exchanges the selection; it survives the exchange, shrunk to what is left if need be.</summary>
    public void conver_diamond_to_coins(int givencoins)
    {
        int diamonds = Prefs.GetInt(SavedKeys.diamonds);
        int a = ExchangeSelection();
        // A heart refill may have spent diamonds since the selection was made: never spend more than the balance.
        if (a > Math.Max(diamonds, 0))
        {
            a = Math.Max(diamonds, 0);
            SetText(plusMinustext, a.ToString());
        }
        if (diamonds >= 1)
        {
            if (a >= 1)
            {
                SetInteractable(exchange_btn, true);
                if (coinssppreadanim != null) SprayGroup.Play(coinssppreadanim);
            }
            AddToBalance(SavedKeys.coins, ExchangeCoins(givencoins, a));
            diamonds = AddToBalance(SavedKeys.diamonds, -a);
            if (diamonds < a)
            {
                a = diamonds;
                SetText(plusMinustext, a.ToString());
            }
            SetText(coinstogetexchange, ExchangePreview(ExchangeCoins(givencoins, a)));
        }
        if (diamonds <= 0)
        {
            SetInteractable(exchange_btn, false);
            SetText(coinstogetexchange, a.ToString());
        }
        RefreshCurrencyCounters();
    }

    /// <summary>The selection read back from its text; anything unreadable counts as none.</summary>
    private int ExchangeSelection() =>
        int.TryParse(plusMinustext?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int a) && a > 0 ? a : 0;

    // Worked in 64 bits, so a huge rate cannot wrap an exchange into a loss of coins.
    private long ExchangeCoins(int givencoins, int diamonds) =>
        (long)Balance((long)givencoins * diamonds) * (Prefs.GetInt(SavedKeys.coinval) / 2);

    private static string ExchangePreview(long coins) => ShortNumber.ExchangePreview.Format(Balance(coins));

    private void RefreshCurrencyCounters()
    {
        Text_diamond_coin_heart();
        set_coins_value();
    }
}
