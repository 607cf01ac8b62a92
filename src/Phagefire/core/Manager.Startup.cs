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
        SetFireRate = 0.115f;
        finalplaneno = Prefs.GetInt(SavedKeys.planeselcted);
        level_no = Prefs.GetInt(SavedKeys.level);
        viruscounter = 3;
        level_viruses();
        coin_bonus_coundown_time_ref = 0f;
        countdown_revive = 4f;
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
}
