using System.Globalization;

namespace Phagefire.WindowBench;

/// <summary>
/// The music on a loaded machine: the game plays the demo on a fresh save (music and sound on) into
/// a private sound server while the bench keeps the processor busy with spinning threads (three
/// per core by default, a load of about 45 on 15 cores), and the recording is searched for the
/// stretches where the music fell silent (20 ms windows, 5 ms apart, quieter than its quietest
/// chord by far). With two builds the rounds alternate, so the load weighs on both alike.
/// </summary>
internal static class MusicLoadBench
{
    private const int Rate = 44100, Window = Rate / 50, Hop = Rate / 200;
    private const float Quiet = 0.002f;

    public static int Run(string[] args)
    {
        var games = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(Path.GetFullPath).ToArray();
        if (games.Length == 0) { Console.Error.WriteLine("music GAME_DLL [OTHER_GAME_DLL] [--rounds N] [--seconds S] [--spinners N]"); return 2; }
        int rounds = BenchArgs.Number(args, "--rounds", 3), seconds = BenchArgs.Number(args, "--seconds", 30);
        int spinners = BenchArgs.Number(args, "--spinners", 3 * Environment.ProcessorCount);
        using var display = new VirtualDisplay("540x960x24", 256);
        using var sound = new SoundServer();
        var results = games.ToDictionary(g => g, _ => new List<(int Gaps, double SilentMs, double LongestMs)>());
        Console.WriteLine($"music under load: {spinners} spinning threads, {seconds} s a round, {rounds} rounds");
        using (var load = new Spinners(spinners))
        {
            for (int round = 1; round <= rounds; round++)
                foreach (var game in games)
                {
                    var heard = Record(game, display.Name, sound, seconds);
                    var gaps = Gaps(heard, seconds);
                    results[game].Add((gaps.Count, gaps.Sum(g => g.Ms), gaps.Count == 0 ? 0 : gaps.Max(g => g.Ms)));
                    string where = gaps.Count == 0 ? "" : $" (at {string.Join(", ", gaps.Take(5).Select(g => g.At.ToString("0.00 s", CultureInfo.InvariantCulture)))})";
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"round {round}, {Name(game)}: {gaps.Count} gaps, {gaps.Sum(g => g.Ms):0} ms silent, longest {results[game][^1].LongestMs:0} ms{where}"));
                }
        }
        foreach (var (game, r) in results)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Name(game)}: {r.Sum(x => x.Gaps)} gaps in {r.Count} rounds, {r.Sum(x => x.SilentMs):0} ms silent in all, longest {r.Max(x => x.LongestMs):0} ms"));
        return 0;
    }

    private static string Name(string dll) => Path.GetFileName(Path.GetDirectoryName(dll)) ?? dll;

    private static float[] Record(string game, string display, SoundServer sound, int seconds)
    {
        var data = Directory.CreateTempSubdirectory("phagefire-music-").FullName;
        try
        {
            sound.StartRecording();
            using (var process = new GameProcess(game, display, "--autoplay", "--seed", "3", "--size", "540x960", "--data-dir", data))
            {
                Thread.Sleep(TimeSpan.FromSeconds(seconds));
                if (process.HasExited) throw new InvalidOperationException($"The game ended early:\n{process.Stderr}");
            }
            return sound.StopRecording();
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    /// <summary>Silent stretches after the music began, up to a few seconds before the game was stopped.</summary>
    private static List<(double At, double Ms)> Gaps(float[] heard, int seconds)
    {
        var gaps = new List<(double At, double Ms)>();
        int start = Array.FindIndex(heard, s => MathF.Abs(s) > 0.01f);
        if (start < 0) throw new InvalidOperationException("Nothing was heard: is the sound device there?");
        int from = -1, last = -1;
        // The game starts its music a second or two after its launch, which came right after the recording's.
        int end = Math.Min(heard.Length, start + (seconds - 4) * Rate);
        for (int at = start + Rate / 10; at + Window < end; at += Hop)
        {
            double energy = 0;
            for (int i = at; i < at + Window; i++) energy += heard[i] * heard[i];
            bool quiet = Math.Sqrt(energy / Window) < Quiet;
            if (quiet && from < 0) from = at;
            if (quiet) last = at;
            if (!quiet && from >= 0)
            {
                gaps.Add(((from - start) / (double)Rate, (last + Window - from) * 1000.0 / Rate));
                from = -1;
            }
        }
        if (from >= 0) gaps.Add(((from - start) / (double)Rate, (last + Window - from) * 1000.0 / Rate));
        return gaps;
    }

    /// <summary>Threads that keep processors busy until disposed.</summary>
    private sealed class Spinners : IDisposable
    {
        private readonly List<Thread> _threads = new();
        private volatile bool _stop;

        public Spinners(int count)
        {
            for (int i = 0; i < count; i++)
            {
                var t = new Thread(Spin) { IsBackground = true, Name = "load " + i };
                t.Start();
                _threads.Add(t);
            }
        }

        private void Spin()
        {
            long n = 0;
            while (!_stop) n++;
            GC.KeepAlive(n);
        }

        public void Dispose()
        {
            _stop = true;
            foreach (var t in _threads) t.Join();
        }
    }
}
