namespace Phagefire;

// The stats of the ship in play (fire interval, bullet speed, pattern, damage).
public sealed partial class Manager
{
    /// <summary>Applies the saved fire-rate and fire-power levels to the ship in play; arrives with the ship stats.</summary>
    public void set_ship_powers() { }
}
