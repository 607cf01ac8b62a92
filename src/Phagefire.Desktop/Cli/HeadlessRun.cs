using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>The game without a window (and without raylib): a fixed number of frames, then the quit step.</summary>
internal static class HeadlessRun
{
    /// <summary>Exit code when the run ended with progress that could not be saved.</summary>
    public const int SaveFailed = 1;

    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        using var signals = new QuitSignals();
        // Without --data-dir the game makes a throwaway folder of its own, which nothing else can share.
        using var folder = options.DataDir is null ? null : SaveFolder.Prepare(options.DataDir);
        using var game = new HeadlessGame(new HeadlessOptions
        {
            DataDir = folder?.Path,
            Seed = options.Seed ?? new HeadlessOptions().Seed,
            EchoLog = options.Verbose,
            // A run on a real save starts at today's date and time, then moves with the frames.
            ClockStart = DateTime.Now,
        });
        if (game.Store.Problem is { } problem) stderr.WriteLine($"Phagefire: {problem}");
        if (options.Autoplay) return Autoplay(game, options.Levels, stdout, stderr, () => signals.Received);
        int frames = 0;
        // SIGTERM or Ctrl+C ends the run early, as cleanly as its last frame would.
        while (frames < options.Frames && !signals.Received)
        {
            game.Step();
            frames++;
        }
        game.Quit();
        if (Unsaved(game, stderr)) return SaveFailed;
        stdout.WriteLine($"Ran {frames} frames headless.");
        return 0;
    }

    /// <summary>A level that runs this long (ten minutes of play) means the pilot is stuck.</summary>
    private const int MaxFramesPerLevel = 60 * 60 * 10;

    /// <summary>
    /// A level's save that still fails after this many frames of retries (one second, as long as the
    /// window waits before it says so) has failed for good: the run stops there.
    /// </summary>
    private const int SaveRetryFrames = 60;

    /// <summary>
    /// The pilot plays <paramref name="levels"/> levels. Each level's line is printed once the save
    /// holds it (its coins paid and the scene reloaded); a level whose save fails for good ends the
    /// run with <see cref="SaveFailed"/>. Once <paramref name="stopRequested"/> says so (a signal),
    /// the run ends there as if its last level were played.
    /// </summary>
    internal static int Autoplay(HeadlessGame game, int levels, TextWriter stdout, TextWriter stderr, Func<bool> stopRequested)
    {
        var pilot = new Autopilot(game.Scene);
        var reports = new List<LevelReport>();
        LevelReport? pending = null;
        int pendingLoad = 0, failingFrames = 0;
        pilot.LevelEnded += report => (pending, pendingLoad) = (report, game.Scene.LoadCount);
        // After the last report, run on until its coins are paid and the scene has reloaded.
        int loadsWanted = game.Scene.LoadCount + levels;
        int lastLoad = game.Scene.LoadCount;
        long framesThisLevel = 0;
        while ((game.Scene.LoadCount < loadsWanted || pending is not null) && !stopRequested())
        {
            if (pending is { } ended && game.Scene.LoadCount != pendingLoad)
            {
                if (game.Store.CommitFailure is null)
                {
                    reports.Add(ended);
                    stdout.WriteLine(ended);
                    (pending, failingFrames) = (null, 0);
                    continue;
                }
                if (++failingFrames > SaveRetryFrames)
                {
                    game.Quit();
                    Unsaved(game, stderr);
                    return SaveFailed;
                }
            }
            if (game.Scene.LoadCount != lastLoad) (lastLoad, framesThisLevel) = (game.Scene.LoadCount, 0);
            string? stuck = pilot.OutOfHearts ? "is out of hearts"
                : ++framesThisLevel > MaxFramesPerLevel ? "made no progress" : null;
            if (stuck != null)
            {
                stderr.WriteLine($"Phagefire: the pilot {stuck} after {reports.Count} of {levels} levels.");
                game.Quit();
                Unsaved(game, stderr);
                return 1;
            }
            pilot.BeforeFrame();
            game.Step();
        }
        game.Quit();
        if (Unsaved(game, stderr)) return SaveFailed;
        stdout.WriteLine($"{reports.Count(r => r.Cleared)} of {reports.Count} levels cleared; level is now {game.Store.GetInt(SavedKeys.level)}.");
        return 0;
    }

    /// <summary>Says so when the last commit failed, so that no script takes the run's progress as kept.</summary>
    private static bool Unsaved(HeadlessGame game, TextWriter stderr)
    {
        if (game.Store.CommitFailure is not { } failure) return false;
        stderr.WriteLine($"Phagefire: progress could not be saved in {failure.Folder}: {failure.Reason}");
        return true;
    }
}
