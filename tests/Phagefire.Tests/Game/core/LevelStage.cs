using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

/// <summary>Levels on the real scene, and the few things a level test does to them from outside.</summary>
internal static class LevelStage
{
    /// <summary>A fresh game whose level has just started with the space key; <paramref name="level"/> is saved before start-up.</summary>
    public static HeadlessGame Running(int seed = 5, int level = 1, Action<Manager>? beforeStart = null)
    {
        var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
        game.Store.SetInt("level", level);
        game.Step(2);
        beforeStart?.Invoke(game.Manager);
        game.PressKey(Key.Space);
        game.Step();
        Assert.True(game.Manager.GameStarted);
        return game;
    }

    /// <summary>What a dying virus of the quota does: one less to destroy, then the display step.</summary>
    public static void DestroyQuotaVirus(HeadlessGame game, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            game.Manager.viruscounter -= 1;
            game.Manager.Remaining_virus();
        }
    }

    /// <summary>Destroys the whole quota at once: the level is cleared in this call.</summary>
    public static void ClearQuota(HeadlessGame game) => DestroyQuotaVirus(game, game.Manager.viruscounter);

    /// <summary>A virus lands on the ship; the contact is seen in the next frame.</summary>
    public static void HitShip(HeadlessGame game)
    {
        var virus = game.Scene.CreateObject("striker");
        virus.Tag = "virus";
        virus.Position = game.Manager.player!.Position;
        virus.Add<CircleCollider>(c => c.Radius = 0.3f);
        game.Step();
    }

    public static List<SceneObject> Viruses(HeadlessGame game) => game.Scene.FindAllWithTag("virus");

    /// <summary>Removes every virus on the field, as if all were shot in one frame.</summary>
    public static void RemoveViruses(HeadlessGame game, int keep = 0)
    {
        foreach (var v in Viruses(game).Skip(keep)) game.Scene.Remove(v);
        game.Step();
    }

    /// <summary>Steps until new viruses appear and returns them in creation order.</summary>
    public static List<SceneObject> StepToNextGroup(HeadlessGame game, float maxSeconds = 10f)
    {
        var before = Viruses(game).ToHashSet();
        for (int frame = 0; frame < maxSeconds * 60; frame++)
        {
            game.Step();
            var fresh = Viruses(game).Where(v => !before.Contains(v)).ToList();
            if (fresh.Count > 0) return fresh;
        }
        throw new Xunit.Sdk.XunitException($"No group came within {maxSeconds} s.");
    }

    /// <summary>Frames until a new group appears, or null if none comes within <paramref name="maxFrames"/>.</summary>
    public static int? FramesToNextGroup(HeadlessGame game, int maxFrames)
    {
        var before = Viruses(game).ToHashSet();
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            game.Step();
            if (Viruses(game).Any(v => !before.Contains(v))) return frame;
        }
        return null;
    }

    /// <summary>Keeps the ship's gun quiet, so no bullet changes what a test counts.</summary>
    public static void HoldFire(Manager m) => m.timeForBullet = 1e6f;

    public static SceneObject Named(HeadlessGame game, string name) =>
        game.Scene.FindByName(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no '{name}'.");
}
