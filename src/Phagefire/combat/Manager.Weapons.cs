using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The ship's weapon: the shot timers and the firing step.
public sealed partial class Manager
{
    /// <summary>Seconds between shots before any fire-rate level is counted.</summary>
    public const float BaseFireRate = 0.115f;
    /// <summary>Base seconds between shots, set at start-up; the ship stats count down from it.</summary>
    public float SetFireRate;
    /// <summary>Delay before the first shot of a level, counted down while a level runs and never reset.</summary>
    public float timeForBullet;
    /// <summary>Time to the next shot, counted down in every frame.</summary>
    public float counter_bullet;
    /// <summary>Speed of new bullets in world units per second; bullets in flight keep their own.</summary>
    public float bulletSpeed;
    /// <summary>Health one bullet hit takes off a virus.</summary>
    public int damageStore;
    /// <summary>The spark placed where a bullet strikes.</summary>
    public Template? bullethitparticle;

    /// <summary>The ship asks to fire once per frame; a shot is made when one is due.</summary>
    public void BulletSpawn()
    {
        if (counter_bullet > 0f || !GameStarted || timeForBullet > 0f) return;
        if (player == null || Ship_prop?.currentbullet is not { } shot) return;
        float muzzle = player.GetComponent<Player>()?.offset_y_Bullet ?? 0f;
        FireFrom(shot, player, muzzle);
        // The full interval, every time: overshoot is not carried over, so short intervals round up to whole frames.
        counter_bullet = Ship_prop.fire_rate;
        if (helper) HelperShot(muzzle);
    }

    // The helper always fires red, at the pattern the ship is using.
    private void HelperShot(float muzzle)
    {
        if (Scene.FindWithTag(Tags.Helper) is not { } helperShip || Ship_prop == null) return;
        if (BulletTemplate(new BulletKind(BulletColour.Red, PatternInUse(Ship_prop))) is not { } shot) return;
        FireFrom(shot, helperShip, muzzle);
    }

    /// <summary>
    /// At the level's start, what it is about to make by the dozen is made ahead, so that its first
    /// volleys and waves, a new pattern's shots and a new set of viruses make no objects in play: the
    /// shots of the ship's pattern and of the next one up (its own colour and the red and yellow its
    /// boosters and the helper switch to), as many as the most shots of one kind the game has had out
    /// at once, and each of the level's viruses, as many as were once out at once. The first level of
    /// a run has no such counts yet and makes its copies as it goes.
    /// </summary>
    private void KeepLevelCopiesReady()
    {
        foreach (var virus in Viruses)
            if (virus.IsPooled) Scene.KeepReady(virus, Scene.MostInPlay(virus));
        if (Ship_prop == null) return;
        int most = 0;
        foreach (int number in BulletKind.PatternNumbers)
            foreach (var colour in ShotColours)
                if (BulletTemplate(new BulletKind(colour, number)) is { } shot) most = Math.Max(most, Scene.MostInPlay(shot));
        foreach (var colour in ShotColours)
        {
            var kind = new BulletKind(colour, PatternInUse(Ship_prop));
            if (BulletTemplate(kind) is { } shot) Scene.KeepReady(shot, most);
            if (BulletTemplate(kind.Stepped) is { } stepped) Scene.KeepReady(stepped, most);
        }
    }

    private static readonly BulletColour[] ShotColours = [BulletColour.Blue, BulletColour.Red, BulletColour.Yellow];

    // The pattern the ship fires now; one that is not a pattern number fires as the first.
    private static int PatternInUse(ship_properties ship) => BulletKind.IsPatternNumber(ship.bulletno_runtime) ? ship.bulletno_runtime : 1;

    private void FireFrom(Template shot, SceneObject shooter, float muzzle)
    {
        var at = shooter.Position;
        Scene.Instantiate(shot, new Vector3(at.X, at.Y + muzzle, 0f));
    }
}
