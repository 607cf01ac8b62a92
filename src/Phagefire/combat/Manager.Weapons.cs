namespace Phagefire;

// The ship's weapon: the shot timers live here; the firing itself comes with the weapons.
public sealed partial class Manager
{
    /// <summary>Seconds between shots set at start-up, before the ship's own stats apply.</summary>
    public float SetFireRate;
    /// <summary>Delay before the first shot of a level, counted down while a level runs.</summary>
    public float timeForBullet;
    /// <summary>Time to the next shot, counted down in every frame.</summary>
    public float counter_bullet;

    /// <summary>The ship asks to fire once per frame; the weapon decides whether a shot is due.</summary>
    public void BulletSpawn() { }
}
