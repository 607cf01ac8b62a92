/*
 * Breaks a save's key index or one of its pages, then checks that the store still gives back the
 * rows and leaves a file that passes SQLite's integrity check. Two tests spoil the file while no
 * store has it open, and one does so under an open store so that a commit meets the damage.
 * StaleIndex makes damage that quick_check does not see, and Sound runs the stricter check that
 * does. Outcomes differ by damage: a stale index is mended in place, while duplicate keys, an
 * overwritten index page or a failed commit leave the old file set aside under a "damaged" name.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Phagefire.Platform;
using Phagefire.Tests.Desktop;

namespace Phagefire.Tests.Platform.Storage;

/// <summary>Saves whose rows still read back but whose index or pages are damaged: mended or carried into a new file, never lost.</summary>
public class DamagedSaveTests
{
    /// <summary>
    /// SQLite itself gives this name to the index behind the PRIMARY KEY of prefs, so it must
    /// follow the table's name.
    /// </summary>
    private const string KeyIndex = "sqlite_autoindex_prefs_1";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Each case holds the damage to do, the coins expected after opening, and whether the rows
    /// move to a new file (true) or the file is mended where it is (false).
    /// </summary>
    private static readonly Dictionary<string, (Action<StoreDirectory> spoil, int coins, bool carried)> Spoilers = new()
    {
        { "an index that missed a rewritten row", (d => { UnreadableSaveTests.Save(d); StaleIndex(d); }, 200, false) },
        { "a stale index that let a key be written twice", (d =>
            {
                // The stale index cannot lead the REPLACE to the row holding 200, so that row
                // stays beside the new one. Two coins rows rule out rebuilding a unique index in
                // place, and the later value, 300, must win.
                UnreadableSaveTests.Save(d);
                StaleIndex(d);
                d.Sql("INSERT OR REPLACE INTO prefs VALUES ('coins', 'int', 300)");
            }, 300, true) },
        { "index page overwritten", (d => { UnreadableSaveTests.Save(d); UnreadableSaveTests.Overwrite(d, KeyIndex); }, 5, true) },
    };

    public static TheoryData<string> Damaged => new(Spoilers.Keys);

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_whose_rows_read_is_mended_and_keeps_every_key_and_later_write(string label)
    {
        using var dir = new StoreDirectory();
        var (spoil, coins, carried) = Spoilers[label];
        spoil(dir);
        // Without this check a spoiler that did no harm would let the test pass for nothing.
        Assert.False(Sound(dir));

        using (var store = dir.Open())
        {
            Assert.Null(store.Problem);
            Assert.Equal((coins, 1.5f, 40), (store.GetInt("coins"), store.GetFloat("speed"), store.GetString("filler49").Length));
            // These writes have no Commit of their own: disposing the store at the end of the
            // block commits them, before the file is checked.
            store.SetInt("coins", 7);
            store.SetInt("level", 7);
        }

        Assert.True(Sound(dir));
        Assert.Equal([], dir.Sql("SELECT key FROM prefs GROUP BY key HAVING count(*) > 1"));
        // The journal files of a set-aside save share its prefix, so they are left out to count
        // each save once.
        var keptAside = dir.Files().Keys.Where(name => name.StartsWith("prefs.db.damaged-", StringComparison.Ordinal) && !name.EndsWith("-wal") && !name.EndsWith("-shm"));
        Assert.Equal(carried ? 1 : 0, keptAside.Count());
        using var reopened = dir.Open();
        // The save starts with 52 keys, and level is the one added here; coins only replaces a
        // value.
        Assert.Equal((7, 7, 52 + 1), (reopened.GetInt("coins"), reopened.GetInt("level"), dir.Sql("SELECT key FROM prefs").Count));
    }

    [Fact]
    public void A_commit_that_finds_the_file_damaged_puts_it_aside_and_writes_everything_to_a_new_one()
    {
        using var dir = new StoreDirectory();
        UnreadableSaveTests.Save(dir);
        using var store = dir.Open();
        store.SetInt("coins", 6);
        store.Commit();
        // Under the open game, the key index is pointed at the table's own page: every write through it is malformed.
        var table = dir.Sql("SELECT rootpage FROM sqlite_master WHERE name = 'prefs'").Single();
        // Editing sqlite_master by hand does not tell other connections that the schema changed.
        // Raising the version makes the open store reload it and so meet the wrong root page.
        var version = int.Parse(dir.Sql("PRAGMA schema_version").Single());
        dir.Sql($"PRAGMA writable_schema = ON; UPDATE sqlite_master SET rootpage = {table} WHERE name = '{KeyIndex}'; PRAGMA schema_version = {version + 1}");

        store.SetInt("coins", 8);
        store.Commit();

        Assert.Null(store.CommitFailure);
        Assert.Contains(dir.Log.Lines, line => line.Contains("is damaged (database disk image is malformed)") && line.Contains("prefs.db.damaged-"));
        // A write after the recovery shows that the same store goes on saving to the new file.
        store.SetInt("level", 3);
        store.Dispose();
        Assert.True(Sound(dir));
        using var reopened = dir.Open();
        Assert.Equal((8, 3, 1.5f, 40), (reopened.GetInt("coins"), reopened.GetInt("level"), reopened.GetFloat("speed"), reopened.GetString("filler0").Length));
    }

    [Fact]
    public void Levels_played_on_a_save_with_a_stale_index_are_all_there_at_the_next_start()
    {
        using var dir = new StoreDirectory();
        string[] play = ["--headless", "--autoplay", "--levels", "3", "--seed", "2", "--data-dir", dir.Path];
        Assert.Equal(0, DesktopRig.RunToExit(play, Limit).ExitCode);
        StaleIndex(dir);

        var run = DesktopRig.RunToExit(play, Limit);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // With no such line in the output the group is empty, which cannot equal a number, so the
        // test still fails.
        var reached = Regex.Match(run.Stdout, @"level is now (\d+)\.").Groups[1].Value;
        using var next = dir.Open();
        Assert.Null(next.Problem);
        Assert.Equal(reached, next.GetInt("level").ToString(CultureInfo.InvariantCulture));
        Assert.DoesNotContain(dir.Files().Keys, name => name.Contains("unreadable", StringComparison.Ordinal) || name.Contains("damaged", StringComparison.Ordinal));
    }

    private static bool Sound(StoreDirectory dir)
    {
        // Unlike quick_check, integrity_check compares index entries with table rows. A file too
        // broken for the check to run throws instead, which also counts as unsound.
        try { return dir.Sql("PRAGMA integrity_check").SequenceEqual(["ok"]); }
        catch (Microsoft.Data.Sqlite.SqliteException) { return false; }
    }

    /// <summary>
    /// Hides the key index from SQLite (its schema entry gone, the table's PRIMARY KEY taken off) while
    /// "coins" (now 200) and "level" (if saved) are rewritten as new rows, then puts both back: the
    /// index lacks the new rows, though it holds as many entries as the table, so quick_check passes.
    /// </summary>
    private static void StaleIndex(StoreDirectory dir)
    {
        // The root page must be read before the schema entry goes, as nothing else records where
        // the index starts.
        var root = dir.Sql($"SELECT rootpage FROM sqlite_master WHERE name = '{KeyIndex}'").Single();
        var table = dir.Sql("SELECT sql FROM sqlite_master WHERE name = 'prefs'").Single().Replace("'", "''", StringComparison.Ordinal);
        // Removing only the schema entry leaves the index pages untouched, so the same root can be
        // put back later.
        dir.Sql($"PRAGMA writable_schema = ON; DELETE FROM sqlite_master WHERE name = '{KeyIndex}'; UPDATE sqlite_master SET sql = replace(sql, 'PRIMARY KEY ', '') WHERE name = 'prefs'");
        // The temporary table lives only as long as its connection, so the three statements have
        // to share one call.
        dir.Sql("""
            CREATE TEMP TABLE rewritten AS SELECT key, kind, value FROM prefs WHERE key IN ('coins', 'level');
            DELETE FROM prefs WHERE key IN ('coins', 'level');
            INSERT INTO prefs SELECT key, kind, CASE key WHEN 'coins' THEN 200 ELSE value END FROM rewritten
            """);
        // The SQL column is NULL because an automatic index has no CREATE statement.
        dir.Sql($"PRAGMA writable_schema = ON; INSERT INTO sqlite_master VALUES ('index', '{KeyIndex}', 'prefs', {root}, NULL); UPDATE sqlite_master SET sql = '{table}' WHERE name = 'prefs'");
        Assert.Equal(["ok"], dir.Sql("PRAGMA quick_check"));
    }
}
