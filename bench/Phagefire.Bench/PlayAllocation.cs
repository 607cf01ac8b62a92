namespace Phagefire.Bench;

/// <summary>
/// Bytes a game step allocates in real play: the autoplay pilot plays levels on the headless host,
/// and only the scene's step is counted (the pilot decides before it, outside the count), only in
/// frames of a running level (not the menu, the level-end panel or a reload). The first levels are a
/// warm-up. A level that brings a new shot pattern or virus set fills those pools in its first
/// seconds (a shot lives 3 s), so each level is also shown without its first 5 s.
/// </summary>
public static class PlayAllocation
{
    public const string Flag = "--play-alloc";
    private const int PoolFillFrames = 300;

    private sealed class Tally
    {
        public long Bytes, Frames, Allocating, Largest;

        public void Add(long used)
        {
            Frames++;
            Bytes += used;
            if (used > 0) Allocating++;
            Largest = Math.Max(Largest, used);
        }

        public double PerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;
    }

    public static void Run(int warmLevels, int levels)
    {
        using var game = new HeadlessGame();
        var pilot = new Autopilot(game.Scene);
        int played = 0;
        pilot.LevelEnded += _ => played++;
        Tally level = new(), settled = new(), total = new(), totalSettled = new();
        int number = 0;
        void Report()
        {
            if (level.Frames == 0) return;
            Console.WriteLine($"level {number,3}: {level.Frames,6} frames in play, {level.PerFrame,7:F1} B/frame " +
                $"({level.Allocating} frames allocated, largest {level.Largest} B); after its first 5 s {settled.PerFrame,7:F1} B/frame");
            (level, settled) = (new(), new());
        }
        Console.WriteLine($"warm-up: {warmLevels} levels, then {levels} measured");
        while (played < warmLevels + levels && !pilot.OutOfHearts)
        {
            pilot.BeforeFrame();
            bool inPlay = Manager.instance is { GameStarted: true, levelend: false };
            if (!inPlay) Report();
            else number = game.Store.GetInt(SavedKeys.level);
            int loads = game.Scene.LoadCount;
            // The silent sound device lists every clip it starts, for tests; left to grow, that
            // list's copies would be counted as the game's.
            game.Audio.Played.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!inPlay || game.Scene.LoadCount != loads || played < warmLevels) continue;
            level.Add(used);
            total.Add(used);
            if (level.Frames <= PoolFillFrames) continue;
            settled.Add(used);
            totalSettled.Add(used);
        }
        Report();
        // What the run left live, the game still running: kept copies and the counts beside them.
        Console.WriteLine($"live heap at the end: {GC.GetTotalMemory(forceFullCollection: true) / 1e6:F1} MB");
        Console.WriteLine($"all measured levels: {total.Frames} frames, {total.PerFrame:F1} B/frame; after each level's first 5 s {totalSettled.PerFrame:F1} B/frame");
    }
}
