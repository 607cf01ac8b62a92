using System.Diagnostics;

namespace Phagefire.WindowBench;

/// <summary>
/// First pixel on screen: the game (a fresh save folder each time, as a new player) against a bare
/// raylib window of the same size, started in turn on one virtual screen. Timed here from starting
/// the process to its "first frame shown" line, written once the first frame was presented: by the
/// bare window on its error stream, by the game in its log file (as a player runs it, with nothing
/// echoed to the console); the median of each and their ratio are printed, and the game's last
/// account of its start.
/// </summary>
internal static class StartupBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <param name="gameDll">The game.</param>
    /// <param name="bareDll">The bare window.</param>
    /// <param name="runs">Starts of each.</param>
    /// <param name="otherGameDll">Another build of the game, started in the same turns (say the one before a change).</param>
    public static int Run(string gameDll, string bareDll, int runs, string? otherGameDll = null)
    {
        using var display = new VirtualDisplay("540x960x24", 256);
        var game = new List<double>();
        var other = new List<double>();
        var bare = new List<double>();
        string lastStart = "";
        for (int i = 0; i < runs; i++)
        {
            game.Add(GameFirstFrame(gameDll, display.Name, () => lastStart = StartLine));
            if (otherGameDll != null) other.Add(GameFirstFrame(otherGameDll, display.Name, () => { }));
            bare.Add(FirstFrame(bareDll, display.Name, null, null, "540", "960", "60"));
            Console.WriteLine($"run {i + 1}: game {game[^1]:0} ms{(otherGameDll != null ? $", other game {other[^1]:0} ms" : "")}, bare window {bare[^1]:0} ms");
        }
        double g = Median(game), b = Median(bare);
        Console.WriteLine($"the game's last start: {lastStart}");
        Console.WriteLine($"first pixel, median of {runs}: game {g:0} ms, bare window {b:0} ms, ratio {g / b:0.00}");
        if (otherGameDll != null)
            Console.WriteLine($"the other game ({otherGameDll}): {Median(other):0} ms, ratio {Median(other) / b:0.00}");
        return 0;
    }

    private static string StartLine { get; set; } = "";

    /// <summary>One start of the game on a fresh save folder; <paramref name="then"/> runs while it still runs.</summary>
    private static double GameFirstFrame(string dll, string display, Action then)
    {
        var data = Directory.CreateTempSubdirectory("phagefire-start-").FullName;
        try
        {
            return FirstFrame(dll, display, () => LogOf(data), () => { StartLine = ReadStartLine(data); then(); }, "--data-dir", data, "--stats");
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    /// <param name="dll">The program.</param>
    /// <param name="display">The virtual screen.</param>
    /// <param name="log">Where its line is written, when not on its error stream.</param>
    /// <param name="then">Run once the line was seen, while the program still runs.</param>
    /// <param name="args">Its command line.</param>
    private static double FirstFrame(string dll, string display, Func<string>? log, Action? then, params string[] args)
    {
        var clock = Stopwatch.StartNew();
        using var process = new GameProcess(dll, display, args);
        while (!(log?.Invoke() ?? process.Stderr).Contains("first frame shown", StringComparison.Ordinal))
        {
            if (process.HasExited) throw new InvalidOperationException($"{Path.GetFileName(dll)} ended before its first frame:\n{process.Stderr}");
            if (clock.Elapsed > Patience) throw new TimeoutException($"{Path.GetFileName(dll)} showed no frame within {Patience.TotalSeconds} s.");
            Thread.Sleep(1);
        }
        double ms = clock.Elapsed.TotalMilliseconds;
        then?.Invoke();
        return ms;
    }

    /// <summary>The game's log so far (empty before it exists); the game writes it with others allowed to read.</summary>
    private static string LogOf(string data)
    {
        try
        {
            using var file = new FileStream(Path.Combine(data, "phagefire.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException) { return ""; }
        catch (DirectoryNotFoundException) { return ""; }
    }

    /// <summary>The game's account of when each part of its start was done (written right after the first frame; waited for a moment).</summary>
    private static string ReadStartLine(string data)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2))
        {
            var line = LogOf(data).Split('\n').FirstOrDefault(l => l.Contains("stats: start-up", StringComparison.Ordinal));
            if (line != null) return line.Trim();
            Thread.Sleep(5);
        }
        return "(not written)";
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
