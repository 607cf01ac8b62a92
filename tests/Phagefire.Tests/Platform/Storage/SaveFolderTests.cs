using System.Diagnostics;
using Phagefire.Desktop;
using Phagefire.Platform;
using Phagefire.Tests.Desktop;

namespace Phagefire.Tests.Platform.Storage;

/// <summary>
/// Folders the game cannot save in, and a folder another game holds: one line, exit 2, no stack
/// trace, in the window build and headless alike, and nothing in the folder changed.
/// </summary>
public sealed class SaveFolderTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly string _root = Directory.CreateTempSubdirectory("phagefire-folders-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Each case makes its folder under the root and gives the --data-dir and the reason expected.</summary>
    private static readonly Dictionary<string, Func<string, (string dataDir, string reason)>> Folders = new()
    {
        { "a file", root => (WriteFile(root, "save"), "it is a file, not a folder") },
        { "under a file", root => (Path.Combine(WriteFile(root, "save"), "phagefire"), $"{Path.Combine(root, "save")} is a file, not a folder") },
        { "in /proc", _ => ("/proc/phagefire", "no files can be made there") },
        { "/proc itself", _ => ("/proc", "no files can be made there") },
        { "a name too long", root => (Path.Combine(root, new string('n', 300)), "the path is too long") },
        { "a path too long", root => (Path.Combine([root, .. Enumerable.Repeat(new string('p', 200), 25)]), "the path is too long") },
        { "a save path that is a folder", root => (Path.GetDirectoryName(Directory.CreateDirectory(Path.Combine(root, "data", "prefs.db")).FullName)!,
            "its save file prefs.db is a folder") },
    };

    public static TheoryData<string, bool> FolderCases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var label in Folders.Keys) { cases.Add(label, true); cases.Add(label, false); }
        return cases;
    }

    [Theory]
    [MemberData(nameof(FolderCases))]
    public void An_unusable_folder_ends_the_game_with_one_line_and_exit_2(string label, bool headless)
    {
        var (dataDir, reason) = Folders[label](_root);
        var before = Snapshot(_root);

        var run = Launch(headless, dataDir);

        AssertRefused(run, $"Phagefire: cannot use save folder {dataDir}: {reason}");
        Assert.Equal(before, Snapshot(_root));
    }

    /// <summary>Cases on a disk of their own: each is given the disk, with a save on it, and makes it unusable.</summary>
    private static readonly Dictionary<string, (Action<SmallDisk, string> spoil, string reason)> Disks = new()
    {
        { "a read-only file system", ((disk, _) => disk.MakeReadOnly(), "the file system is read-only") },
        { "a read-only save file", ((disk, dir) => disk.MakeReadOnly(Path.Combine(dir, "prefs.db")),
            "its save file prefs.db cannot be written (the file system is read-only)") },
        { "a full file system", ((disk, _) => disk.Fill(), $"no space left on device (0 KB free)") },
    };

    public static TheoryData<string, bool> DiskCases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var label in Disks.Keys) { cases.Add(label, true); cases.Add(label, false); }
        return cases;
    }

    // Root writes through file modes, so a read-only folder or file is made with a read-only mount.
    [SmallDiskTheory]
    [MemberData(nameof(DiskCases))]
    public void A_folder_that_cannot_be_written_is_refused_at_start_and_left_as_it_was(string label, bool headless)
    {
        var (spoil, reason) = Disks[label];
        using var disk = SmallDisk.Mount();
        var dir = Path.Combine(disk.Path, "data");
        Assert.Equal(0, Launch(headless: true, dir, frames: 10).ExitCode);
        spoil(disk, dir);
        var before = Snapshot(dir);

        var run = Launch(headless, dir);

        AssertRefused(run, $"Phagefire: cannot use save folder {dir}: {reason}");
        Assert.Equal(before, Snapshot(dir));
    }

    [Fact]
    public void Without_home_or_xdg_data_home_the_game_refuses_instead_of_saving_in_the_working_folder()
    {
        var run = DesktopRig.RunToExit([], Limit, "HOME", "XDG_DATA_HOME");
        AssertRefused(run, "Phagefire: cannot use save folder ~/.local/share/phagefire: neither XDG_DATA_HOME nor HOME is set to an absolute folder (use --data-dir DIR)");
    }

    [Fact]
    public void A_second_game_on_the_same_save_stops_before_touching_it()
    {
        var dir = Path.Combine(_root, "data");
        Assert.Equal(0, Launch(headless: true, dir, frames: 10).ExitCode);
        var before = Snapshot(dir);
        using var first = SaveFolder.Prepare(dir);

        foreach (var headless in new[] { true, false })
            AssertRefused(Launch(headless, dir), $"Phagefire is already running with the save in {dir}", exitCode: 4);
        Assert.Equal(before, Snapshot(dir));
    }

    [Fact]
    public void The_lock_goes_with_its_game_even_when_the_game_is_killed()
    {
        var dir = Path.Combine(_root, "data");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { DesktopRig.DesktopDll, "--headless", "--frames", "100000000", "--data-dir", dir }) start.ArgumentList.Add(arg);
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // The store's index file appears once the game has locked the folder and opened its save.
            var deadline = DateTime.UtcNow + Limit;
            while (!File.Exists(Path.Combine(dir, "prefs.db-shm")) && DateTime.UtcNow < deadline && !game.HasExited) Thread.Sleep(20);
            Assert.False(game.HasExited, $"the game ended with {(game.HasExited ? game.ExitCode : 0)} before it locked the folder");

            Assert.Equal(SaveFolderException.Busy(Path.GetFullPath(dir)).Message, Assert.Throws<SaveFolderException>(() => SaveFolder.Prepare(dir)).Message);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        using var next = SaveFolder.Prepare(dir);
    }

    private static ExitedRun Launch(bool headless, string dataDir, int frames = 5) =>
        DesktopRig.RunToExit(headless ? ["--headless", "--frames", frames.ToString(), "--data-dir", dataDir] : ["--data-dir", dataDir], Limit);

    /// <summary>A folder that cannot hold a save ends the game with 3, one in use by another game with 4.</summary>
    private static void AssertRefused(ExitedRun run, string line, int exitCode = 3)
    {
        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Equal(line + "\n", run.Stderr);
        Assert.Equal("", run.Stdout);
    }

    private static string WriteFile(string root, string name)
    {
        var path = Path.Combine(root, name);
        File.WriteAllText(path, "a file that is not a folder");
        return path;
    }

    /// <summary>
    /// Every file under <paramref name="dir"/> with its bytes, and every folder; not the lock file, which
    /// is the game's own (it makes it before it looks at the save) and cannot be read while locked.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Where(p => Path.GetFileName(p) != SaveFolder.LockFileName).ToDictionary(
            p => Path.GetRelativePath(dir, p),
            p => File.Exists(p) ? Convert.ToHexString(File.ReadAllBytes(p)) : "folder");
}
