/*
 * Checks the files LogFile leaves behind: a run pushed aside to .old, the size cap, and a folder
 * that cannot be used. The tests share one temporary folder per test instance, which Dispose
 * deletes, and they close a log before reading its file back.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Services;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("phagefire-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Each_run_starts_a_new_file_and_keeps_the_last_one_as_old()
    {
        foreach (var run in new[] { "first", "second", "third" })
        {
            using var log = LogFile.Open(_dir);
            Assert.Null(log.Problem);
            log.Write($"{run} run");
        }
        var path = Path.Combine(_dir, LogFile.FileName);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} third run\n$", File.ReadAllText(path));
        // Three runs, not two, so the last rotation has to work when an .old file already exists.
        Assert.EndsWith(" second run\n", File.ReadAllText(path + ".old"));
    }

    [Fact]
    public void A_run_writes_no_more_than_the_limit_and_says_so_at_the_end()
    {
        using (var log = LogFile.Open(_dir))
        {
            var line = new string('x', 1000);
            // The text alone is 1000 bytes a line, so ten lines more than MaxBytes / 1000 pass the
            // limit whatever its value.
            for (int i = 0; i < LogFile.MaxBytes / 1000 + 10; i++) log.Write(line);
            log.Write("never kept");
        }
        var path = Path.Combine(_dir, LogFile.FileName);
        Assert.InRange(new FileInfo(path).Length, LogFile.MaxBytes - 2000, LogFile.MaxBytes);
        Assert.Equal(LogFile.LimitLine, File.ReadLines(path).Last());
    }

    [Fact]
    public void A_folder_it_cannot_write_gives_a_problem_and_writing_still_works()
    {
        var notAFolder = Path.Combine(_dir, "file");
        File.WriteAllText(notAFolder, "");
        using var log = LogFile.Open(notAFolder);
        Assert.NotNull(log.Problem);
        log.Write("goes nowhere");
    }
}
