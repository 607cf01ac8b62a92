using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The kind of a pick-up or of its timer bar, held as one flag per kind; a template sets exactly
/// one through <see cref="SetKind"/>.
/// </summary>
public abstract class BoosterFlags : Component
{
    public bool Firerate_booster;
    public bool Helper_booster;
    public bool firePower_booster;
    public bool slowspeed_booster;
    public bool coinbooster_booster;
    /// <summary>A pick-up that does nothing, not even vanish at the ship; its bar never lights.</summary>
    public bool negative_booster;

    /// <summary>Sets the flag of <paramref name="kind"/> and clears the others.</summary>
    public void SetKind(BoosterKind kind)
    {
        Firerate_booster = kind == BoosterKind.FireRate;
        firePower_booster = kind == BoosterKind.FirePower;
        Helper_booster = kind == BoosterKind.Helper;
        coinbooster_booster = kind == BoosterKind.Coin;
        slowspeed_booster = kind == BoosterKind.Slow;
        negative_booster = kind == BoosterKind.Negative;
    }
}
