using Phagefire.Platform;
using Phagefire.StoreSoak;
using Phagefire.Tests.Desktop;

namespace Phagefire.Tests.Platform.Storage;

/// <summary>A save on a small disk: what fits is kept, what does not stays pending and is said, never reported as saved.</summary>
public class FullDiskTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    [Fact]
    public void The_journal_stays_a_few_times_the_size_of_the_save()
    {
        using var dir = new StoreDirectory();
        using var store = dir.Open();
        long peak = 0;
        for (int i = 1; i <= 3000; i++)
        {
            store.SetInt(Keys.Counter, i);
            store.SetString(Keys.Text, Keys.TextFor(i));
            store.Commit();
            // Read after every commit, since a last reading alone would miss a journal that grew
            // and was then cut back.
            peak = Math.Max(peak, new FileInfo(dir.PrefsPath + "-wal").Length);
        }
        long save = new FileInfo(dir.PrefsPath).Length;
        // The ceiling is a fixed 65,536 bytes; the size of the save appears only in the message.
        Assert.True(peak <= 64 * 1024, $"the journal reached {peak} bytes for a save of {save}");
    }

    [SmallDiskFact]
    public void A_commit_on_a_full_disk_keeps_its_writes_says_why_and_lands_once_there_is_room()
    {
        using var disk = SmallDisk.Mount();
        var dir = Path.Combine(disk.Path, "data");
        using var store = SqlitePreferenceStore.Open(dir, new DebugLog());
        store.SetInt("coins", 5);
        store.Commit();
        // Filled only after the first commit, so the store is already set up and coins = 5 is on
        // disk.
        var filler = disk.Fill();

        // More than the journal has room for, as a save that grows would need.
        store.SetString("big", new string('x', 200_000));
        store.SetInt("coins", 6);
        store.Commit();
        Assert.Equal(new SaveFailure("no space left on device", dir), store.CommitFailure);
        // A second try with the disk still full must keep the failure set, and the unsaved 6 must
        // still be readable.
        store.Commit();
        Assert.NotNull(store.CommitFailure);
        Assert.Equal(6, store.GetInt("coins"));

        File.Delete(filler);
        store.Commit();
        Assert.Null(store.CommitFailure);
        // Closed before reopening, so the values compared below come from the file and not from
        // this store's memory.
        store.Dispose();
        using var reopened = SqlitePreferenceStore.Open(dir, new DebugLog());
        Assert.Equal((6, 200_000), (reopened.GetInt("coins"), reopened.GetString("big").Length));
    }

    /// <summary>Free space left for the save, and the run's exit code: 0 with every level kept, 3 refused at its start.</summary>
    public static TheoryData<int, int> Room => new()
    {
        { 2048, 0 }, // an empty 2 MB disk
        { 136, 0 },  // just past the start check: room enough for the save and its journal all run long
        { 72, 3 },   // room for the save but not its journal: every commit of the run would fail
        { 40, 3 },   // too little for even the first-run set-up
    };

    [SmallDiskTheory]
    [MemberData(nameof(Room))]
    public void An_autoplay_run_keeps_every_level_it_reports_or_is_refused_at_its_start(int freeKb, int exitCode)
    {
        using var disk = SmallDisk.Mount();
        if (freeKb < 2048) disk.Fill(leaveKb: freeKb);
        var dir = Path.Combine(disk.Path, "data");

        var run = DesktopRig.RunToExit(["--headless", "--autoplay", "--levels", "30", "--data-dir", dir, "--seed", "2"], Limit);

        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        if (exitCode == 0)
        {
            Assert.DoesNotContain("commit failed", run.Stderr);
            using var store = SqlitePreferenceStore.Open(dir, new DebugLog());
            Assert.Contains($"level is now {store.GetInt("level")}.", run.Stdout);
        }
        else
        {
            Assert.Matches($@"^Phagefire: cannot use save folder {dir}: no space left on device \(\d+ KB free\)\n$", run.Stderr);
            Assert.Equal("", run.Stdout);
        }
    }
}
