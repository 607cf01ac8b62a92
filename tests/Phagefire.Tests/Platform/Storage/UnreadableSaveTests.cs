/*
 * Opens stores on save files that cannot be read and checks that the old bytes are kept and a
 * working new store takes their place. Each entry of the spoiler table ruins a fresh directory in
 * its own way, and the theory opens the store on it, reads the kept name out of the problem text,
 * compares the bytes and then saves and reopens. The wording of the message is therefore under
 * test too. Two facts cover bad files in a row and a zero-length file, which counts as new.
 */
using System.Text.RegularExpressions;

namespace Phagefire.Tests.Platform.Storage;

public class UnreadableSaveTests
{
    /// <summary>
    /// Group 1 captures the name the file was kept under, which the tests use to find it on disk.
    /// The optional last number admits a further name when the one before it is taken.
    /// </summary>
    private static readonly Regex ProblemText = new(
        @"^Your saved game could not be read\. It was kept as (prefs\.db\.unreadable-\d{8}-\d{6}(-\d+)?) and a new game was started\.$");

    /// <summary>
    /// The keys double as the theory's case labels. 4294967296 is 2^32, past the int maximum of
    /// 2147483647, and 1e300 is past the float maximum of about 3.4e38.
    /// </summary>
    private static readonly Dictionary<string, Action<StoreDirectory>> Spoilers = new()
    {
        { "not a SQLite file, with a stray journal", d =>
            {
                Directory.CreateDirectory(d.Path);
                File.WriteAllText(d.PrefsPath, "coins=5\n");
                File.WriteAllText(d.PrefsPath + "-wal", "not a journal");
            } },
        { "table page overwritten", d => { Save(d); Overwrite(d, "prefs"); } },
        { "another program's database", d => { Directory.CreateDirectory(d.Path); d.Sql("CREATE TABLE scores (name, points)"); } },
        { "a prefs table of another shape", d => { Directory.CreateDirectory(d.Path); d.Sql("CREATE TABLE prefs (key, value); PRAGMA user_version = 1"); } },
        { "int holding text", d => { Save(d); d.Sql("UPDATE prefs SET value = 'five' WHERE key = 'coins'"); } },
        { "int out of range", d => { Save(d); d.Sql("UPDATE prefs SET value = 4294967296 WHERE key = 'coins'"); } },
        { "string holding a blob of its letters", d => { Save(d); d.Sql("UPDATE prefs SET value = CAST(value AS BLOB) WHERE key = 'filler0'"); } },
        { "float out of range", d => { Save(d); d.Sql("UPDATE prefs SET value = 1e300 WHERE key = 'speed'"); } },
        { "written by a newer version", d => { Save(d); d.Sql("PRAGMA user_version = 2"); } },
    };

    public static TheoryData<string> Unreadable => new(Spoilers.Keys);

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_untouched_and_a_new_one_is_started(string label)
    {
        using var dir = new StoreDirectory();
        Spoilers[label](dir);
        // Taken before the open, because opening is what moves the files.
        var original = dir.Files();

        var store = dir.Open();

        var match = ProblemText.Match(store.Problem ?? "");
        Assert.True(match.Success, $"{label}: Problem was '{store.Problem}'");
        var keptAs = match.Groups[1].Value;
        // The part after "prefs.db" is carried over: "prefs.db-wal" must be found as the kept name
        // plus "-wal".
        foreach (var (name, bytes) in original)
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(dir.Path, keptAs + name["prefs.db".Length..])));
        Assert.Contains(dir.Log.Lines, line => line.Contains("could not be read") && line.Contains(keptAs));
        Assert.Equal(0, store.GetInt("coins"));

        store.SetInt("coins", 9);
        // Closed first, so that the 9 below is read back from disk.
        store.Dispose();
        using var reopened = dir.Open();
        Assert.Null(reopened.Problem);
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_kept()
    {
        using var dir = new StoreDirectory();
        Directory.CreateDirectory(dir.Path);
        var kept = new List<string>();
        foreach (var text in new[] { "first", "second" })
        {
            File.WriteAllText(dir.PrefsPath, text);
            // Dispose runs twice on this store, by hand and at the end of the round, so a second
            // call must do no harm.
            using var store = dir.Open();
            store.Dispose(); // closes the new file so the next round can replace it
            kept.Add(ProblemText.Match(store.Problem!).Groups[1].Value);
        }
        Assert.NotEqual(kept[0], kept[1]);
        Assert.Equal(["first", "second"], kept.Select(name => File.ReadAllText(Path.Combine(dir.Path, name))));
    }

    [Fact]
    public void An_empty_file_left_by_a_kill_during_creation_starts_fresh_without_a_problem()
    {
        using var dir = new StoreDirectory();
        Directory.CreateDirectory(dir.Path);
        File.WriteAllBytes(dir.PrefsPath, []);

        using var store = dir.Open();

        Assert.Null(store.Problem);
        // The store is still open here, so SQLite's own -wal and -shm files may lie beside it and
        // are left out.
        Assert.Equal(["prefs.db"], dir.Files().Keys.Where(name => !name.EndsWith("-wal") && !name.EndsWith("-shm")));
    }

    /// <summary>A save of 52 keys, among them "coins" = 5.</summary>
    internal static void Save(StoreDirectory dir)
    {
        using var store = dir.Open();
        for (int i = 0; i < 50; i++) store.SetString("filler" + i, new string('x', 40));
        store.SetInt("coins", 5);
        store.SetFloat("speed", 1.5f);
    }

    /// <summary>Fills the root page of a table or index with junk.</summary>
    internal static void Overwrite(StoreDirectory dir, string name)
    {
        int page = int.Parse(dir.Sql($"SELECT rootpage FROM sqlite_master WHERE name = '{name}'").Single());
        int size = int.Parse(dir.Sql("PRAGMA page_size").Single());
        using var file = File.OpenWrite(dir.PrefsPath);
        // SQLite numbers pages from 1, so with 4096-byte pages page 3 starts at byte 8192.
        // OpenWrite does not truncate, which leaves the other pages as they were.
        file.Position = (long)(page - 1) * size;
        file.Write(Enumerable.Repeat((byte)0x5A, size).ToArray());
    }
}
