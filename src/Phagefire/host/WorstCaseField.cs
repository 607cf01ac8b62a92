using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The busiest field the game makes, for benchmarks and the frame tests: ship 9 at fire-rate level
/// 81 (the widest fan), giant waves on screen, at a level so high nothing dies, and a ship that
/// cannot be hit (as after a revive), so the level stays in play however long it runs. The field
/// stays the same from frame to frame either with its emitters stopped (<see cref="Prepare"/>) or
/// with <see cref="KeepSteady"/> run after each frame.
/// </summary>
public static class WorstCaseField
{
    /// <summary>
    /// Sets <paramref name="game"/> (fresh, on the menu) up with <paramref name="giantWaves"/> giant
    /// waves on the field at once (1 is the game's own worst case), warms it up and holds it so.
    /// </summary>
    public static void Prepare(HeadlessGame game, int giantWaves = 1)
    {
        Start(game, giantWaves);
        // Warm up: the first bullets fly out to the wall and the pools fill.
        game.StepSeconds(5f);
        // Spores nothing can kill would pile up without end: emitters stop, so the field stays as it is.
        foreach (var emitter in game.Scene.ComponentsOf<extra>()) emitter.Enabled = false;
    }

    /// <summary>Starts the level with the giant waves on their way, before any warm-up.</summary>
    public static void Start(HeadlessGame game, int giantWaves = 1)
    {
        var store = game.Store;
        store.SetInt(SavedKeys.planeselcted, 9);
        store.SetInt(SavedKeys.fireratelvl(9), 81);
        // Health is 1 to 9 times the level: at this level nothing dies in a whole run, even under
        // the helper ship's fire too, so the field stays full.
        store.SetInt(SavedKeys.level, 100_000_000);
        game.Manager.loadscene();
        game.StepSeconds(2f);
        game.PressKey(Key.Space);
        game.Step();
        var m = game.Manager;
        m.virusWave = 3;
        m.NextNumber = 11;
        m.counter = 0f;
        m.alive = true;
        for (int wave = 1; wave < giantWaves; wave++)
        {
            // The next wave waits for a nearly empty field; open the gate for one more.
            game.Step();
            m.wait_over = true;
            m.counter = 0f;
            m.viruscounter_for_Instantiate = Math.Max(m.viruscounter_for_Instantiate, 2);
        }
    }

    /// <summary>
    /// Holds the field as it is from frame to frame over a run of any length: run after each frame.
    /// Spores that have fallen past the bottom of the screen are taken off and go back to their pool,
    /// standing in for the ship shooting them (here nothing dies), so the emitters can go on
    /// shedding without the field filling up. <paramref name="scratch"/> is the caller's list, kept
    /// so that this makes no garbage.
    /// </summary>
    public static void KeepSteady(HeadlessGame game, List<SceneObject> scratch)
    {
        foreach (var virus in game.Scene.FindAllWithTag(Tags.Virus, scratch))
            if (virus.Name == SceneValues.SpecialVirusValues.SporeName && virus.Position.Y < BelowScreen) game.Scene.Remove(virus);
        scratch.Clear();
        // The silent sound device lists every clip it starts, for tests; nothing reads it here, and
        // over a long run the list would grow with every shot.
        game.Audio.Played.Clear();
    }

    /// <summary>Past the screen's bottom (y −5), before the bottom wall would lift a spore back to the top.</summary>
    private const float BelowScreen = -5.5f;

    /// <summary>Still the worst case: the level has not ended.</summary>
    public static bool StillInPlay(HeadlessGame game) => !game.Manager.levelend;
}
