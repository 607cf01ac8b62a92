using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Phagefire.Tests.Desktop;

/// <summary>A finished run of the desktop program.</summary>
internal sealed record ExitedRun(int ExitCode, string Stdout, string Stderr);

/// <summary>
/// Runs the built desktop program: to completion without a display, or in a window on a private
/// Xvfb screen that xdotool and ImageMagick drive. Every process it starts it ends by PID; its
/// temporary directory goes too (unless kept to look at after a failure).
/// </summary>
internal sealed class DesktopRig : IDisposable
{
    private const int ScreenWidth = 1280, ScreenHeight = 1024;
    private static readonly TimeSpan WindowWait = TimeSpan.FromSeconds(40);

    private readonly Process? _xvfb;
    private readonly Process? _game;
    private readonly StringBuilder _gameErr = new();
    private bool _keep;

    /// <summary>The built Phagefire.Desktop.dll (the test build builds it next to the tests).</summary>
    public static string DesktopDll
    {
        get
        {
            var dll = Path.Combine(AppContext.BaseDirectory, "Phagefire.Desktop.dll");
            if (!File.Exists(dll) || !File.Exists(Path.ChangeExtension(dll, ".runtimeconfig.json")))
                Assert.Fail($"The desktop build is missing next to the tests ({dll}); build tests/Phagefire.Tests.");
            return dll;
        }
    }

    /// <summary>Runs the program with no display at all (and without the <paramref name="unset"/> variables) and waits for it to end.</summary>
    public static ExitedRun RunToExit(IEnumerable<string> args, TimeSpan timeout, params string[] unset)
    {
        var start = Dotnet(args);
        foreach (var variable in unset.Append("DISPLAY").Append("WAYLAND_DISPLAY")) start.Environment.Remove(variable);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill();
            Assert.Fail($"Phagefire.Desktop {string.Join(' ', args)} did not end within {timeout.TotalSeconds} s.");
        }
        p.WaitForExit();
        return new ExitedRun(p.ExitCode, stdout.Result, stderr.Result);
    }

    // ---- a window on a private screen ----

    public string WorkDir { get; }
    /// <summary>The game's working directory: nothing should ever appear in it.</summary>
    public string GameCwd { get; }
    public string DataDir { get; }
    public string WindowId { get; }
    public Process Game => _game!;
    public string GameStderr { get { lock (_gameErr) return _gameErr.ToString(); } }

    public static DesktopRig Launch(params string[] args) => new(args, null, null, null);

    /// <summary>Launches on a save that <paramref name="prepareSave"/> writes into the data directory first.</summary>
    public static DesktopRig Launch(Action<string> prepareSave, params string[] args) => new(args, prepareSave, null, null);

    /// <summary>Launches as <see cref="Launch(Action{string}, string[])"/> does, heard through <paramref name="sound"/>.</summary>
    public static DesktopRig Launch(PrivateSoundServer sound, Action<string> prepareSave, params string[] args) => new(args, prepareSave, null, sound);

    /// <summary>
    /// Launches without --data-dir: the save goes to $XDG_DATA_HOME/phagefire in the work directory,
    /// and <paramref name="environment"/> (given the work directory) sets more of the game's environment.
    /// </summary>
    public static DesktopRig LaunchInDefaultFolders(Func<string, Dictionary<string, string?>> environment, params string[] args) => new(args, null, environment, null);

    private DesktopRig(string[] args, Action<string>? prepareSave, Func<string, Dictionary<string, string?>>? environment, PrivateSoundServer? sound)
    {
        RequireTools();
        WorkDir = Directory.CreateTempSubdirectory("phagefire-window-").FullName;
        GameCwd = Directory.CreateDirectory(Path.Combine(WorkDir, "cwd")).FullName;
        DataDir = environment is null ? Path.Combine(WorkDir, "data") : Path.Combine(WorkDir, "xdg-data", "phagefire");
        Display = "";
        WindowId = "";
        try
        {
            prepareSave?.Invoke(DataDir);
            _xvfb = StartXvfb(out var display);
            Display = display;
            var start = Dotnet(environment is null ? ["--data-dir", DataDir, .. args] : args);
            start.WorkingDirectory = GameCwd;
            if (environment is not null)
            {
                start.Environment["XDG_DATA_HOME"] = Path.Combine(WorkDir, "xdg-data");
                foreach (var (name, value) in environment(WorkDir))
                    if (value is null) start.Environment.Remove(name);
                    else start.Environment[name] = value;
            }
            start.Environment["DISPLAY"] = display;
            foreach (var (key, value) in sound?.Environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
            _game = Process.Start(start)!;
            _game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_gameErr) _gameErr.AppendLine(e.Data); };
            _game.BeginErrorReadLine();
            _game.OutputDataReceived += (_, _) => { };
            _game.BeginOutputReadLine();
            WindowId = FindWindow(_game);
        }
        catch
        {
            // The caller never gets the rig to dispose: end what was started here and now.
            Dispose();
            throw;
        }
    }

    public string Display { get; }

    internal static void RequireTools()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool", "import", "convert" })
            if (!OnPath(tool))
                Assert.Fail($"{tool} is not installed; window tests need it. Run bash scripts/test, which installs it.");
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));

    /// <summary>A private virtual screen of 1280x1024, or larger for a larger window.</summary>
    /// <param name="display">The display it serves.</param>
    /// <param name="width">The width of the window it must hold whole.</param>
    /// <param name="height">Its height.</param>
    internal static Process StartXvfb(out string display, int width = 0, int height = 0)
    {
        string screen = $"{Math.Max(width, ScreenWidth)}x{Math.Max(height, ScreenHeight)}x24";
        // -displayfd picks a free display and tells us which, here on standard output.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var xvfb = Process.Start(start)!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { } number || !int.TryParse(number, out _))
        {
            Kill(xvfb);
            Assert.Fail("Xvfb did not report a display.");
        }
        display = ":" + line.Result!.Trim();
        return xvfb;
    }

    /// <summary>
    /// The desktop build with these flags, as a terminal starts it: a test run started in the
    /// background inherits Ctrl+C as ignored, so <c>env</c> gives the game SIGINT's default back.
    /// </summary>
    internal static ProcessStartInfo Dotnet(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        AskNoPublicTimeServers(start);
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(DesktopDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>No test reaches a public time server: a test of the servers passes --ntp with its own on 127.0.0.1.</summary>
    internal static void AskNoPublicTimeServers(ProcessStartInfo start) => start.Environment["PHAGEFIRE_NTP"] = "off";

    private string FindWindow(Process game)
    {
        var deadline = DateTime.UtcNow + WindowWait;
        while (DateTime.UtcNow < deadline)
        {
            if (game.HasExited) Assert.Fail($"The game exited ({game.ExitCode}) before its window appeared:\n{GameStderr}");
            var found = Xdotool("search", "--onlyvisible", "--pid", game.Id.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return found[0].Trim();
            Thread.Sleep(200);
        }
        Assert.Fail($"No window appeared within {WindowWait.TotalSeconds} s:\n{GameStderr}");
        return "";
    }

    /// <summary>Runs xdotool on this screen and returns what it printed (empty when it finds nothing).</summary>
    public string Xdotool(params string[] args) => Tool("xdotool", args, binary: false).text;

    /// <summary>Presses and holds a key long enough for the game to see it (two frames at least).</summary>
    public void Press(string key) => Xdotool("keydown", key, "sleep", "0.1", "keyup", key);

    public void Resize(int width, int height) => Xdotool("windowsize", WindowId, width.ToString(), height.ToString());

    /// <summary>The window as it is on screen, also kept as a PNG in the work directory.</summary>
    public Screenshot Screenshot(string name)
    {
        var png = Path.Combine(WorkDir, name + ".png");
        Tool("import", ["-window", WindowId, png], binary: false);
        return Desktop.Screenshot.FromPpm(Tool("convert", [png, "ppm:-"], binary: true).bytes);
    }

    /// <summary>What a window manager sends when the close button is pressed (WM_DELETE_WINDOW).</summary>
    public void RequestClose() => X11.SendDeleteWindow(Display, ulong.Parse(WindowId));

    /// <summary>Takes the keyboard focus from the game, as switching to another program does.</summary>
    public void FocusElsewhere() => X11.FocusNowhere(Display);

    public void FocusGame() => Xdotool("windowfocus", "--sync", WindowId);

    /// <summary>Marks the window minimised, as a window manager does when it iconifies one (there is none here).</summary>
    public void Minimise() => X11.SetIconic(Display, ulong.Parse(WindowId));

    /// <summary>The game's log file so far (it is being written while the game runs), in the save folder unless <paramref name="folder"/> is given.</summary>
    public string LogText(string? folder = null)
    {
        var path = Path.Combine(folder ?? DataDir, "phagefire.log");
        if (!File.Exists(path)) return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!Game.WaitForExit(timeout)) Assert.Fail($"The game did not exit within {timeout.TotalSeconds} s.");
        Game.WaitForExit();
        return Game.ExitCode;
    }

    /// <summary>Keeps the work directory (screenshots, save) after the test, for a look at a failure.</summary>
    public string Keep()
    {
        _keep = true;
        return WorkDir;
    }

    private (string text, byte[] bytes) Tool(string tool, IEnumerable<string> args, bool binary)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var p = Process.Start(start)!;
        var err = p.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        var copy = p.StandardOutput.BaseStream.CopyToAsync(output);
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            Kill(p);
            Assert.Fail($"{tool} {string.Join(' ', args)} hung.");
        }
        copy.Wait();
        p.WaitForExit();
        var bytes = output.ToArray();
        return (binary ? "" : Encoding.UTF8.GetString(bytes), bytes);
    }

    internal static void Kill(Process? p)
    {
        if (p is null) return;
        try
        {
            if (!p.HasExited)
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { } // it ended meanwhile
    }

    public void Dispose()
    {
        Kill(_game);
        Kill(_xvfb);
        _game?.Dispose();
        _xvfb?.Dispose();
        if (!_keep)
        {
            try { Directory.Delete(WorkDir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Just enough Xlib to ask a window to close, as a window manager would, and to move the focus.</summary>
    private static class X11
    {
        private const int ClientMessage = 33;

        public static void SetIconic(string display, ulong window)
        {
            const int IconicState = 3;
            nint dpy = XOpenDisplay(display);
            if (dpy == 0) Assert.Fail($"Cannot open X display {display}.");
            ulong wmState = XInternAtom(dpy, "WM_STATE", 0);
            long[] state = [IconicState, 0];
            XChangeProperty(dpy, window, wmState, wmState, 32, 0, state, state.Length);
            XFlush(dpy);
            XCloseDisplay(dpy);
        }

        public static void FocusNowhere(string display)
        {
            nint dpy = XOpenDisplay(display);
            if (dpy == 0) Assert.Fail($"Cannot open X display {display}.");
            XSetInputFocus(dpy, 0, 0, 0);
            XFlush(dpy);
            XCloseDisplay(dpy);
        }

        public static void SendDeleteWindow(string display, ulong window)
        {
            nint dpy = XOpenDisplay(display);
            if (dpy == 0) Assert.Fail($"Cannot open X display {display}.");
            try
            {
                // An XClientMessageEvent laid over the 24 longs of an XEvent.
                var ev = new long[24];
                ev[0] = ClientMessage;
                ev[4] = (long)window;
                ev[5] = (long)XInternAtom(dpy, "WM_PROTOCOLS", 0);
                ev[6] = 32;
                ev[7] = (long)XInternAtom(dpy, "WM_DELETE_WINDOW", 0);
                if (XSendEvent(dpy, window, 0, 0, ev) == 0) Assert.Fail("XSendEvent refused the close request.");
                XFlush(dpy);
            }
            finally
            {
                XCloseDisplay(dpy);
            }
        }

        [DllImport("libX11.so.6")] private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
        [DllImport("libX11.so.6")] private static extern ulong XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);
        [DllImport("libX11.so.6")] private static extern int XSendEvent(nint display, ulong window, int propagate, long mask, long[] ev);
        [DllImport("libX11.so.6")]
        private static extern int XChangeProperty(nint display, ulong window, ulong property, ulong type, int format, int mode, long[] data, int count);
        [DllImport("libX11.so.6")] private static extern int XSetInputFocus(nint display, ulong focus, int revertTo, ulong time);
        [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
        [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    }
}
