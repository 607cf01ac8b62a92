using System.Diagnostics;
using System.Globalization;

namespace Phagefire.WindowBench;

/// <summary>
/// On one 540x960 virtual screen: a bare raylib window of the game's size, then the game on a fresh
/// save sitting on its menu. Each is measured for the same span: processor use (cores, all threads),
/// and the frame line each prints or logs when closed. A second start of the game is measured with
/// its window unmapped, then out of focus.
/// </summary>
internal static class IdleBench
{
    private const string Screen = "540x960x24";
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static int Run(string gameDll, string bareDll, int seconds)
    {
        var work = Directory.CreateTempSubdirectory("phagefire-idle-").FullName;
        try
        {
            using var display = new VirtualDisplay(Screen, 256);
            using var x = XClient.TryOpen(display.Name) ?? throw new InvalidOperationException("Cannot connect to the display.");
            var span = TimeSpan.FromSeconds(seconds);

            using (var bare = new GameProcess(bareDll, display.Name, "540", "960", "60"))
            {
                var window = WaitForWindow(x, bare);
                Report("bare window", Cores(bare, span));
                Close(x, bare, window);
                Console.WriteLine($"  {bare.Stdout.Result.Trim()}");
            }

            var dataDir = Path.Combine(work, "data");
            using (var game = new GameProcess(gameDll, display.Name, "--data-dir", dataDir))
            {
                var window = WaitForWindow(x, game);
                Report("game, idle menu", Cores(game, span));
                Close(x, game, window);
                Console.WriteLine($"  {LoggedFrames(dataDir)}");
            }
            // A second start, so the frame line above is the idle menu's alone.
            using (var game = new GameProcess(gameDll, display.Name, "--data-dir", dataDir))
            {
                var window = WaitForWindow(x, game);
                x.Unmap(window);
                Report("game, window unmapped", Cores(game, span));
                x.FocusNowhere();
                Report("game, out of focus", Cores(game, span));
                Close(x, game, window);
            }
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static string LoggedFrames(string dataDir)
    {
        var log = Path.Combine(dataDir, "phagefire.log");
        var line = File.Exists(log) ? File.ReadLines(log).LastOrDefault(l => l.Contains("frames: ")) : null;
        return line?[line.IndexOf("frames: ", StringComparison.Ordinal)..] ?? "(this build logs no frame times)";
    }

    private static ulong WaitForWindow(XClient x, GameProcess process)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (process.HasExited) throw new InvalidOperationException($"It exited ({process.ExitCode}) before its window appeared:\n{process.Stderr}");
            if (x.WindowOf(process.Id) is { } window)
            {
                Thread.Sleep(WarmUp);
                return window;
            }
            Thread.Sleep(50);
        }
        throw new InvalidOperationException("No window appeared.");
    }

    private static double Cores(GameProcess process, TimeSpan span)
    {
        Thread.Sleep(TimeSpan.FromSeconds(1)); // let the last change settle
        double before = process.CpuSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(span);
        return (process.CpuSeconds() - before) / clock.Elapsed.TotalSeconds;
    }

    private static void Report(string what, double cores) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-24} {cores:0.00} cores"));

    private static void Close(XClient x, GameProcess process, ulong window)
    {
        x.SendClose(window);
        if (!process.WaitForExit(TimeSpan.FromSeconds(20))) throw new InvalidOperationException("It did not close.");
    }
}
