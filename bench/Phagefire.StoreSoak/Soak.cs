using Phagefire.Platform;

namespace Phagefire.StoreSoak;

/// <summary>Kills writers at random moments and checks after each kill that the store kept every commit whole.</summary>
public static class Soak
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    public static int Run(string dir, int kills)
    {
        var random = new Random();
        int violations = 0;
        for (int cycle = 1; cycle <= kills; cycle++)
        {
            using var writer = WriterProcess.Start(dir);
            if (!writer.WaitForFirstStep(StartLimit))
            {
                writer.Kill();
                Console.WriteLine($"cycle {cycle}: the writer committed nothing within {StartLimit.TotalSeconds} s or ended by itself\n{writer.Errors}");
                return 1;
            }
            // Timed from its first commit, so every cycle kills a writer in the middle of its work.
            Thread.Sleep(random.Next(20, 301));
            writer.Kill();
            // Reopened as the game would be after a crash.
            using var store = SqlitePreferenceStore.Open(dir, new DebugLog());
            foreach (var line in SurvivorCheck.Violations(store, writer.LastPrinted))
            {
                Console.WriteLine($"cycle {cycle}: {line}");
                violations++;
            }
        }
        using (var store = SqlitePreferenceStore.Open(dir, new DebugLog()))
            Console.WriteLine($"soak: {kills} kills, counter at {store.GetInt(Keys.Counter)}, {violations} violations");
        return violations == 0 ? 0 : 1;
    }
}
