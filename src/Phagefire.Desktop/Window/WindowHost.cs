using System.Diagnostics;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The game in a resizable window: locks the save folder, opens the window, sound and font, the save
/// and the log file, runs the frames until the window is closed or the game asks to quit, then runs
/// the quit step and closes all. A folder that cannot be used or is in use ends the start with a
/// <see cref="SaveFolderException"/> before any window is made.
/// </summary>
internal sealed class WindowHost(LaunchOptions options)
{
    // Without --fps and without a display rate to follow (a virtual screen), frames come at the game's own pace.
    private const int DefaultFps = 60;

    // Taken before the save folder is resolved into the options: a named save folder keeps the log too.
    private readonly string? _logFolder = StateDirectory.Resolve(options.DataDir);
    private readonly TaskCompletionSource _firstFrameShown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly StartupTimeline? _timeline = options.Stats ? new StartupTimeline() : null;
    private readonly TaskCompletionSource<bool> _windowOpen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<bool> _folderLocked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool _quitRequested;
    private DebugLog _log = null!;
    private Task<GameFont?> _fontWork = null!;
    private RaylibGlfw? _glfw;
    private int _fps = DefaultFps;
    private Task<byte[][]> _icon = null!;

    public int Run()
    {
        // From the start: a signal while the window opens still lets the game quit cleanly.
        using var signals = new QuitSignals();
        ComposeTable.LeaveUnread();
        SoundServerLatency.AskForATenth();
        var route = new LogRoute(options.Verbose ? new ConsoleOnDemand(() => Console.Error) : null);
        var log = _log = new DebugLog(route.Write);
        // The window takes longest to open, on a thread of its own started at once, and uploads the
        // font once it is open. Beside it, the font's glyphs are cut, the save, network and log file
        // are opened and a throwaway scene compiles the game's code, each on a thread of its own, and
        // the sounds are synthesized on the thread pool; the sound device waits for the window. The
        // scene is built on this thread, which runs it (the game keeps its controller per thread), as
        // soon as the save is open; its first step and a rehearsal of its first frame come before the
        // window is up.
        _timeline?.Mark("host started");
        _fontWork = OnOwnThread(() => CutFont(log));
        _icon = WindowIcon.Prepare();
        var window = WindowOpening.Begin(ConnectDisplay, CreateWindow, log);
        _timeline?.Mark("window thread started");
        var box = Letterbox.Fit(options.Width, options.Height);
        // The throwaway scene keeps its save in memory, so it need not wait for the folder: the real
        // scene's build follows close behind it and finds its code compiled the earlier it starts.
        SceneWarmUp.Start(_fontWork, box, log);
        // Checked while the display connects; the window waits for it, and stays open no longer than the lock.
        using var folder = LockFolder();
        _timeline?.Mark("folder locked");
        var servicesWork = OnOwnThread(() => StartServices(log, route));
        GameSounds.PrepareInBackground();
        JitWarmUp.Start(typeof(Scene).Assembly, typeof(GameBoot).Assembly, typeof(WindowHost).Assembly);
        StartedServices started;
        try { started = servicesWork.GetAwaiter().GetResult(); }
        catch (SaveFolderException)
        {
            _windowOpen.TrySetResult(false);
            // The window is not left half made when the save cannot be used.
            if (window.WaitConnected(out _) && window.Finish(out _)) Raylib.CloseWindow();
            throw;
        }
        // A start the display refuses leaves the save as it was: the scene is built only once it answered.
        if (!window.WaitConnected(out var whyNot)) return NoWindow(started, whyNot);
        var scene = GameBoot.CreateScene(started.Services);
        scene.CollectBetweenScenes = true;
        _timeline?.Mark("scene built");
        // In the demo the pilot holds the finger; the mouse is not read.
        var pilot = options.Autoplay ? new Autopilot(scene) : null;
        var cut = _fontWork.GetAwaiter().GetResult();
        var stats = options.Stats ? new LiveStats(log) : null;
        // With a font cut from a file, all but the drawing of the first frame is done before the window is up.
        var renderer = cut is null ? null : new SceneRenderer(cut, stats);
        var loop = renderer is null ? null : Loop(scene, renderer, cut!, pilot, started.AdNetwork);
        loop?.Prepare(box);
        _timeline?.Mark("first frame prepared");
        if (!window.Finish(out whyNot)) return NoWindow(started, whyNot);
        stats?.SetBudget(_fps);
        // Already uploaded on the window's thread if the font was cut before the window opened.
        var font = (cut ?? GameFont.BuiltIn()).UploadTexture();
        renderer ??= new SceneRenderer(font, stats);
        loop ??= Loop(scene, renderer, font, pilot, started.AdNetwork);
        loop.Run(() => _quitRequested || signals.Received);

        scene.Quit();
        renderer.Dispose();
        started.Close();
        font.Dispose();
        Raylib.CloseWindow();
        started.LogFile.Dispose();
        return 0;
    }

    private SaveFolder LockFolder()
    {
        try
        {
            var folder = SaveFolder.Prepare(DataDirectory.Resolve(options.DataDir));
            options = options with { DataDir = folder.Path };
            _folderLocked.SetResult(true);
            return folder;
        }
        catch
        {
            _folderLocked.SetResult(false);
            throw;
        }
    }

    private WindowLoop Loop(Scene scene, SceneRenderer renderer, GameFont font, Autopilot? pilot, LocalAdNetwork ads) =>
        new(scene, renderer, new AdScreen(ads, font, watchToEnd: options.Autoplay), pilot, _log, () =>
        {
            _timeline?.FirstFrameShown(_log);
            _firstFrameShown.TrySetResult();
            // The icon is drawn beside the window's opening; the window waits for neither.
            WindowIcon.Show(_icon.GetAwaiter().GetResult());
            LargeBlocks.GiveBackWhenFreed();
        });

    private static Task<T> OnOwnThread<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private GameFont? CutFont(ILog log)
    {
        var cut = FontLoader.Prepare(log).WithoutTexture();
        _timeline?.Mark("font cut");
        return cut;
    }

    private int NoWindow(StartedServices started, string whyNot)
    {
        _windowOpen.TrySetResult(false);
        Console.Error.WriteLine($"Phagefire: could not open a window ({whyNot}; --headless runs without one).");
        started.Close();
        started.LogFile.Dispose();
        return 1;
    }

    private StartedServices StartServices(DebugLog log, LogRoute route)
    {
        // The network and the log file need no save (the folder was checked and locked before the
        // host began): they are made beside it.
        var networkWork = OnOwnThread(() => WindowNetwork.Create(options, log, _firstFrameShown.Task));
        var logWork = OnOwnThread(() => OpenLog(route));
        SqlitePreferenceStore store;
        try { store = WindowServices.OpenStore(options, log); }
        catch (SaveFolderException)
        {
            networkWork.GetAwaiter().GetResult().Dispose();
            logWork.GetAwaiter().GetResult().Dispose();
            throw;
        }
        _timeline?.Mark("save open");
        var device = OnOwnThread(() => OpenSoundDevice(log));
        var uptime = Stopwatch.StartNew();
        var mainThread = new MainThreadWork();
        var audio = new LateAudioOutput(device, mainThread, () => uptime.Elapsed.TotalSeconds);
        var adNetwork = new LocalAdNetwork(options.Ads, options.Seed);
        var services = WindowServices.Create(options, log, store, networkWork.GetAwaiter().GetResult(), audio, adNetwork, mainThread, () => _quitRequested = true);
        var logFile = logWork.GetAwaiter().GetResult();
        _timeline?.Mark("services ready");
        return new StartedServices(services, adNetwork, device, logFile);
    }

    private LogFile OpenLog(LogRoute route)
    {
        // A state folder that cannot be used puts the log beside the save; it never stops the game.
        var saveFolder = DataDirectory.Resolve(options.DataDir);
        var logFile = LogFile.Open(_logFolder ?? saveFolder, fallback: saveFolder);
        if (logFile.Problem is { } problem) Console.Error.WriteLine($"Phagefire: cannot write the log {logFile.Path}: {problem}");
        route.Attach(logFile);
        return logFile;
    }

    /// <summary>Once the window is open (none when it never opens): its libraries would slow the window's own opening.</summary>
    private RaylibAudioOutput? OpenSoundDevice(ILog log)
    {
        if (!_windowOpen.Task.GetAwaiter().GetResult()) return null;
        var device = AlsaProbeNoise.Hushed(() => RaylibAudioOutput.TryOpen(log));
        _timeline?.Mark("sound device open");
        return device;
    }

    private bool ConnectDisplay(RaylibGlfw? glfw, out string whyNot)
    {
        // Before raylib can say anything or be asked to write.
        RaylibTraceLog.SendTo(_log);
        RaylibFileWrites.Refuse();
        _glfw = glfw;
        bool connected = DisplayProbe.Connect(_log, glfw, out whyNot);
        _timeline?.Mark("display connected");
        if (!connected) _windowOpen.TrySetResult(false);
        return connected;
    }

    private bool CreateWindow(out string whyNot)
    {
        whyNot = "";
        if (!_folderLocked.Task.GetAwaiter().GetResult())
        {
            _windowOpen.TrySetResult(false);
            whyNot = "the save folder cannot be used";
            return false;
        }
        // --fps asks for a rate of its own, which vsync would hold to the display's.
        var vsync = options.Fps is null ? ConfigFlags.VSyncHint : 0;
        // Without AlwaysRunWindow, raylib's close check waits inside itself while the window is minimised
        // and lets a close request through only once it is restored; the loop does its own pausing.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | vsync);
        Raylib.InitWindow(options.Width, options.Height, GameBoot.Title);
        if (!Raylib.IsWindowReady())
        {
            _windowOpen.TrySetResult(false);
            whyNot = "the window library could not start";
            return false;
        }
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        int displayRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        int fps = _fps = options.Fps ?? (displayRate >= CommandLine.MinFps ? displayRate : DefaultFps);
        Raylib.SetTargetFPS(fps);
        _log.Log($"window: drawing at most {fps} frames a second, vsync {(vsync != 0 ? "asked for" : "off")}");
        // Shapes arrive wound either way; none of them has a back to hide.
        Rlgl.DisableBackfaceCulling();
        if (_glfw is not { } glfw || !QuickClicks.Install(glfw)) _log.Log("window: clicks shorter than a frame are not seen");
        _timeline?.Mark("window open");
        // The scene thread only measures text with the font, so its texture can be made here.
        if (_fontWork is { IsCompletedSuccessfully: true, Result: { } font })
        {
            font.UploadTexture();
            _timeline?.Mark("font uploaded");
        }
        _windowOpen.TrySetResult(true);
        return true;
    }
}
