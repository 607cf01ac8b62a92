using System.Diagnostics;

namespace Phagefire.Bench;

/// <summary>
/// What the autoplay pilot costs beside the game it drives: the pilot plays levels on the headless
/// host as <c>--headless --autoplay</c> does, and a stopwatch splits its decision before each frame
/// from the game's step, in frames of a running level and in the others. The bytes the pilot
/// allocates are counted after the first level (its own buffers grow to the busiest field it has
/// seen), in every frame, menus and reloads too; the frames in which it makes a level's report are
/// counted apart.
/// </summary>
public static class PilotCost
{
    public const string Flag = "--pilot-cost";

    public static void Run(int levels, int seed)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
        var pilot = new Autopilot(game.Scene);
        int cleared = 0, played = 0;
        pilot.LevelEnded += report => { played++; if (report.Cleared) cleared++; };
        var pilotTime = new Stopwatch();
        var otherTime = new Stopwatch();
        var playTime = new Stopwatch();
        long frames = 0, playFrames = 0, bytes = 0, allocating = 0, largest = 0, reportBytes = 0;
        int reports = 0;
        int loadsWanted = game.Scene.LoadCount + levels;
        while (game.Scene.LoadCount < loadsWanted && !pilot.OutOfHearts)
        {
            int playedBefore = played;
            long before = GC.GetAllocatedBytesForCurrentThread();
            pilotTime.Start();
            pilot.BeforeFrame();
            pilotTime.Stop();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            // A frame of a running level costs the game far more than one on the menu.
            var step = Manager.instance is { GameStarted: true, levelend: false } ? playTime : otherTime;
            if (step == playTime) playFrames++;
            step.Start();
            game.Step();
            step.Stop();
            frames++;
            if (played < 1) continue;
            // A level's report is the pilot's answer, made once a level, not a frame's work.
            if (played != playedBefore) { reports++; reportBytes += used; continue; }
            bytes += used;
            if (used > 0) allocating++;
            largest = Math.Max(largest, used);
        }
        double pilotMs = pilotTime.Elapsed.TotalMilliseconds, playMs = playTime.Elapsed.TotalMilliseconds;
        double restMs = otherTime.Elapsed.TotalMilliseconds, stepMs = playMs + restMs;
        Console.WriteLine($"seed {seed}: {cleared} of {played} levels cleared in {frames} frames");
        Console.WriteLine($"pilot {pilotMs,8:F0} ms ({1000 * pilotMs / frames,6:F1} µs/frame)");
        Console.WriteLine($"game  {stepMs,8:F0} ms ({1000 * stepMs / frames,6:F1} µs/frame); pilot/game {pilotMs / stepMs:F2}");
        Console.WriteLine($"  of which {playFrames} frames of running levels {playMs,8:F0} ms ({1000 * playMs / Math.Max(1, playFrames),6:F1} µs/frame), " +
            $"the other {frames - playFrames} {restMs,6:F0} ms ({1000 * restMs / Math.Max(1, frames - playFrames),6:F1} µs/frame)");
        Console.WriteLine($"pilot allocations after level 1: {bytes} B, {allocating} frames allocated, largest {largest} B; " +
            $"besides {reportBytes} B in the frames of {reports} level reports");
    }
}
