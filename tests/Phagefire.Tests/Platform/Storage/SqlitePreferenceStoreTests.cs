/*
 * Pins down what the SQLite preference store promises: typed reads with defaults, exact floats,
 * writes held in memory until a commit, and clear behaviour when the file is locked. Each test
 * works in its own StoreDirectory and often opens a second store on the same file, because only
 * that shows what is on disk rather than what the first store still holds. Disposing a store
 * commits its pending writes, so the tests about uncommitted data keep the first store open while
 * they look. Locks are taken through a separate plain connection, and the last test reads the raw
 * table with SQL.
 */
using Microsoft.Data.Sqlite;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Storage;

public class SqlitePreferenceStoreTests
{
    /// <summary>
    /// Every case writes and then reads key "k" as int, float and string, expecting the default
    /// from the kinds that do not match. For example, SetInt 7 followed by SetString "x" must read
    /// 0, 0 and "x", since the later write replaces the kind as well as the value.
    /// </summary>
    private static readonly Dictionary<string, (Action<IPreferenceStore> write, int i, float f, string s)> ReadCases = new()
    {
        { "absent", (_ => { }, 0, 0f, "") },
        { "int", (s => s.SetInt("k", -42), -42, 0f, "") },
        { "int min", (s => s.SetInt("k", int.MinValue), int.MinValue, 0f, "") },
        { "int max", (s => s.SetInt("k", int.MaxValue), int.MaxValue, 0f, "") },
        { "float", (s => s.SetFloat("k", 2.5f), 0, 2.5f, "") },
        { "string", (s => s.SetString("k", "it's \"quoted\" ☃"), 0, 0f, "it's \"quoted\" ☃") },
        { "empty string", (s => s.SetString("k", ""), 0, 0f, "") },
        { "string replaces int", (s => { s.SetInt("k", 7); s.SetString("k", "x"); }, 0, 0f, "x") },
        { "int replaces float", (s => { s.SetFloat("k", 1.5f); s.SetInt("k", 3); }, 3, 0f, "") },
        { "keys are case-sensitive", (s => s.SetInt("K", 5), 0, 0f, "") },
    };

    public static TheoryData<string> Reads => new(ReadCases.Keys);

    [Theory]
    [MemberData(nameof(Reads))]
    public void Reads_give_the_value_of_its_own_kind_and_defaults_otherwise(string label)
    {
        var (write, i, f, s) = ReadCases[label];
        using var dir = new StoreDirectory();
        // Not a using declaration, since the store has to be disposed halfway through, before the
        // file is opened again.
        var store = dir.Open();
        write(store);
        // Nothing is committed yet, so this pass checks that reads see pending writes; the second
        // pass checks what reached the file.
        AssertReads(store, $"{label}, in memory");
        store.Dispose(); // commits
        using var reopened = dir.Open();
        AssertReads(reopened, $"{label}, after reopening");

        // Plain equality is enough for the floats here, as none of the cases expects NaN.
        void AssertReads(IPreferenceStore st, string when)
        {
            Assert.True(st.GetInt("k") == i, $"{when}: GetInt gave {st.GetInt("k")}");
            Assert.True(st.GetFloat("k") == f, $"{when}: GetFloat gave {st.GetFloat("k")}");
            Assert.True(st.GetString("k") == s, $"{when}: GetString gave '{st.GetString("k")}'");
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(1.17549421E-38f)] // largest subnormal
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        using var dir = new StoreDirectory();
        using (var store = dir.Open())
        {
            // SQLite turns a NaN bound as a real into NULL, so that case passes only if the store
            // keeps NaN in some other form.
            store.SetFloat("f", value);
            store.Commit();
        }
        using var reopened = dir.Open();
        // Bits are compared because == would take -0 for 0 and would find NaN unequal to itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
        Assert.Null(reopened.Problem);
    }

    [Fact]
    public void A_crash_loses_only_the_writes_since_the_last_commit()
    {
        using var dir = new StoreDirectory();
        using var crashed = dir.Open();
        crashed.SetInt("kept", 1);
        crashed.Commit();
        crashed.SetInt("lost", 2);
        // Overwrites a committed key, so the reopened store must show 1: neither 3 nor the
        // default.
        crashed.SetInt("kept", 3);

        // Opened while the first store is still open and uncommitted, as after a kill.
        using var reopened = dir.Open();
        Assert.Equal(1, reopened.GetInt("kept"));
        Assert.Equal(0, reopened.GetInt("lost"));
    }

    [Fact]
    public void An_erase_and_the_writes_after_it_land_in_one_commit()
    {
        using var dir = new StoreDirectory();
        using var store = dir.Open();
        store.SetInt("old", 1);
        store.SetString("both", "old");
        store.Commit();
        // The erase is pending like any write: this store reads as empty at once, while the file
        // keeps its rows until the commit.
        store.DeleteAll();
        store.SetString("both", "new");
        store.SetInt("new", 2);
        Assert.Equal(0, store.GetInt("old"));

        // A second store sees the old state whole, so neither the erase nor the new writes have
        // leaked out early.
        using (var beforeCommit = dir.Open())
        {
            Assert.Equal(1, beforeCommit.GetInt("old"));
            Assert.Equal("old", beforeCommit.GetString("both"));
            Assert.Equal(0, beforeCommit.GetInt("new"));
        }

        store.Commit();
        using var afterCommit = dir.Open();
        Assert.Equal(0, afterCommit.GetInt("old"));
        // This key was in the file before the erase and written again after it, so it would be
        // missing if the commit put the writes in before deleting.
        Assert.Equal("new", afterCommit.GetString("both"));
        Assert.Equal(2, afterCommit.GetInt("new"));
    }

    [Fact]
    public void A_commit_of_every_kind_of_value_allocates_nothing_once_warmed_up()
    {
        // A frame that writes commits, so garbage here would stop play for a collection now and then.
        const int warmUpCommits = 100, measuredCommits = 100;
        using var dir = new StoreDirectory();
        using var store = dir.Open();
        long allocated = 0;
        for (int i = 0; i < warmUpCommits + measuredCommits; i++)
        {
            // Erasing on each tenth round brings the delete path into the measurement too: rounds
            // 100, 110 and so on to 190 are among the measured ones.
            if (i % 10 == 0) store.DeleteAll();
            store.SetInt("coins", i);
            store.SetFloat("speed", i / 3f);
            store.SetFloat("unset", float.NaN);
            // The text alternates so that its value and length change from one commit to the next,
            // including the empty string.
            store.SetString("name", i % 2 == 0 ? "even ☃" : "");
            // The counter is read right around Commit, so what the setters and the loop allocate
            // is left out. It counts this thread only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            store.Commit();
            if (i >= warmUpCommits) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // A commit that failed might allocate nothing either, so the zero means something only if
        // the writes went through.
        Assert.Null(store.CommitFailure);
        Assert.Equal(0, allocated);
        using var reopened = dir.Open();
        // The last round is 199, an odd number, hence the empty name.
        Assert.Equal((warmUpCommits + measuredCommits - 1, ""), (reopened.GetInt("coins"), reopened.GetString("name")));
    }

    [Fact]
    public void A_commit_that_fails_is_logged_and_retried_at_the_next_one()
    {
        using var dir = new StoreDirectory();
        using var store = dir.Open();
        store.SetInt("old", 1);
        store.Commit();
        store.DeleteAll();
        store.SetInt("new", 2);

        using (var locker = dir.Connect())
        {
            locker.Open();
            // A transaction that is not deferred takes the write lock at once. Readers still get
            // in under WAL, but the store's commit cannot, and leaving the block rolls back and
            // frees the lock.
            using var lockHeld = locker.BeginTransaction(deferred: false);
            store.Commit();
        }
        Assert.Contains(dir.Log.Lines, line => line.StartsWith("prefs: commit failed") && line.Contains("locked"));
        Assert.Equal(new SaveFailure("another program holds the save file locked", dir.Path), store.CommitFailure);
        // The failed commit must keep its writes pending, so this store still reads the new value
        // while the file holds the old ones.
        Assert.Equal(2, store.GetInt("new"));
        using (var beforeRetry = dir.Open())
            Assert.Equal((1, 0), (beforeRetry.GetInt("old"), beforeRetry.GetInt("new")));

        // Nothing is set again before this call, so both the erase and the new key must come from
        // what the failed commit kept.
        store.Commit();
        Assert.Null(store.CommitFailure);
        using var reopened = dir.Open();
        Assert.Equal((0, 2), (reopened.GetInt("old"), reopened.GetInt("new")));
    }

    [Fact]
    public void A_file_held_locked_at_open_is_refused_naming_the_lock_and_neither_moved_nor_lost()
    {
        using var dir = new StoreDirectory();
        // Disposing the store straight away commits the 5 that the last line expects.
        using (var store = dir.Open()) store.SetInt("coins", 5);

        using (var locker = dir.Connect())
        {
            locker.Open();
            using var command = locker.CreateCommand();
            // An exclusive lock on a WAL file shuts readers out too, until the locker closes.
            command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET value = 6";
            command.ExecuteNonQuery();
            var refused = Assert.Throws<SaveFolderException>(() => dir.Open());
            Assert.Equal(SaveFolderException.Unusable(dir.Path, "another program holds the save file locked").Message, refused.Message);
        }

        // A locked file is not a damaged one, so the store must not have moved it aside as
        // unreadable.
        Assert.DoesNotContain(dir.Files().Keys, name => name.Contains("unreadable"));
        using var reopened = dir.Open();
        Assert.Null(reopened.Problem);
        Assert.Equal(5, reopened.GetInt("coins"));
    }

    [Fact]
    public void The_file_is_made_in_a_missing_directory_and_holds_one_plain_table()
    {
        // Neither a nor b exists yet; opening the store has to make both.
        using var dir = new StoreDirectory(below: "a/b");
        using (var store = dir.Open())
        {
            store.SetInt("i", 7);
            store.SetFloat("f", 0.5f);
            store.SetString("s", "x");
        }
        // The typeof column shows that values are stored in SQLite's native types, not as text, so
        // 0.5 is a real and 7 an integer.
        Assert.Equal(["f|float|real|0.5", "i|int|integer|7", "s|string|text|x"],
            dir.Sql("SELECT key || '|' || kind || '|' || typeof(value) || '|' || value FROM prefs ORDER BY key"));
        // WAL mode is recorded in the file itself, which is why a fresh connection reports it
        // after the store has closed.
        Assert.Equal(["wal"], dir.Sql("PRAGMA journal_mode"));
        Assert.Equal(["1"], dir.Sql("PRAGMA user_version"));
    }
}
