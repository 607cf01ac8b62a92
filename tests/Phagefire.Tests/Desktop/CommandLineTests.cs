/*
 * Checks the desktop program's command line at two levels. Most tests hand a line to the parser
 * and look at the options or the error it gives back; the last one runs the program's entry point
 * in this process and looks at exit code, stdout and stderr. Lines are cut at spaces by a small
 * helper that drops empty pieces, so an empty line means no arguments at all, while a word of two
 * quote marks becomes one empty argument.
 */
using Phagefire.Desktop;

namespace Phagefire.Tests.Desktop;

public sealed class CommandLineTests
{
    // Mode, data dir, seed, frames, width, height; the window's defaults are 540×960.
    [Theory]
    [InlineData("", "Window", null, null, 0, 540, 960)]
    [InlineData("--data-dir /tmp/x --seed -7", "Window", "/tmp/x", -7, 0, 540, 960)]
    [InlineData("--size 1080x1920", "Window", null, null, 0, 1080, 1920)]
    [InlineData("--size 270X480", "Window", null, null, 0, 270, 480)]
    [InlineData("--frames 600 --headless", "Headless", null, null, 600, 540, 960)]
    [InlineData("--headless --frames 1 --seed 5 --data-dir d", "Headless", "d", 5, 1, 540, 960)]
    // Help and version win over anything else on the line, even mistakes.
    [InlineData("--bogus --help", "Help", null, null, 0, 540, 960)]
    [InlineData("-h", "Help", null, null, 0, 540, 960)]
    [InlineData("--seed 1 --version", "Version", null, null, 0, 540, 960)]
    public void Accepts(string line, string mode, string? dataDir, int? seed, int frames, int width, int height)
    {
        // The parser's error doubles as the failure message, so a row that is wrongly refused says
        // why.
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        // Comparing one tuple shows all the values at once when a row fails. The mode is compared
        // by its name, so renaming a mode breaks the rows.
        Assert.Equal((mode, dataDir, seed, frames, width, height), (o.Mode.ToString(), o.DataDir, o.Seed, o.Frames, o.Width, o.Height));
    }

    /// <summary>
    /// In a window the pilot needs no level count and the option reads 0; a headless run must name
    /// one, as the rejected lines below show.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", "Window", 0)]
    [InlineData("--headless --autoplay --levels 3 --seed 1", "Headless", 3)]
    public void Accepts_the_demo_pilot(string line, string mode, int levels)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        Assert.Equal((mode, true, levels), (o.Mode.ToString(), o.Autoplay, o.Levels));
    }

    /// <summary>
    /// Without --fps the rate stays null rather than taking a default. 10 is the lowest rate
    /// accepted; 9 is refused below.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("--fps 30 --verbose", 30, true)]
    [InlineData("--fps 10", 10, false)]
    [InlineData("--headless --frames 5 --verbose", null, true)]
    public void Accepts_frame_rate_and_verbose(string line, int? fps, bool verbose)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var o, out var error), error);
        Assert.Equal((fps, verbose), (o.Fps, o.Verbose));
    }

    /// <summary>
    /// Each row gives a part of the error, not all of it. Some sit right at a limit, such as 9 and
    /// 1001 frames a second around the range 10 to 1000, and 99999999999 is too large for a 32-bit
    /// seed. A following option is not taken as a value, so --data-dir --seed 1 lacks its
    /// directory, although a negative number is: --seed -7 is accepted above, and --frames -3 gets
    /// as far as the range check.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--fps", "--fps needs a frame rate")]
    [InlineData("--fps 9", "--fps needs 10 to 1000 frames a second, got 9")]
    [InlineData("--fps 1001", "--fps needs 10 to 1000 frames a second, got 1001")]
    [InlineData("--fps fast", "--fps needs a whole number, got 'fast'")]
    [InlineData("--headless --frames 5 --fps 30", "--fps has no effect with --headless")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--seed", "--seed needs a whole number")]
    [InlineData("--seed abc", "--seed needs a whole number, got 'abc'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--data-dir", "--data-dir needs a directory")]
    [InlineData("--data-dir --seed 1", "--data-dir needs a directory")]
    [InlineData("--data-dir \"\"", "--data-dir needs a directory")]
    [InlineData("--headless", "--headless needs --frames N")]
    [InlineData("--frames 10", "--frames only applies with --headless")]
    [InlineData("--headless --frames 0", "--frames needs at least 1 frame, got 0")]
    [InlineData("--headless --frames -3", "--frames needs at least 1 frame")]
    [InlineData("--headless --frames ten", "--frames needs a whole number")]
    [InlineData("--headless --frames 5 --size 540x960", "--size has no effect with --headless")]
    [InlineData("--size 540", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 540x960x2", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size -540x960", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 100x960", "smaller than the 270x480 minimum")]
    [InlineData("--size 540x100000", "larger than 16384 pixels a side")]
    [InlineData("--levels 3", "--levels only applies with --headless --autoplay")]
    [InlineData("--headless --levels 3 --frames 5", "--levels only applies with --headless --autoplay")]
    [InlineData("--headless --autoplay", "--headless --autoplay needs --levels N")]
    [InlineData("--headless --autoplay --levels 2 --frames 9", "counts --levels, not --frames")]
    [InlineData("--headless --autoplay --levels 0", "--levels needs at least 1 level, got 0")]
    public void Rejects(string line, string message)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out var error));
        Assert.Contains(message, error);
        // An error must stay on one line, since the program prints it as a single line followed by
        // a hint.
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// Help and version exit with 0 and write to stdout; a mistake exits with 2, leaves stdout
    /// empty and writes to stderr.
    /// </summary>
    [Fact]
    public void Help_version_and_mistakes_answer_with_their_exit_codes()
    {
        var (code, stdout, stderr) = Run("--help");
        Assert.Equal((0, ""), (code, stderr));
        Assert.Contains("--headless --frames N", stdout);

        (code, stdout, stderr) = Run("--version");
        Assert.Equal(0, code);
        // Any three-part number with an optional suffix passes, so a new version does not break
        // the test.
        Assert.Matches(@"^Phagefire \d+\.\d+\.\d+\S*\r?\n$", stdout);

        (code, stdout, stderr) = Run("--seed", "x");
        Assert.Equal((2, ""), (code, stdout));
        // The final line break is trimmed first, or the split would give a third, empty line.
        Assert.Equal(["Phagefire: --seed needs a whole number, got 'x'.", "Try --help"], stderr.TrimEnd().Split(Environment.NewLine));
    }

    private static (int code, string stdout, string stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The writers are passed in, so the output is caught without redirecting the console that
        // other tests share.
        int code = Program.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    // Words split at spaces; "" stands for an empty argument.
    private static string[] Split(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => w == "\"\"" ? "" : w).ToArray();
}
