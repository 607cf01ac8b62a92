/*
 * Stress-tests opening and closing the game's window on a crowded X server. Run sets up the
 * display, its own connection, the background games and the churn in that order, then calls
 * OneStart once per start and tallies the Outcome it returns. OneStart launches a process, polls
 * for its window, asks it to close and times the exit; Ended sorts the other exits by exit code
 * and error output. All save folders lie under one temporary directory, deleted at the end.
 */
using System.Diagnostics;
using System.Globalization;

namespace Phagefire.WindowBench;

/// <summary>
/// Starts the game window over and over on a display kept busy by other game windows and by a
/// client churn that keeps the server's client slots full. Each start that shows
/// a window gets a close request a moment later; the run counts crashes (ended by a signal), clean
/// refusals (exit 1 with its line), closes that took over half a second, and closes ignored (10 s).
/// </summary>
internal static class StartSoak
{
    private const int OtherGames = 3;
    private const int MaxClients = 64;
    private static readonly TimeSpan WindowWait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan PlayBeforeClose = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(10);

    public static int Run(string gameDll, int starts)
    {
        var work = Directory.CreateTempSubdirectory("phagefire-soak-").FullName;
        try
        {
            using var display = new VirtualDisplay("1280x1024x24", MaxClients);
            // The bench's own connection is made before the churn starts, so it is never refused.
            using var x = XClient.TryOpen(display.Name) ?? throw new InvalidOperationException("Cannot connect to the display.");
            var others = Enumerable.Range(0, OtherGames)
                .Select(i => new GameProcess(gameDll, display.Name, "--autoplay", "--data-dir", Path.Combine(work, $"other{i}"))).ToList();
            // Gives the background games time to connect before the churn begins to take up client
            // slots.
            Thread.Sleep(3000);
            using var churn = new ClientChurn(display.Name);
            int crashed = 0, refused = 0, otherFailures = 0, slow = 0, ignored = 0;
            var closeTimes = new List<double>();
            for (int i = 1; i <= starts; i++)
            {
                // Each start uses the same save folder, so later ones open on what earlier ones
                // left there.
                var outcome = OneStart(gameDll, display.Name, x, Path.Combine(work, "game"));
                switch (outcome.Kind)
                {
                    case Outcome.Crashed: crashed++; break;
                    case Outcome.Refused: refused++; break;
                    case Outcome.Failed: otherFailures++; break;
                    case Outcome.CloseIgnored: ignored++; break;
                    case Outcome.Closed:
                        closeTimes.Add(outcome.CloseSeconds);
                        // A slow close still counts as closed and stays in the timing list; slow
                        // is a subset of that count.
                        if (outcome.CloseSeconds > 0.5) slow++;
                        break;
                }
                if (outcome.Kind != Outcome.Closed) Console.WriteLine($"start {i}: {outcome.Kind} {outcome.Detail}");
            }
            // Disposing kills the background games, so they are gone before the finally block
            // deletes their folders.
            foreach (var other in others) other.Dispose();
            // The median and worst lines below index into this list, so it must be in rising
            // order. With 4 times the median printed is the third, at index 2.
            closeTimes.Sort();
            Console.WriteLine($"{starts} starts: {crashed} crashed, {refused} refused cleanly, {otherFailures} failed otherwise, "
                + $"{closeTimes.Count} closed ({slow} took over 0.5 s), {ignored} closes ignored for {CloseLimit.TotalSeconds:0} s");
            if (closeTimes.Count > 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"close to exit: median {closeTimes[closeTimes.Count / 2]:0.000} s, worst {closeTimes[^1]:0.000} s"));
            // Crashes, ignored closes and slow closes make the exit code 1; refusals and other
            // failures are printed but leave it at 0.
            return crashed + ignored + slow == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private enum Outcome { Closed, Crashed, Refused, Failed, CloseIgnored }

    /// <summary>
    /// CloseSeconds is filled in for Closed only; Detail stays empty for Closed and CloseIgnored.
    /// </summary>
    private sealed record Result(Outcome Kind, double CloseSeconds = 0, string Detail = "");

    private static Result OneStart(string gameDll, string display, XClient x, string dataDir)
    {
        // Disposal kills a process that is still running, so a start that ignored its close
        // request doesn't linger into the next one.
        using var game = new GameProcess(gameDll, display, "--data-dir", dataDir);
        var waited = Stopwatch.StartNew();
        ulong? window = null;
        // Ends on a window, an early exit or 30 s without either; the code below tells these
        // apart.
        while (window is null && !game.HasExited && waited.Elapsed < WindowWait)
        {
            Thread.Sleep(20);
            window = x.WindowOf(game.Id);
        }
        if (window is null)
        {
            // Returns at once if the game has exited. Otherwise it gets a second 30 s, so a start
            // with neither window nor exit takes about a minute to be given up.
            if (!game.WaitForExit(WindowWait)) return new Result(Outcome.Failed, Detail: "no window and no exit");
            return Ended(game);
        }
        Thread.Sleep(PlayBeforeClose);
        // The game may have died during the pause; a close request would then go to a window that
        // no longer exists.
        if (game.HasExited) return Ended(game);
        var closing = Stopwatch.StartNew();
        x.SendClose(window.Value);
        if (!game.WaitForExit(CloseLimit)) return new Result(Outcome.CloseIgnored);
        double seconds = closing.Elapsed.TotalSeconds;
        // An exit code other than 0 after the close request is not a close: Ended decides whether
        // it was a crash.
        return game.ExitCode == 0 ? new Result(Outcome.Closed, seconds) : Ended(game);
    }

    private static Result Ended(GameProcess game)
    {
        int code = game.ExitCode;
        string lastLine = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        // A death by signal shows as 128 plus its number, so a segmentation fault (11) gives 139.
        if (code >= 128) return new Result(Outcome.Crashed, Detail: $"(exit {code}) {lastLine}");
        // Exit code 1 alone is not enough for a refusal: without this message it counts as Failed.
        if (code == 1 && game.Stderr.Contains("could not open a window")) return new Result(Outcome.Refused, Detail: lastLine);
        return new Result(Outcome.Failed, Detail: $"(exit {code}) {lastLine}");
    }
}
