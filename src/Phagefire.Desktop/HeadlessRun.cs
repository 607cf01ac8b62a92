namespace Phagefire.Desktop;

/// <summary>The game without a window (and without raylib): a fixed number of frames, then the quit step.</summary>
internal static class HeadlessRun
{
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        using var game = new HeadlessGame(new HeadlessOptions
        {
            DataDir = options.DataDir is null ? null : Path.GetFullPath(options.DataDir),
            Seed = options.Seed ?? new HeadlessOptions().Seed,
            EchoLog = true,
        });
        if (game.Store.Problem is { } problem) stderr.WriteLine($"Phagefire: {problem}");
        game.Step(options.Frames);
        game.Quit();
        stdout.WriteLine($"Ran {options.Frames} frames headless.");
        return 0;
    }
}
