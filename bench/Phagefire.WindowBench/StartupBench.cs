using System.Diagnostics;

namespace Phagefire.WindowBench;

/// <summary>
/// First pixel on screen: the game (a fresh save folder each time, as a new player) against a bare
/// raylib window of the same size, started in turn on one virtual screen. Timed here from starting
/// the process to its "first frame shown" line (written once the first frame was presented); the
/// median of each and their ratio are printed.
/// </summary>
internal static class StartupBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static int Run(string gameDll, string bareDll, int runs)
    {
        using var display = new VirtualDisplay("540x960x24", 256);
        var game = new List<double>();
        var bare = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var data = Directory.CreateTempSubdirectory("phagefire-start-").FullName;
            try { game.Add(FirstFrame(gameDll, display.Name, "--data-dir", data, "--stats", "--verbose")); }
            finally { Directory.Delete(data, recursive: true); }
            bare.Add(FirstFrame(bareDll, display.Name, "540", "960", "60"));
            Console.WriteLine($"run {i + 1}: game {game[^1]:0} ms, bare window {bare[^1]:0} ms");
        }
        double g = Median(game), b = Median(bare);
        Console.WriteLine($"first pixel, median of {runs}: game {g:0} ms, bare window {b:0} ms, ratio {g / b:0.00}");
        return 0;
    }

    private static double FirstFrame(string dll, string display, params string[] args)
    {
        var clock = Stopwatch.StartNew();
        using var process = new GameProcess(dll, display, args);
        while (!process.Stderr.Contains("first frame shown", StringComparison.Ordinal))
        {
            if (process.HasExited) throw new InvalidOperationException($"{Path.GetFileName(dll)} ended before its first frame:\n{process.Stderr}");
            if (clock.Elapsed > Patience) throw new TimeoutException($"{Path.GetFileName(dll)} showed no frame within {Patience.TotalSeconds} s.");
            Thread.Sleep(1);
        }
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
