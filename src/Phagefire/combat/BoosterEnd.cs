using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// One timer bar under the canvas: it shrinks while its power runs and, when the time is up, takes
/// the power back and hides itself. A colour is only taken back if the other colour's power is not
/// running, so overlapping fire-power and coin boosters leave the weapon in the colour still owed.
/// </summary>
public sealed class BoosterEnd : BoosterFlags
{
    /// <summary>Seconds left; every pick-up of the kind sets it to the full time again.</summary>
    public float counter;
    /// <summary>The full time, taken on the bar's first frame.</summary>
    public float counter_ref;
    /// <summary>Share of the time left.</summary>
    public float val;
    public SceneObject? player;
    public ship_properties? Ship_prop;

    private UIImage? _fill;

    protected override void OnFirstFrame()
    {
        player = Scene.FindWithTag(Tags.Ship);
        Ship_prop = player?.GetComponent<ship_properties>();
        counter_ref = counter;
        if (Owner.ChildCount > 1) _fill = Owner.GetChild(1).GetComponent<UIImage>();
    }

    protected override void OnFrame()
    {
        counter -= Time.DeltaTime;
        val = counter / counter_ref;
        if (counter >= 0f)
        {
            if (_fill != null) _fill.FillAmount = val;
            return;
        }
        End();
        Owner.SetActive(false);
    }

    private void End()
    {
        if (Manager.instance is not { } manager) return;
        if (Firerate_booster) FireRateEnd(manager);
        else if (firePower_booster) FirePowerEnd(manager);
        else if (Helper_booster)
        {
            manager.helpership?.SetActive(false);
            manager.helper = false;
        }
        else if (coinbooster_booster) coinboosterend();
        else if (slowspeed_booster)
        {
            manager.weaken = false;
            manager.weaken_Over_fun();
        }
    }

    // Back to the base pattern, in the colour of whichever colour power still runs.
    private void FireRateEnd(Manager manager)
    {
        if (Ship_prop == null) return;
        int number = Ship_prop.basic_bulletno;
        var colour = manager.power ? BulletColour.Red : manager.coinbooster ? BulletColour.Yellow : BulletColour.Blue;
        if (manager.BulletTemplate(new BulletKind(colour, number)) is not { } basic) return;
        Ship_prop.currentbullet = basic;
        Ship_prop.bulletno_runtime = number;
    }

    private void FirePowerEnd(Manager manager)
    {
        if (!manager.coinbooster) Revert(manager, BulletColour.Red);
        manager.power = false;
    }

    /// <summary>The coin bar's end: a yellow weapon turns blue unless the fire-power booster runs.</summary>
    public void coinboosterend()
    {
        if (Manager.instance is not { } manager) return;
        if (!manager.power) Revert(manager, BulletColour.Yellow);
        manager.coinbooster = false;
    }

    // Only the colour this bar gave is taken back; the pattern number stays.
    private void Revert(Manager manager, BulletColour gave)
    {
        if (Ship_prop == null || !BulletKind.TryParse(Ship_prop.currentbullet?.Name, out var kind) || kind.Colour != gave) return;
        if (manager.BulletTemplate(kind with { Colour = BulletColour.Blue }) is { } blue) Ship_prop.currentbullet = blue;
    }
}
