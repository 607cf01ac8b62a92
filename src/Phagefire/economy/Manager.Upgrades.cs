namespace Phagefire;

// The upgrade screens: their base prices and values seed the first-run save.
public sealed partial class Manager
{
    public int coin_purchase_value_basic;
    public int bonus_purchase_value_basic;
    public int Bassic_coin_val;
    public int Bassic_bonus_val;

    // The upgrade screens are filled with their levels and prices when the upgrades arrive.
    public void set_upgrade_coin_val_values() { }
    public void set_power_val_values() { }
    public void set_upgrade_bonus_val_values() { }
    public void set_firerate_val_values() { }
}
