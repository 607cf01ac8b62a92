using System.Diagnostics;

namespace Phagefire.WindowBench;

/// <summary>
/// First pixel on screen: the game (fresh save folder, as a new player) against a bare raylib window
/// of the same size, started alternately in one run. Timed here from starting the process to its
/// "first frame shown" line; the median of each and their ratio are printed.
/// </summary>
internal static class StartupBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static int Run(string[] args)
    {
        int runs = BenchArgs.Number(args, "--runs", 10);
        string dir = AppContext.BaseDirectory;
        var game = new List<double>();
        var bare = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var data = Directory.CreateTempSubdirectory("phagefire-start-").FullName;
            try
            {
                game.Add(FirstFrame(Path.Combine(dir, "Phagefire.Desktop.dll"), "--data-dir", data, "--stats", "--size", "540x960"));
            }
            finally { Directory.Delete(data, recursive: true); }
            bare.Add(FirstFrame(Path.Combine(dir, "Phagefire.WindowBench.dll"), "bare-window", "--size", "540x960"));
            Console.WriteLine($"run {i + 1}: game {game[^1]:0} ms, bare window {bare[^1]:0} ms");
        }
        double g = Median(game), b = Median(bare);
        Console.WriteLine($"first pixel, median of {runs}: game {g:0} ms, bare window {b:0} ms, ratio {g / b:0.00}");
        return 0;
    }

    private static double FirstFrame(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        try
        {
            while (clock.Elapsed < Patience)
            {
                var line = process.StandardError.ReadLine() ?? throw new InvalidOperationException($"{Path.GetFileName(dll)} ended before its first frame.");
                if (line.Contains("first frame shown", StringComparison.Ordinal)) return clock.Elapsed.TotalMilliseconds;
            }
            throw new TimeoutException($"{Path.GetFileName(dll)} showed no frame within {Patience.TotalSeconds} s.");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
