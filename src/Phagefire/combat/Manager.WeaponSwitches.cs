namespace Phagefire;

// What the ship fires: its blue set at the base pattern, raised and recoloured by boosters. The
// current template is recognised by its name alone.
public sealed partial class Manager
{
    /// <summary>Installs the blue set of the ship in play and selects its base pattern.</summary>
    public void BUllet_set_to_ship_bullet()
    {
        if (Ship_prop == null) return;
        TakeBlueSet(Ship_prop);
        // A base that is not a pattern number keeps whatever the ship fired before.
        if (BulletTemplate(new BulletKind(BulletColour.Blue, Ship_prop.basic_bulletno)) is not { } basic) return;
        Ship_prop.currentbullet = basic;
        Ship_prop.BulletRefference = basic;
    }

    /// <summary>Fire-rate booster: the next pattern up, in the same colour.</summary>
    public void ship_firerate()
    {
        if (CurrentKind() is not { } kind) return;
        var stepped = kind.Stepped;
        if (!SwitchTo(stepped)) return;
        Ship_prop!.bulletno_runtime = stepped.Number;
    }

    /// <summary>Fire-power booster: blue or yellow turns red, keeping the pattern.</summary>
    public void Ship_power() => Recolour(BulletColour.Red);

    /// <summary>Coin booster: blue or red turns yellow, keeping the pattern.</summary>
    public void coinBooster() => Recolour(BulletColour.Yellow);

    private void Recolour(BulletColour colour)
    {
        if (CurrentKind() is { } kind) SwitchTo(kind with { Colour = colour });
    }

    private BulletKind? CurrentKind() =>
        BulletKind.TryParse(Ship_prop?.currentbullet?.Name, out var kind) ? kind : null;

    // A slot the scene left empty keeps the weapon as it is rather than leaving the ship unable to fire.
    private bool SwitchTo(BulletKind kind)
    {
        if (Ship_prop == null || BulletTemplate(kind) is not { } template) return false;
        Ship_prop.currentbullet = template;
        return true;
    }
}
