/*
 * Checks the log file of a run: how it is rotated, limited in size, and kept going when the disk
 * fails. The tests write through LogFile and then read the files back from a folder of their own.
 * Trouble with the disk is expected to show up as a Problem or as a note in the log, not as an
 * exception to the caller.
 */
using System.Text.RegularExpressions;
using Phagefire.Platform;
using Phagefire.Tests.Platform.Storage;

namespace Phagefire.Tests.Platform.Services;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test finds another's log here, and Dispose
    /// removes the folder afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("phagefire-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Each_run_starts_a_new_file_and_keeps_the_last_one_as_old()
    {
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each turn, so one run's file is closed before the next Open
            // moves it aside.
            using var log = LogFile.Open(_dir);
            Assert.Null(log.Problem);
            log.Write($"{run} run");
        }
        var path = Path.Combine(_dir, LogFile.FileName);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} third run\n$", File.ReadAllText(path));
        Assert.EndsWith(" second run\n", File.ReadAllText(path + ".old"));
    }

    [Fact]
    public void A_run_writes_no_more_than_the_limit_and_says_so_at_the_end()
    {
        using (var log = LogFile.Open(_dir))
        {
            var line = new string('x', 1000);
            // With its time in front a line takes more than 1000 bytes, so this many are sure to
            // pass the limit.
            for (int i = 0; i < LogFile.MaxBytes / 1000 + 10; i++) log.Write(line);
            log.Write("never kept");
        }
        var path = Path.Combine(_dir, LogFile.FileName);
        // The file may stop short of the limit by up to 2000 bytes, as a whole line that no longer
        // fits is left out.
        Assert.InRange(new FileInfo(path).Length, LogFile.MaxBytes - 2000, LogFile.MaxBytes);
        Assert.Equal(LogFile.LimitLine, File.ReadLines(path).Last());
    }

    [Fact]
    public void A_folder_it_cannot_write_gives_a_problem_and_writing_still_works()
    {
        // A plain file stands where the folder should be, so no log can be created under it.
        var notAFolder = Path.Combine(_dir, "file");
        File.WriteAllText(notAFolder, "");
        using var log = LogFile.Open(notAFolder);
        Assert.NotNull(log.Problem);
        log.Write("goes nowhere");
    }

    [SmallDiskFact]
    public void Lines_lost_to_a_full_disk_are_counted_and_the_log_goes_on_once_there_is_room()
    {
        using var disk = SmallDisk.Mount("size=256k");
        var folder = Path.Combine(disk.Path, "state");
        using var log = LogFile.Open(folder);
        log.Write("before");
        var filler = disk.Fill();
        const int Tried = 300;
        var line = new string('x', 100);
        for (int i = 0; i < Tried; i++) log.Write($"{i} {line}");
        File.Delete(filler);
        // The first write with room again also brings the note about the loss, which is why the
        // note comes just before this line.
        log.Write("after");

        var lines = File.ReadAllLines(Path.Combine(folder, LogFile.FileName));
        Assert.All(lines, l => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} ", l));
        Assert.EndsWith(" before", lines[0]);
        Assert.EndsWith(" after", lines[^1]);
        var note = Regex.Match(lines[^2], @" (\d+) lines of the log were lost: it could not be written \(no space left on device\)$");
        Assert.True(note.Success, lines[^2]);
        int kept = lines.Count(l => l.EndsWith(line, StringComparison.Ordinal));
        // No line may vanish uncounted: if 20 of the 300 were kept, the note has to say 280.
        Assert.Equal(Tried, kept + int.Parse(note.Groups[1].Value));
        // Guards the test itself, since with nothing lost the sum above would prove little.
        Assert.True(kept < Tried, "the disk never filled");
    }
}
