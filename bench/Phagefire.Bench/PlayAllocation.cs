using Phagefire.Platform;

namespace Phagefire.Bench;

/// <summary>
/// Bytes a game step allocates in real play: the autoplay pilot plays levels on the headless host,
/// and only the scene's step is counted (the pilot decides before it, outside the count), only in
/// frames of a running level (not the menu, the level-end panel or a reload). The first levels are a
/// warm-up, so that pools have filled; the rest are reported level by level, with the frames that
/// allocated and the largest single frame.
/// </summary>
public static class PlayAllocation
{
    public const string Flag = "--play-alloc";

    public static void Run(int warmLevels, int levels)
    {
        using var sampler = new AllocationSampler();
        using var game = new HeadlessGame();
        var pilot = new Autopilot(game.Scene);
        int played = 0;
        pilot.LevelEnded += _ => played++;
        long bytes = 0, frames = 0, allocating = 0, largest = 0, totalBytes = 0, totalFrames = 0;
        int level = game.Store.GetInt(SavedKeys.level);
        void Report()
        {
            if (frames == 0) return;
            Console.WriteLine($"level {level,3}: {frames,6} frames in play, {bytes / (double)frames,8:F1} B/frame, {allocating,5} frames allocated, largest {largest} B");
            totalBytes += bytes;
            totalFrames += frames;
            bytes = frames = allocating = largest = 0;
        }
        Console.WriteLine($"warm-up: {warmLevels} levels, then {levels} measured");
        while (played < warmLevels + levels && !pilot.OutOfHearts)
        {
            pilot.BeforeFrame();
            var m = Manager.instance;
            bool inPlay = m is { GameStarted: true, levelend: false };
            if (!inPlay) Report();
            else level = game.Store.GetInt(SavedKeys.level);
            int loads = game.Scene.LoadCount;
            sampler.On = inPlay && played >= warmLevels;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            sampler.On = false;
            if (!inPlay || game.Scene.LoadCount != loads || played < warmLevels) continue;
            frames++;
            bytes += used;
            if (used > 0) allocating++;
            largest = Math.Max(largest, used);
        }
        Report();
        if (totalFrames > 0) Console.WriteLine($"all measured levels: {totalFrames} frames, {totalBytes / (double)totalFrames:F2} B/frame");
        foreach (var (type, samples) in sampler.Counts()) Console.WriteLine($"  sampled {samples,4}x {type}");
    }
}
