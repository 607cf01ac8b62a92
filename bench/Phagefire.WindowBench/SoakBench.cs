/*
 * Runs one game process on its own virtual display and turns its memory and log output into a
 * report on whether it grows over time. Run owns the process, the temporary save and the sampling
 * loop. Each pass adds a resident-size sample to one list and the newly logged stats, read through
 * LogTail and parsed into Second records, to another, both stamped with the same minute of the
 * run. PrintMinute reports on the latest part of the stats as the loop goes, and Summarise works
 * over both lists once it ends.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Phagefire.WindowBench;

/// <summary>
/// A long window autoplay on a fresh save: every few seconds the game's resident size (from /proc)
/// is sampled and its <c>--stats</c> lines are read back from its log (bytes a frame allocated on the
/// main thread and in the whole process, managed heap, garbage collections, worst frame). Prints a
/// line a minute, then the growth of the resident size from minute 1 to the end, its slope over the
/// second half of the run and what that slope makes of minute 1 to 30, and the mean bytes a frame.
/// </summary>
internal static partial class SoakBench
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromSeconds(5);

    public static int Run(string gameDll, int minutes, (int Width, int Height) size)
    {
        using var display = new VirtualDisplay($"{size.Width}x{size.Height}x24", 256);
        var data = Directory.CreateTempSubdirectory("phagefire-soak-").FullName;
        try
        {
            // Declared inside the try so that the game is killed and waited for before the finally
            // block deletes the directory it writes to, also when an exception ends the run.
            using var game = new GameProcess(gameDll, display.Name, "--autoplay", "--stats", "--seed", "3",
                "--size", $"{size.Width}x{size.Height}", "--data-dir", data);
            Console.WriteLine($"soak: {minutes} min of window autoplay at {size.Width}x{size.Height}, pid {game.Id}");
            var rss = new List<(double Minute, double Mb)>();
            string parts = "";
            var seconds = new List<Second>();
            var log = new LogTail(Path.Combine(data, "phagefire.log"));
            var clock = System.Diagnostics.Stopwatch.StartNew();
            int printed = 0;
            // The time is checked before the sleep, so the last pass samples just after the limit
            // and the final minute still gets its line.
            while (clock.Elapsed < TimeSpan.FromMinutes(minutes))
            {
                Thread.Sleep(SampleEvery);
                // Checked before /proc is read, since the entry of an ended process goes away; an
                // early end fails the run instead of giving a short report.
                if (game.HasExited) throw new InvalidOperationException($"The game ended after {clock.Elapsed.TotalMinutes:0.0} min:\n{game.Stderr}");
                double minute = clock.Elapsed.TotalMinutes;
                rss.Add((minute, ResidentMb(game.Id, "VmRSS:")));
                parts = $"(anonymous {ResidentMb(game.Id, "RssAnon:"):0.0}, files {ResidentMb(game.Id, "RssFile:"):0.0}, shared {ResidentMb(game.Id, "RssShmem:"):0.0})";
                foreach (var line in log.NewLines())
                    if (Second.Parse(line, minute) is { } s) seconds.Add(s);
                // True at the first sample past each whole minute: with 2 printed, a sample at
                // 3.04 prints minute 3 from the stats stamped later than 2.
                if ((int)minute > printed)
                {
                    printed = (int)minute;
                    PrintMinute(printed, $"{rss[^1].Mb:0.0} MB {parts}", seconds.Where(s => s.Minute > printed - 1).ToList());
                }
            }
            Summarise(rss, seconds);
            return 0;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    private static void PrintMinute(int minute, string resident, List<Second> last)
    {
        // Leaves early because the last element and the maximum below need at least one record.
        if (last.Count == 0) { Console.WriteLine($"min {minute,3}: resident {resident} (no stats lines)"); return; }
        long frames = last.Sum(s => (long)s.Frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"min {minute,3}: resident {resident}, heap {last[^1].HeapMb:0.0} MB, main thread {MeanBytes(last, s => s.MainBytes):0.0} B/frame, " +
            $"process {MeanBytes(last, s => s.ProcessBytes):0.0} B/frame, {frames / (double)last.Count:0} frames/s, worst frame {last.Max(s => s.WorstMs):0.0} ms, " +
            $"{last.Sum(s => s.OverBudget)} over budget, GCs {last.Sum(s => s.Gen0)}/{last.Sum(s => s.Gen1)}/{last.Sum(s => s.Gen2)}"));
    }

    private static void Summarise(List<(double Minute, double Mb)> rss, List<Second> seconds)
    {
        // The first minute is left out so that loading and warming up don't count as growth; two
        // samples are the least that span any time.
        var fromMinuteOne = rss.Where(r => r.Minute >= 1).ToList();
        if (fromMinuteOne.Count < 2 || seconds.Count == 0)
        {
            Console.WriteLine("soak: too short to say anything (run at least 2 minutes)");
            return;
        }
        double start = fromMinuteOne[0].Mb, end = fromMinuteOne[^1].Mb, span = fromMinuteOne[^1].Minute - fromMinuteOne[0].Minute;
        var half = rss.Where(r => r.Minute >= rss[^1].Minute / 2).ToList();
        double slope = Slope(half);
        // The projection adds the fitted slope for the time left to the growth measured: 200 MB at
        // minute 1, 210 MB at minute 10 and a slope of 0.5 give 10 + 0.5 * 20 = 20 MB.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"resident: {start:0.0} MB at minute 1, {end:0.0} MB at minute {fromMinuteOne[^1].Minute:0.0} ({end - start:+0.0;-0.0} MB in {span:0.0} min), " +
            $"peak {rss.Max(r => r.Mb):0.0} MB; second-half slope {slope:+0.00;-0.00} MB/min, so minute 1 to 30 would grow about {end - start + slope * (30 - fromMinuteOne[^1].Minute):0.0} MB"));
        var warm = seconds.Where(s => s.Minute >= 1).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated: main thread {MeanBytes(seconds, s => s.MainBytes):0.0} B/frame over the run ({MeanBytes(warm, s => s.MainBytes):0.0} after minute 1, " +
            $"{warm.Count(s => s.MainBytes == 0)} of {warm.Count} seconds at 0 B), process {MeanBytes(seconds, s => s.ProcessBytes):0.0} B/frame " +
            $"({MeanBytes(warm, s => s.ProcessBytes):0.0} after minute 1); GCs gen0/1/2 {seconds.Sum(s => s.Gen0)}/{seconds.Sum(s => s.Gen1)}/{seconds.Sum(s => s.Gen2)}"));
    }

    /// <summary>
    /// Weights each record by its frames, as the logged figures are already per frame: 60 frames at
    /// 100 B and 30 at 400 B give 18000 / 90 = 200 B, not 250.
    /// </summary>
    private static double MeanBytes(List<Second> seconds, Func<Second, long> perFrame)
    {
        long frames = seconds.Sum(s => (long)s.Frames);
        return frames == 0 ? 0 : seconds.Sum(s => perFrame(s) * s.Frames) / (double)frames;
    }

    /// <summary>Least-squares MB per minute.</summary>
    private static double Slope(List<(double Minute, double Mb)> points)
    {
        // Points (5, 200), (6, 202), (7, 204) give 4 / 2 = 2 MB a minute; the denominator is zero
        // when all points share one minute, as a single point does.
        double mx = points.Average(p => p.Minute), my = points.Average(p => p.Mb);
        double num = points.Sum(p => (p.Minute - mx) * (p.Mb - my)), den = points.Sum(p => (p.Minute - mx) * (p.Minute - mx));
        return den == 0 ? 0 : num / den;
    }

    /// <summary>One of the resident-size lines of /proc/PID/status, in MB.</summary>
    private static double ResidentMb(int pid, string field)
    {
        // The kernel gives these sizes in kB, so 204800 becomes 200 MB; a field the kernel doesn't
        // list counts as 0.
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }

    /// <summary>
    /// The figures of one stats line; Minute is when the bench read it, not a time taken from the
    /// log.
    /// </summary>
    private sealed record Second(double Minute, int Frames, double WorstMs, int OverBudget, long MainBytes, long ProcessBytes, int Gen0, int Gen1, int Gen2, double HeapMb)
    {
        public static Second? Parse(string line, double minute)
        {
            var m = StatsLine().Match(line);
            if (!m.Success) return null;
            int I(string g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            double D(string g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            return new Second(minute, I("frames"), D("worst"), I("over"), I("main"), I("process"), I("g0"), I("g1"), I("g2"), D("heap"));
        }
    }

    /// <summary>
    /// Must follow the wording and field order of the game's stats line: a line that no longer
    /// matches is skipped without an error, and its figures drop out of the report.
    /// </summary>
    [GeneratedRegex(@"stats: (?<frames>\d+) frames, .*worst (?<worst>[\d.]+) ms, (?<over>\d+) over budget.*allocated (?<main>\d+) B/frame .*process (?<process>\d+) B/frame.*GCs gen0 (?<g0>\d+) gen1 (?<g1>\d+) gen2 (?<g2>\d+), heap (?<heap>[\d.]+) MB")]
    private static partial Regex StatsLine();

    /// <summary>The lines a growing log file gained since the last look (the game lets others read it).</summary>
    private sealed class LogTail(string path)
    {
        private long _read;
        private string _partial = "";

        public IEnumerable<string> NewLines()
        {
            if (!File.Exists(path)) return [];
            // The sharing flags let the game keep the log open for writing while it is read here.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            file.Position = _read;
            using var reader = new StreamReader(file);
            string text = _partial + reader.ReadToEnd();
            _read = file.Position;
            int last = text.LastIndexOf('\n');
            // An unfinished last line is held back until its end arrives: reading "a\nb" and then
            // "c\n" gives "a" first and "bc" next time.
            _partial = text[(last + 1)..];
            return last < 0 ? [] : text[..last].Split('\n');
        }
    }
}
