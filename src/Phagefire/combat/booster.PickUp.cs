using Phagefire.Platform;

namespace Phagefire;

// Touching the ship: each kind gives its power and starts (or restarts) its timer bar.
public sealed partial class booster
{
    protected override void OnContactBegin(Collider other)
    {
        if (Manager.instance is not { } manager || manager.levelend) return;
        if (other.Owner.Tag != Tags.Ship) return;
        // Tested in this order; a template normally sets exactly one flag. A negative pick-up
        // matches none and drifts on through the ship.
        if (Firerate_booster)
        {
            manager.ship_firerate();
            manager.StartBoosterBar(BoosterKind.FireRate);
            Gone();
        }
        if (firePower_booster)
        {
            manager.power = true;
            manager.Ship_power();
            manager.StartBoosterBar(BoosterKind.FirePower);
            Gone();
        }
        if (Helper_booster)
        {
            manager.StartBoosterBar(BoosterKind.Helper);
            manager.helper = true;
            if (manager.helpership is { } helperShip)
            {
                if (helperShip.ChildCount > 0) helperShip.GetChild(0).SetActive(true);
                helperShip.SetActive(true);
            }
            Gone();
        }
        if (coinbooster_booster)
        {
            manager.StartBoosterBar(BoosterKind.Coin);
            manager.coinbooster = true;
            manager.coinBooster();
            Gone();
        }
        if (slowspeed_booster)
        {
            manager.StartBoosterBar(BoosterKind.Slow);
            manager.weaken = true;
            manager.weaken_fun();
            Gone();
        }
    }

    private void Gone()
    {
        Services.Log.Log("hitted");
        Scene.Remove(Owner);
    }
}
