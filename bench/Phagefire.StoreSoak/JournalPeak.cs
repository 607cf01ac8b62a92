/*
 * Repeats the writer's three-key commit on one store and measures the files beside prefs.db after
 * each commit.
 */
using Phagefire.Platform;

namespace Phagefire.StoreSoak;

/// <summary>Commits writer steps and reports the largest the journal got next to the save: the disk a save needs.</summary>
public static class JournalPeak
{
    public static int Run(string dir, int commits)
    {
        using var store = SqlitePreferenceStore.Open(dir, new DebugLog());
        var save = Path.Combine(dir, "prefs.db");
        long journal = 0, total = 0;
        for (int i = 1; i <= commits; i++)
        {
            store.SetInt(Keys.Counter, i);
            store.SetString(Keys.Text, Keys.TextFor(i));
            store.SetFloat(Keys.Half, Keys.HalfFor(i));
            store.Commit();
            // Measured while the store is still open, since SQLite normally removes the -wal and
            // -shm files when the last connection closes.
            long wal = SizeOf(save + "-wal");
            journal = Math.Max(journal, wal);
            // The peak of the sum at one moment, which can be less than the separate peaks added
            // up.
            total = Math.Max(total, SizeOf(save) + wal + SizeOf(save + "-shm"));
        }
        Console.WriteLine($"journal: {commits} commits, journal peak {journal} bytes, save with journal and index peak {total} bytes, save now {SizeOf(save)} bytes");
        return 0;
    }

    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;
}
