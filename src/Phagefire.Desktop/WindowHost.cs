using System.Diagnostics;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The game in a resizable window: opens the window, sound and font, the save and the log file, runs
/// the frames until the window is closed or the game asks to quit, then runs the quit step and closes all.
/// </summary>
internal sealed class WindowHost(LaunchOptions options)
{
    // Without --fps and without a display rate to follow (a virtual screen), frames come at the game's own pace.
    private const int DefaultFps = 60;

    private bool _quitRequested;
    private DebugLog _log = null!;

    public int Run()
    {
        GameSounds.PrepareInBackground(); // while the window and the sound device open
        var route = new LogRoute(options.Verbose ? Console.Error : null);
        var log = _log = new DebugLog(route.Write);
        RaylibTraceLog.SendTo(log);
        RaylibFileWrites.Refuse();
        // The font's glyphs, the sound device, the save and the services need no window, and the
        // window opens on a thread of its own: all are made at once. The scene is built on this
        // thread meanwhile, as it runs here (the game keeps its controller per thread).
        JitWarmUp.Start(typeof(Scene).Assembly, typeof(GameBoot).Assembly, typeof(WindowHost).Assembly);
        var fontWork = Task.Run(() => FontLoader.Prepare(log));
        var servicesWork = Task.Run(() => StartServices(log, route));
        var window = WindowOpening.Begin(ConnectDisplay, CreateWindow, log);
        StartedServices started;
        try { started = servicesWork.GetAwaiter().GetResult(); }
        catch (SaveFolderException)
        {
            // The window is not left half made when the save cannot be used.
            if (window.WaitConnected(out _) && window.Finish(out _)) Raylib.CloseWindow();
            throw;
        }
        // A start the display refuses leaves the save as it was: the scene is built only once it answered.
        if (!window.WaitConnected(out var whyNot)) return NoWindow(started, whyNot);
        var scene = GameBoot.CreateScene(started.Services);
        if (!window.Finish(out whyNot)) return NoWindow(started, whyNot);
        // In the demo the pilot holds the finger; the mouse is not read.
        var pilot = options.Autoplay ? new Autopilot(scene) : null;
        var font = fontWork.GetAwaiter().GetResult().Upload();
        var adScreen = new AdScreen(started.AdNetwork, font, watchToEnd: options.Autoplay);
        var renderer = new SceneRenderer(font, options.Stats ? new LiveStats(log) : null);

        new WindowLoop(scene, renderer, adScreen, pilot, log).Run(() => _quitRequested);

        scene.Quit();
        started.Close();
        font.Dispose();
        Raylib.CloseWindow();
        started.LogFile.Dispose();
        return 0;
    }

    private static int NoWindow(StartedServices started, string whyNot)
    {
        Console.Error.WriteLine($"Phagefire: could not open a window ({whyNot}; --headless runs without one).");
        started.Close();
        started.LogFile.Dispose();
        return 1;
    }

    private StartedServices StartServices(DebugLog log, LogRoute route)
    {
        // The sound device and the save open side by side: each takes a good part of the start.
        var audioWork = Task.Run(() => AlsaProbeNoise.Hushed(() => RaylibAudioOutput.TryOpen(log)));
        SqlitePreferenceStore store;
        try { store = WindowServices.OpenStore(options, log); }
        catch (SaveFolderException)
        {
            audioWork.GetAwaiter().GetResult()?.Dispose();
            throw;
        }
        var audioDevice = audioWork.GetAwaiter().GetResult();
        var uptime = Stopwatch.StartNew();
        IAudioOutput audio = audioDevice is null ? new SilentAudioOutput(() => uptime.Elapsed.TotalSeconds) : audioDevice;
        var adNetwork = new LocalAdNetwork(options.Ads, options.Seed);
        var services = WindowServices.Create(options, log, store, audio, adNetwork, () => _quitRequested = true);
        // The data folder is checked and locked with the save; only then is the log file started in it.
        var logFile = LogFile.Open(DataDirectory.Resolve(options.DataDir));
        if (logFile.Problem is { } problem) Console.Error.WriteLine($"Phagefire: cannot write the log {logFile.Path}: {problem}");
        route.Attach(logFile);
        return new StartedServices(services, adNetwork, audioDevice, logFile);
    }

    private bool ConnectDisplay(RaylibGlfw? glfw, out string whyNot) => DisplayProbe.Connect(_log, glfw, out whyNot);

    private bool CreateWindow(out string whyNot)
    {
        whyNot = "";
        // --fps asks for a rate of its own, which vsync would hold to the display's.
        var vsync = options.Fps is null ? ConfigFlags.VSyncHint : 0;
        // Without AlwaysRunWindow, raylib's close check waits inside itself while the window is minimised
        // and lets a close request through only once it is restored; the loop does its own pausing.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | vsync);
        Raylib.InitWindow(options.Width, options.Height, GameBoot.Title);
        if (!Raylib.IsWindowReady())
        {
            whyNot = "the window library could not start";
            return false;
        }
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        int displayRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        int fps = options.Fps ?? (displayRate >= CommandLine.MinFps ? displayRate : DefaultFps);
        Raylib.SetTargetFPS(fps);
        _log.Log($"window: drawing at most {fps} frames a second, vsync {(vsync != 0 ? "asked for" : "off")}");
        // Shapes arrive wound either way; none of them has a back to hide.
        Rlgl.DisableBackfaceCulling();
        return true;
    }
}
