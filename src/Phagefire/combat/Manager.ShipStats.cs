namespace Phagefire;

// The stats of the ship in play, recomputed from its saved fire-rate and fire-power levels.
public sealed partial class Manager
{
    /// <summary>The stats and weapon state of the ship in play.</summary>
    public ship_properties? Ship_prop;

    /// <summary>How fast each ship's base pattern grows with its fire-rate level: F ÷ D + A.</summary>
    private static readonly (int D, int A)[] BasePatternGrowth =
    [
        (10, 1), (15, 2), (20, 3), (25, 3), (30, 4), (35, 4), (40, 5), (45, 5), (50, 6), (55, 7),
    ];

    /// <summary>Recomputes the stats of the ship in play and resets its weapon to blue at the base pattern.</summary>
    public void set_ship_powers()
    {
        if (Ship_prop == null) return;
        int n = finalplaneno;
        int fireRateLevel = Prefs.GetInt(SavedKeys.fireratelvl(n));
        Ship_prop.fire_rate = fireRateLevel > 50 ? 0.0475f : SetFireRate - fireRateLevel / 800f;
        bulletSpeed = fireRateLevel > 100 ? 34.5f : 22f + 0.125f * fireRateLevel;
        if (n >= 0 && n < BasePatternGrowth.Length)
        {
            var (d, a) = BasePatternGrowth[n];
            Ship_prop.basic_bulletno = fireRateLevel > 80 ? 9 : fireRateLevel / d + a;
            BUllet_set_to_ship_bullet();
        }
        damageStore = Prefs.GetInt(SavedKeys.powerlvl(n));
    }
}
