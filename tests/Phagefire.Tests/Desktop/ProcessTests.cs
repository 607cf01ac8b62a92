/*
 * Runs the game as a child process and checks what a script would see: exit code, standard output
 * and standard error. Each test stands alone, and those that need a save folder or a file make a
 * temporary one and delete it even on failure. The codes checked are 0 for a finished run, 1 for
 * no window, 2 for a bad flag, 3 for a data folder that is a file and 4 for one in use.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>The built program run as scripts and CI run it: no display, exit codes checked.</summary>
public sealed class ProcessTests
{
    /// <summary>
    /// Applies to one process, so a test that runs two may take twice as long.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Fact]
    public void Headless_run_needs_no_display_and_keeps_its_save()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-headless-").FullName;
        try
        {
            var run = DesktopRig.RunToExit(["--headless", "--frames", "600", "--data-dir", dir, "--seed", "4"], Limit);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Stderr}");
            Assert.Equal("Ran 600 frames headless.", run.Stdout.TrimEnd());
            // Standard error must be empty because the run is not verbose; the debug log would
            // appear there.
            Assert.Equal("", run.Stderr);
            // raylib announces itself when it starts; a headless run must not start it at all.
            Assert.DoesNotContain("raylib", run.Stdout + run.Stderr, StringComparison.OrdinalIgnoreCase);
            Assert.True(File.Exists(Path.Combine(dir, "prefs.db")), "The headless run left no store file.");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Headless_autoplay_prints_its_level_lines_and_summary_and_the_debug_log_only_when_verbose(bool verbose)
    {
        string[] args = ["--headless", "--autoplay", "--levels", "2", "--seed", "2", .. verbose ? new[] { "--verbose" } : []];
        var run = DesktopRig.RunToExit(args, Limit);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Stderr}");
        var lines = run.Stdout.TrimEnd().Split('\n');
        // Two level lines and one summary, with or without --verbose: the debug log goes to
        // standard error and must not disturb output that scripts read.
        Assert.Equal(3, lines.Length);
        Assert.All(lines[..2], line => Assert.Matches(@"^level \d+: (cleared|lost) in \d+ frames", line));
        Assert.Matches(@"^\d of 2 levels cleared; level is now \d+\.$", lines[2]);
        if (verbose) Assert.Contains("prefs: opened", run.Stderr);
        else Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void Without_a_display_the_window_fails_with_a_message()
    {
        var run = DesktopRig.RunToExit(["--data-dir", Path.Combine(Path.GetTempPath(), "phagefire-never-used")], Limit);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("could not open a window", run.Stderr);
    }

    [Fact]
    public void A_save_in_use_stops_the_window_start_before_anything_is_written()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-in-use-").FullName;
        try
        {
            // This process holds the folder while the child runs, so the child finds it taken.
            // There is no display either, which would give exit 1; getting 4 shows that the folder
            // is checked before a window is tried.
            using (SaveFolder.Prepare(dir))
            {
                var run = DesktopRig.RunToExit(["--data-dir", dir], Limit);
                Assert.Equal(4, run.ExitCode);
                Assert.Contains("already running", run.Stderr);
            }
            // The lock file outlasts its release, so it is the one file expected; a store or log
            // beside it would mean the refused start had written something.
            Assert.Equal([SaveFolder.LockFileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_bad_flag_exits_2_with_a_hint()
    {
        var run = DesktopRig.RunToExit(["--size", "huge"], Limit);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--size needs WIDTHxHEIGHT", run.Stderr);
        Assert.Contains("Try --help", run.Stderr);
    }

    /// <summary>
    /// The number is both the exit code of the refused run and the code looked up in the help text.
    /// </summary>
    [Theory]
    [InlineData("a bad flag", 2)]
    [InlineData("a folder that is a file", 3)]
    [InlineData("a folder in use", 4)]
    public void Each_refused_start_has_its_own_exit_code_and_help_names_it(string refusal, int code)
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-refused-").FullName;
        try
        {
            var file = Path.Combine(dir, "file");
            File.WriteAllText(file, "");
            // Null in the other two cases, where using does nothing. When held, it is released at
            // the end of the try block, before the folder is deleted.
            using var held = refusal == "a folder in use" ? SaveFolder.Prepare(dir) : null;
            // Zero frames is the bad flag here. The other two differ only in the data folder: the
            // held one, or a plain file where a folder should be.
            string[] args = refusal == "a bad flag" ? ["--headless", "--frames", "0"] : ["--headless", "--frames", "5", "--data-dir", refusal == "a folder in use" ? dir : file];

            var run = DesktopRig.RunToExit(args, Limit);

            Assert.True(run.ExitCode == code, $"{refusal}: exit {run.ExitCode}\n{run.Stderr}");
            var help = DesktopRig.RunToExit(["--help"], Limit).Stdout;
            // With (?m) the ^ matches at each line start, so the help needs a line with an
            // indented code followed by some text, such as "  3  text".
            Assert.Matches($@"(?m)^\s+{code}\s+\S", help);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
