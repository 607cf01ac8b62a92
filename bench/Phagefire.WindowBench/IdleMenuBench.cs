using System.Diagnostics;
using System.Globalization;

namespace Phagefire.WindowBench;

/// <summary>
/// The idle menu's processor use against a bare raylib window at 60 frames a second, side by side:
/// the bare window and each given build of the game (on a fresh save, sitting on its menu) run at
/// once, each on a virtual screen of its own so each has the focus, and are measured in turn, round
/// after round, so a busy machine weighs on all alike. Prints each one's cores (all threads) per
/// round and in all, and its ratio to the bare window's.
/// </summary>
internal static class IdleMenuBench
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static int Run(string bareDll, IReadOnlyList<string> gameDlls, int rounds, int seconds, (int Width, int Height) size)
    {
        var work = Directory.CreateTempSubdirectory("phagefire-idlemenu-").FullName;
        var displays = new List<VirtualDisplay>();
        var clients = new List<XClient>();
        var runs = new List<(string Name, GameProcess Process)>();
        try
        {
            string screen = $"{size.Width}x{size.Height}x24";
            string width = size.Width.ToString(CultureInfo.InvariantCulture), height = size.Height.ToString(CultureInfo.InvariantCulture);
            VirtualDisplay Display()
            {
                var display = new VirtualDisplay(screen, 256);
                displays.Add(display);
                clients.Add(XClient.TryOpen(display.Name) ?? throw new InvalidOperationException("Cannot connect to the display."));
                return display;
            }
            runs.Add(("bare window", new GameProcess(bareDll, Display().Name, width, height, "60")));
            for (int i = 0; i < gameDlls.Count; i++)
            {
                var data = Path.Combine(work, $"data{i}");
                runs.Add(($"game {i + 1}", new GameProcess(gameDlls[i], Display().Name, "--data-dir", data, "--size", $"{width}x{height}")));
            }
            for (int i = 0; i < runs.Count; i++) WaitForWindow(clients[i], runs[i].Process);
            Thread.Sleep(WarmUp);
            for (int i = 1; i < runs.Count; i++) Console.WriteLine($"game {i}: {gameDlls[i - 1]}");
            Console.WriteLine($"{size.Width}x{size.Height}, {rounds} rounds of {seconds} s each, in turn; cores per round:");
            var total = new double[runs.Count];
            for (int round = 0; round < rounds; round++)
            {
                var line = new System.Text.StringBuilder($"round {round + 1}:");
                for (int i = 0; i < runs.Count; i++)
                {
                    double cores = Cores(runs[i].Process, TimeSpan.FromSeconds(seconds));
                    total[i] += cores;
                    line.Append(CultureInfo.InvariantCulture, $"  {runs[i].Name} {cores:0.000}");
                }
                Console.WriteLine(line);
            }
            for (int i = 0; i < runs.Count; i++)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{runs[i].Name,-12} {total[i] / rounds:0.000} cores, {total[i] / total[0]:0.00} x the bare window"));
            return 0;
        }
        finally
        {
            foreach (var (_, process) in runs) process.Dispose();
            foreach (var client in clients) client.Dispose();
            foreach (var display in displays) display.Dispose();
            Directory.Delete(work, recursive: true);
        }
    }

    private static void WaitForWindow(XClient x, GameProcess process)
    {
        var waited = Stopwatch.StartNew();
        while (x.WindowOf(process.Id) is null)
        {
            if (process.HasExited) throw new InvalidOperationException($"It exited ({process.ExitCode}) before its window appeared:\n{process.Stderr}");
            if (waited.Elapsed > TimeSpan.FromSeconds(30)) throw new InvalidOperationException("No window appeared.");
            Thread.Sleep(50);
        }
    }

    private static double Cores(GameProcess process, TimeSpan span)
    {
        double before = process.CpuSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(span);
        return (process.CpuSeconds() - before) / clock.Elapsed.TotalSeconds;
    }
}
