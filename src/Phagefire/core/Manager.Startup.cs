namespace Phagefire;

// The first frame of the scene: everything the menu shows is put in place, in this order.
public sealed partial class Manager
{
    private void StartUp()
    {
        NumbersSettingsVirus();
        if (Prefs.GetInt(SavedKeys.level) > 1)
        {
            CoinbtnAnimate();
            ShipbtnAnimate();
        }
        SetFireRate = BaseFireRate;
        finalplaneno = SavedShipInPlay();
        level_no = Prefs.GetInt(SavedKeys.level);
        viruscounter = 3;
        level_viruses();
        coin_bonus_coundown_time_ref = 0f;
        countdown_revive = ReviveOfferSeconds;
        SetText(TotalCoinstext, Prefs.GetInt(SavedKeys.coins).ToString());
        voidtweenanimaion();
        SetSpawnCounters();
        transformnullspawnpoints();
        levelcountertext();
        HeartsStartUp();
        SetText(coin_bonus_text, Prefs.GetInt(SavedKeys.bonuscoins).ToString());
        ShipScreenStartUp();
        Text_diamond_coin_heart();
        setship2();
        activeplane();
        shopbuttonsanimate();
        checkspin();
        dailylogin();
        set_upgrade_coin_val_values();
        set_power_val_values();
        set_upgrade_bonus_val_values();
        set_firerate_val_values();
        set_coins_value();
        set_ship_powers();
        PlaneUpOnStart();
    }

    // A damaged save can name a ship the roster does not have; the save itself is left as it is.
    private int SavedShipInPlay()
    {
        int ship = Prefs.GetInt(SavedKeys.planeselcted);
        if (ship >= 0 && ship < ships.Count) return ship;
        DebugLog.Log($"planeselcted {ship} is not a ship of the roster (0 to {ships.Count - 1}); flying ship 0");
        return 0;
    }
}
