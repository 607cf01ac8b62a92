using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.combat;

/// <summary>A running level on the real scene, and the targets and shots the weapon tests look at.</summary>
internal static class WeaponStage
{
    /// <summary>A fire interval no test waits out.</summary>
    public const float FarOff = 100f;

    /// <summary>A fresh game on its menu, past start-up: the ship in play and its stats are set.</summary>
    public static HeadlessGame Menu(int seed = 7)
    {
        var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
        game.Step(2);
        return game;
    }

    /// <summary>A fresh game whose level has just been started with the space key.</summary>
    public static HeadlessGame Running(int seed = 7)
    {
        var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
        game.StepSeconds(2f);
        game.PressKey(Key.Space);
        game.Step();
        Assert.True(game.Manager.GameStarted);
        return game;
    }

    /// <summary>A running level past its first-shot delay, firing <paramref name="kind"/> once: the next shot is far off.</summary>
    public static HeadlessGame FiringOnce(BulletKind kind, int seed = 7)
    {
        var game = Running(seed);
        var m = game.Manager;
        m.timeForBullet = 0f;
        m.counter_bullet = 0f;
        m.Ship_prop!.currentbullet = m.BulletTemplate(kind);
        m.Ship_prop.fire_rate = FarOff;
        return game;
    }

    /// <summary>Shot copies in the scene: root objects named after one of the 45 templates.</summary>
    public static List<SceneObject> Shots(HeadlessGame game) =>
        game.Scene.Objects.Where(o => o.Parent == null && BulletKind.TryParse(o.Name, out _)).ToList();

    public static List<SceneObject> Bullets(HeadlessGame game) => game.Scene.FindAllWithTag("bullet");

    /// <summary>A virus that holds still: its component is off, so only hits change it.</summary>
    public static Virus FrozenVirus(HeadlessGame game, Vector3 at, float health = 100f, float radius = 0.1f)
    {
        var obj = game.Scene.CreateObject("target");
        obj.Tag = "virus";
        obj.Position = at;
        obj.Add<CircleCollider>(c => c.Radius = radius);
        return obj.Add<Virus>(v => { v.health = health; v.Enabled = false; });
    }

    /// <summary>The frames, counted from 1, in which a new shot appeared over <paramref name="frames"/> frames.</summary>
    public static List<int> ShotFrames(HeadlessGame game, int frames)
    {
        var seen = new HashSet<SceneObject>(Shots(game));
        var at = new List<int>();
        for (int f = 1; f <= frames; f++)
        {
            game.Step();
            var fresh = Shots(game).Where(seen.Add).ToList();
            if (fresh.Count > 0) at.Add(f);
            Assert.True(fresh.Count <= 1, "at most one shot per frame without the helper");
        }
        return at;
    }
}
