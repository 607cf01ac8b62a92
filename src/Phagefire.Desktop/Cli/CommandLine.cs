/*
 * Turns the argument list into one immutable LaunchOptions record, or into a one-line error.
 * TryParse answers help and version requests first, then hands the list to Parse, which walks it
 * once, copying the record with each setting it reads. The small readers below Parse check single
 * values and throw FormatException, which TryParse catches and turns into its error text. Once the
 * loop has seen the whole line, Parse checks which flags may stand together, so their order does
 * not matter. Settings left off the line may then come from the environment, and the launch mode
 * is set last.
 */
using System.Globalization;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// Window comes first, so it is also the enum's zero value. TryParse picks Help and Version; Parse
/// picks Icons or Headless after its loop and otherwise leaves Window.
/// </summary>
internal enum LaunchMode { Window, Headless, Help, Version, Icons }

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public LaunchMode Mode { get; init; } = LaunchMode.Window;
    /// <summary>
    /// Null when the flag is absent; a headless run then plays in a throwaway folder.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>
    /// Null means no seed was asked for, which zero could not say because 0 is a valid seed. A
    /// headless run then falls back to the seed of HeadlessOptions.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Stays 0 except in a headless run without the pilot, where Parse guarantees at least 1.
    /// </summary>
    public int Frames { get; init; }
    /// <summary>The demo pilot flies instead of the mouse.</summary>
    public bool Autoplay { get; init; }
    /// <summary>With the pilot and no window: levels to play before exiting.</summary>
    public int Levels { get; init; }
    public int Width { get; init; } = CommandLine.DefaultWidth;
    public int Height { get; init; } = CommandLine.DefaultHeight;
    /// <summary>Another time page than the game's own.</summary>
    public string? TimeUrl { get; init; }
    /// <summary>The time servers asked before the time page; none with --ntp off.</summary>
    public IReadOnlyList<SntpServer> TimeServers { get; init; } = NtpFlag.Default;
    /// <summary>Play as if the device had no network.</summary>
    public bool Offline { get; init; }
    /// <summary>
    /// This default survives only for help, version and icon runs; for the others Parse puts the
    /// value of --ads or of the environment here.
    /// </summary>
    public LocalAdSettings Ads { get; init; } = LocalAdSettings.Default;
    /// <summary>Frames drawn a second in the window; null follows the display (vsync), else 60.</summary>
    public int? Fps { get; init; }
    /// <summary>The debug log is also written to standard error.</summary>
    public bool Verbose { get; init; }
    /// <summary>Frame times, drawing time, allocations, collections and the heap in the log once a second.</summary>
    public bool Stats { get; init; }
    /// <summary>Where to write the game's icon files, for packaging.</summary>
    public string? IconDir { get; init; }
}

/// <summary>Reads the flags. Anything it does not understand is an error, never a guess.</summary>
internal static class CommandLine
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    /// <summary>
    /// Both bounds are themselves allowed. The usage text and the error for a malformed size spell
    /// their numbers out, so a change here must be repeated there.
    /// </summary>
    public const int MinWidth = 270, MinHeight = 480;
    /// <summary>
    /// Limits each side separately, not the area.
    /// </summary>
    public const int MaxSide = 16384;
    public const int MinFps = 10, MaxFps = 1000;

    /// <summary>
    /// A plain raw string, not an interpolated one: the defaults and limits in it are typed by hand
    /// and do not follow the constants. The indentation of the closing quotes is stripped from each
    /// line, and the blank line before them makes the text end in a newline.
    /// </summary>
    public const string Usage = """
        Usage: Phagefire.Desktop [options]

        Options:
          --data-dir DIR          keep the saved game, and the log, in DIR
                                  (default: $XDG_DATA_HOME/phagefire, else ~/.local/share/phagefire)
          --seed N                seed the random source so a run can be repeated
          --size WxH              window size in pixels (default 540x960, at least 270x480);
                                  the game keeps 9:16 inside it, with black bars on the sides
                                  or above and below
          --fps N                 draw N frames a second (default: the display's rate, else 60);
                                  the game itself always steps 60 times a second
          --verbose               also print the debug log on standard error (in the window
                                  it is always written to phagefire.log in $XDG_STATE_HOME/phagefire,
                                  else ~/.local/state/phagefire, or in the --data-dir folder)
          --headless --frames N   run N frames without a window and exit (for scripts and CI);
                                  without --data-dir the save goes to a throwaway directory
          --autoplay              the demo pilot plays (best on a fresh --data-dir)
          --ads fill=F,latency=S  the local ad network: share of loads that fill (0 to 1,
                                  default 0.85) and seconds a load takes (default 1);
                                  --ads off makes every load fail. Also $PHAGEFIRE_ADS
          --headless --autoplay --levels N
                                  let the pilot play N levels without a window, one line each
          --time-url URL          read the time from the time page at URL (a server such as
                                  http://host:8080, or the page's full address) instead of
                                  the page the game serves itself
          --ntp HOST[:PORT][,HOST[:PORT]...]
                                  ask these time servers (SNTP, port 123 unless given) before
                                  the time page (default: pool.ntp.org); --ntp off asks none.
                                  Also $PHAGEFIRE_NTP
          --offline               play as if there were no network (no network time)
          --stats                 log once a second the frame time (mean and worst, frames over
                                  budget), drawing time, allocated bytes, collections and heap
          --write-icons DIR       write the game's icon as PNGs (phagefire-16.png to
                                  phagefire-256.png) into DIR and exit, for packaging
          --version               print the version and exit
          --help                  print this help and exit

        In the window: drag with the left mouse button to fly, or fly with the arrows or WASD;
        Tab and the arrows move the focus ring on menus and panels, Enter presses; Space starts,
        Escape goes back, F11 or Alt+Enter toggles fullscreen. A game pad works too.

        Exit codes:
          0  the game ended normally (a closed window, Ctrl+C or SIGTERM included)
          1  no window could be opened, or a headless run could not save its progress
             or its pilot ran out of hearts
          2  a bad command line
          3  the save folder cannot be used
          4  the save folder is in use by another running game

        """;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong in one line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Both out values are set before anything can throw, so after a failure the caller holds a
        // record of plain defaults, not a half-filled one.
        options = new LaunchOptions();
        error = "";
        // Asking for help always works, whatever else is on the line.
        if (args.Contains("--help") || args.Contains("-h")) { options = options with { Mode = LaunchMode.Help }; return true; }
        // Tested after help, so a line with both flags prints the help.
        if (args.Contains("--version")) { options = options with { Mode = LaunchMode.Version }; return true; }
        try
        {
            options = Parse(args);
            return true;
        }
        catch (FormatException e)
        {
            // The message goes to the user as it stands, so each throw has to be worded as a full
            // sentence. Any other exception type would pass through to the caller.
            error = e.Message;
            return false;
        }
    }

    private static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Holds the flags only, since Value steps over their arguments. Besides catching repeats,
        // it tells after the loop whether --ntp or --ads was given, which their non-null defaults
        // in the record cannot show.
        var seen = new HashSet<string>();
        var o = new LaunchOptions();
        // A separate mark for --size, because an explicit 540x960 leaves the record equal to its
        // defaults.
        bool headless = false, sized = false;
        // Null means not given. The record's own Frames and Levels are plain numbers, so the
        // combination checks need these.
        int? frames = null, levels = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (!seen.Add(flag)) throw new FormatException($"{flag} is given more than once.");
            switch (flag)
            {
                case "--data-dir":
                    var dir = Value(args, ref i, "a directory");
                    o = o with { DataDir = dir };
                    break;
                case "--seed":
                    // Negative seeds are accepted: Value lets a single dash through and Number
                    // reads the sign.
                    o = o with { Seed = Number(flag, Value(args, ref i, "a whole number")) };
                    break;
                case "--frames":
                    int n = Number(flag, Value(args, ref i, "a frame count"));
                    if (n < 1) throw new FormatException($"--frames needs at least 1 frame, got {n}.");
                    frames = n;
                    break;
                case "--size":
                    var (w, h) = Size(Value(args, ref i, "a size like 540x960"));
                    o = o with { Width = w, Height = h };
                    sized = true;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--ads":
                    o = o with { Ads = AdFlag.Parse(Value(args, ref i, LocalAdSettings.Syntax), flag) };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--verbose":
                    o = o with { Verbose = true };
                    break;
                case "--fps":
                    int fps = Number(flag, Value(args, ref i, "a frame rate"));
                    if (fps < MinFps || fps > MaxFps) throw new FormatException($"--fps needs {MinFps} to {MaxFps} frames a second, got {fps}.");
                    o = o with { Fps = fps };
                    break;
                case "--stats": o = o with { Stats = true }; break;
                case "--levels":
                    int l = Number(flag, Value(args, ref i, "a level count"));
                    if (l < 1) throw new FormatException($"--levels needs at least 1 level, got {l}.");
                    levels = l;
                    break;
                case "--time-url":
                    o = o with { TimeUrl = HttpUrl(flag, Value(args, ref i, "an http:// or https:// address")) };
                    break;
                case "--offline":
                    o = o with { Offline = true };
                    break;
                case "--write-icons":
                    o = o with { IconDir = Value(args, ref i, "a directory") };
                    break;
                case "--ntp":
                    o = o with { TimeServers = NtpFlag.Parse(Value(args, ref i, NtpFlag.Syntax), flag) };
                    break;
                default:
                    // The leading dash only picks the wording: -x is an unknown option, while a
                    // stray word is an unexpected argument.
                    throw new FormatException(flag.StartsWith('-') ? $"unknown option {flag}." : $"unexpected argument '{flag}'.");
            }
        }
        // Two arguments are exactly the flag and its directory, so a third, such as --verbose, is
        // refused. Returning right after this keeps icon runs clear of the checks and environment
        // reads below.
        if (o.IconDir is not null && args.Count != 2) throw new FormatException("--write-icons takes no other flags.");
        if (o.IconDir is not null) return o with { Mode = LaunchMode.Icons };
        // This and the next four checks leave a headless run with exactly one count, levels with
        // the pilot or frames without, and a window run with neither. Their order chooses the
        // message: --headless --autoplay --frames 60 hears that levels are counted, not that
        // --levels is missing.
        if (levels is not null && !(headless && o.Autoplay)) throw new FormatException("--levels only applies with --headless --autoplay.");
        if (headless && o.Autoplay && frames is not null) throw new FormatException("--headless --autoplay counts --levels, not --frames.");
        if (headless && o.Autoplay && levels is null) throw new FormatException("--headless --autoplay needs --levels N.");
        if (headless && !o.Autoplay && frames is null) throw new FormatException("--headless needs --frames N.");
        if (!headless && frames is not null) throw new FormatException("--frames only applies with --headless.");
        if (headless && sized) throw new FormatException("--size has no effect with --headless.");
        if (o.Offline && o.TimeUrl is not null) throw new FormatException("--offline and --time-url cannot be used together.");
        if (headless && (o.Offline || o.TimeUrl is not null)) throw new FormatException("--offline and --time-url have no effect with --headless.");
        if (o.Offline && seen.Contains("--ntp")) throw new FormatException("--offline and --ntp cannot be used together.");
        if (headless && seen.Contains("--ntp")) throw new FormatException("--ntp has no effect with --headless.");
        // The environment is consulted only for a window run with a network and no --ntp, so the
        // flag wins. Offline and headless runs keep the default server list in the record; Offline
        // has to be read beside it.
        if (!seen.Contains("--ntp") && !headless && !o.Offline) o = o with { TimeServers = NtpFlag.FromEnvironment() };
        if (headless && seen.Contains("--ads")) throw new FormatException("--ads has no effect with --headless.");
        // Unlike the time servers, the ad settings are read from the environment for headless runs
        // too, although the flag itself is refused there.
        if (!seen.Contains("--ads")) o = o with { Ads = AdFlag.FromEnvironment() };
        if (headless && o.Fps is not null) throw new FormatException("--fps has no effect with --headless.");
        // The count that does not apply is null here and becomes 0.
        return headless ? o with { Mode = LaunchMode.Headless, Frames = frames ?? 0, Levels = levels ?? 0 } : o;
    }

    /// <summary>
    /// Moves i onto the value it returns, so the caller's loop continues with the argument after
    /// it.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string what)
    {
        string flag = args[i];
        // A following flag counts as a missing value: --data-dir --seed 5 reports that --data-dir
        // needs a directory. One dash passes, as in --seed -5; a folder whose name starts with two
        // dashes can be given as ./--name.
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new FormatException($"{flag} needs {what}.");
        return args[++i];
    }

    private static int Number(string flag, string text)
    {
        // Only digits and a leading sign pass, whatever the system's language: 1,000 and 1.5 fail,
        // and so does 3000000000, which overflows an int. Ranges are left to the caller.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new FormatException($"{flag} needs a whole number, got '{text}'.");
        return n;
    }

    private static string HttpUrl(string flag, string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host == "")
            throw new FormatException($"{flag} needs an http:// or https:// address, got '{text}'.");
        // Returns the text as typed, not the form Uri normalises it to.
        return text;
    }

    private static (int w, int h) Size(string text)
    {
        var parts = text.Split('x', 'X');
        // The length is tested first, so parts[1] exists when it is read, and 540x960x2 fails with
        // three parts. NumberStyles.None takes digits alone, so a sign or a space is reported as a
        // malformed size rather than as one too small.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new FormatException($"--size needs WIDTHxHEIGHT in pixels, like 540x960, got '{text}'.");
        // Either side alone is enough to refuse: 269x960 fails although its height is fine, while
        // 270x480 passes.
        if (w < MinWidth || h < MinHeight) throw new FormatException($"--size {text} is smaller than the {MinWidth}x{MinHeight} minimum.");
        if (w > MaxSide || h > MaxSide) throw new FormatException($"--size {text} is larger than {MaxSide} pixels a side.");
        return (w, h);
    }
}
