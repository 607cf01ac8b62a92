using Phagefire.Platform;

namespace Phagefire;

// The four upgrades bought with coins: coin value and idle bonus for the game, fire power and
// fire rate for each ship. A level costs its current price; the next price follows UpgradePrice.
public sealed partial class Manager
{
    /// <summary>Price step per level of the coin-value upgrade.</summary>
    public int coin_value_multiple;
    /// <summary>Price step per level of the idle-bonus, fire-power and fire-rate upgrades.</summary>
    public int bonus_value_multiple;
    public int coin_purchase_value_basic;
    public int bonus_purchase_value_basic;
    /// <summary>Coin value per coin-value level.</summary>
    public int Bassic_coin_val;
    /// <summary>Bonus rate per idle-bonus level.</summary>
    public int Bassic_bonus_val;

    public UIText? coin_value_levelno, coin_value_givencoins, coin_value_coinspurchased;
    public UIText? bonus_value_levelno, bonus_value_givencoins, bonus_value_coinspurchased;
    public UIText? power_value_levelno, given_power, power_purchased_val;
    public UIText? firerate_value_levelno, given_firerate, firerate_purchased_val;
    /// <summary>The shop, opened when the player cannot afford an upgrade.</summary>
    public SceneObject? shop_panel;

    private readonly record struct UpgradeKeys(string Level, string Price, string Basic);

    private static readonly UpgradeKeys CoinValueKeys = new(SavedKeys.coinlvl, SavedKeys.coinspurchasedval, SavedKeys.coinsbasic);
    private static readonly UpgradeKeys BonusKeys = new(SavedKeys.bonuslvl, SavedKeys.dailybonuspurchaseval, SavedKeys.bonusbasic);
    private UpgradeKeys PowerKeys => new(SavedKeys.powerlvl(finalplaneno), SavedKeys.firepower(finalplaneno), SavedKeys.powerbasic(finalplaneno));
    private UpgradeKeys FireRateKeys => new(SavedKeys.fireratelvl(finalplaneno), SavedKeys.fireratepower(finalplaneno), SavedKeys.powerbasicfirerate(finalplaneno));

    /// <summary>Buys the next coin-value level: raises what each coin is worth and prices the level after.</summary>
    public void Upgrade_coin_value()
    {
        if (BuyLevel(CoinValueKeys) is { } level)
        {
            Prefs.SetInt(SavedKeys.coinval, UpgradePrice.Saturate((long)level * Bassic_coin_val));
            Prefs.SetInt(CoinValueKeys.Price, coins_purchased_val());
            ShowCoinValue();
        }
        set_coins_value();
    }

    /// <summary>Buys the next idle-bonus level: raises the bonus rate and prices the level after.</summary>
    public void Upgrade_daily_bonus()
    {
        if (BuyLevel(BonusKeys) is { } level)
        {
            Prefs.SetInt(SavedKeys.bonusval, UpgradePrice.Saturate((long)level * Bassic_bonus_val));
            Prefs.SetInt(BonusKeys.Price, bonus_purchased_val());
            ShowBonus();
        }
        set_coins_value();
    }

    /// <summary>Buys a fire-power level of the ship in play; the ship takes it at once.</summary>
    public void Upgrade_Fire_Power()
    {
        if (BuyLevel(PowerKeys, ofShip: true) is not null)
        {
            Prefs.SetInt(PowerKeys.Price, power_val_purchased_val());
            ShowPower();
        }
        set_coins_value();
        set_ship_powers();
    }

    /// <summary>Buys a fire-rate level of the ship in play; the ship takes it at once.</summary>
    public void Upgrade_Firerate_Power()
    {
        if (BuyLevel(FireRateKeys, ofShip: true) is not null)
        {
            Prefs.SetInt(FireRateKeys.Price, firerate_val_purchased_val());
            // Only right after a purchase the suffix sits against the number; the next fill spaces it again.
            ShowFireRate(spacedPrice: false);
        }
        set_coins_value();
        set_ship_powers();
    }

    /// <summary>The price of the next coin-value level (saving its new base price when it moves).</summary>
    public int coins_purchased_val() => NextPrice(CoinValueKeys, coin_value_multiple);
    /// <summary>The price of the next idle-bonus level (saving its new base price when it moves).</summary>
    public int bonus_purchased_val() => NextPrice(BonusKeys, bonus_value_multiple);
    /// <summary>The price of the chosen ship's next fire-power level (saving its new base price when it moves).</summary>
    public int power_val_purchased_val() => NextPrice(PowerKeys, bonus_value_multiple);
    /// <summary>The price of the chosen ship's next fire-rate level (saving its new base price when it moves).</summary>
    public int firerate_val_purchased_val() => NextPrice(FireRateKeys, bonus_value_multiple);

    /// <summary>Closes the upgrade tabs, lowers the ship and opens the shop.</summary>
    public void open_shop_panel()
    {
        player_down();
        shop_panel?.SetActive(true);
        anypanelactivated = true;
    }

    /// <summary>Refreshes the coin-value tab and the coin counters.</summary>
    public void set_upgrade_coin_val_values()
    {
        ShowCoinValue();
        set_coins_value();
    }

    /// <summary>Refreshes the idle-bonus tab and the coin counters.</summary>
    public void set_upgrade_bonus_val_values()
    {
        ShowBonus();
        set_coins_value();
    }

    /// <summary>Refreshes the fire-power row and the coin counters.</summary>
    public void set_power_val_values()
    {
        ShowPower();
        set_coins_value();
    }

    /// <summary>Refreshes the fire-rate row and the coin counters.</summary>
    public void set_firerate_val_values()
    {
        ShowFireRate(spacedPrice: true);
        set_coins_value();
    }

    /// <summary>Pays the upgrade's price and saves the next level; with too few coins the shop opens instead.</summary>
    /// <param name="keys">The save keys of the upgrade's level and price.</param>
    /// <param name="ofShip">A ship upgrade also clears the lost-levels count, so a drag starts a level again.</param>
    /// <returns>The new level, or null when nothing was bought.</returns>
    private int? BuyLevel(UpgradeKeys keys, bool ofShip = false)
    {
        int coins = Prefs.GetInt(SavedKeys.coins);
        int price = Prefs.GetInt(keys.Price);
        if (coins < price)
        {
            open_shop_panel();
            return null;
        }
        if (ofShip) Prefs.SetInt(SavedKeys.userlost, 0);
        int level = UpgradePrice.Saturate((long)Prefs.GetInt(keys.Level) + 1);
        Prefs.SetInt(SavedKeys.coins, UpgradePrice.Saturate((long)coins - price));
        Prefs.SetInt(keys.Level, level);
        return level;
    }

    /// <summary>The price of the level after the one just saved; the base price changes at the tenth levels.</summary>
    private int NextPrice(UpgradeKeys keys, int step)
    {
        int basePrice = Prefs.GetInt(keys.Basic);
        var (price, nextBase) = UpgradePrice.Next(Prefs.GetInt(keys.Level), Prefs.GetInt(keys.Price), basePrice, step);
        if (nextBase != basePrice) Prefs.SetInt(keys.Basic, nextBase);
        return price;
    }

    private void ShowCoinValue()
    {
        SetText(coin_value_levelno, UpgradeText.ShortLabel(UpgradeText.CoinValueLabel, Prefs.GetInt(CoinValueKeys.Level)));
        SetText(coin_value_givencoins, UpgradeText.Compact(Prefs.GetInt(SavedKeys.coinval)));
        SetText(coin_value_coinspurchased, UpgradeText.Compact(Prefs.GetInt(CoinValueKeys.Price)));
    }

    private void ShowBonus()
    {
        SetText(bonus_value_levelno, UpgradeText.ShortLabel(UpgradeText.BonusLabel, Prefs.GetInt(BonusKeys.Level)));
        SetText(bonus_value_givencoins, UpgradeText.Compact(Prefs.GetInt(SavedKeys.bonusval)));
        SetText(bonus_value_coinspurchased, UpgradeText.Compact(Prefs.GetInt(BonusKeys.Price)));
    }

    private void ShowPower()
    {
        int level = Prefs.GetInt(PowerKeys.Level);
        SetText(power_value_levelno, UpgradeText.Label(UpgradeText.PowerLabel, level));
        SetText(given_power, level.ToString());
        SetText(power_purchased_val, UpgradeText.Compact(Prefs.GetInt(PowerKeys.Price)));
    }

    private void ShowFireRate(bool spacedPrice)
    {
        int level = Prefs.GetInt(FireRateKeys.Level);
        SetText(firerate_value_levelno, UpgradeText.Label(UpgradeText.FireRateLabel, level));
        SetText(given_firerate, level.ToString());
        SetText(firerate_purchased_val, UpgradeText.Compact(Prefs.GetInt(FireRateKeys.Price), spacedPrice));
    }
}
