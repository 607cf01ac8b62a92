using System.Diagnostics;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The game in a resizable window: opens the window, sound and font, runs the frame loop (input, step,
/// draw) until the window is closed or the game asks to quit, then runs the quit step and closes all.
/// </summary>
internal sealed class WindowHost(LaunchOptions options)
{
    // Without a display that paces vsync (a virtual screen, some drivers) the loop would spin flat out.
    private const int FrameCap = 240;

    private bool _quitRequested;

    public int Run()
    {
        var log = new DebugLog(line => Console.Error.WriteLine(line));
        if (!OpenWindow())
        {
            Console.Error.WriteLine("Phagefire: could not open a window (is there a display? --headless runs without one).");
            return 1;
        }
        var audioDevice = AlsaProbeNoise.Hushed(() => RaylibAudioOutput.TryOpen(log));
        var uptime = Stopwatch.StartNew();
        IAudioOutput audio = audioDevice is null ? new SilentAudioOutput(() => uptime.Elapsed.TotalSeconds) : audioDevice;
        var font = FontLoader.Load(log);
        var services = WindowServices.Create(options, log, audio, () => _quitRequested = true);
        var scene = GameBoot.CreateScene(services);
        var renderer = new SceneRenderer(font, options.Stats ? new FrameStats(log) : null);
        var input = new WindowInput();
        // In the demo the pilot holds the finger; the mouse is not read.
        var pilot = options.Autoplay ? new Autopilot(scene) : null;

        while (!_quitRequested && !Raylib.WindowShouldClose())
        {
            if (WindowInput.FullscreenToggled()) Raylib.ToggleBorderlessWindowed();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (pilot != null) pilot.BeforeFrame();
            else input.Feed(scene.Input, box);
            scene.Step(Raylib.GetFrameTime());
            audioDevice?.Tick();
            Raylib.BeginDrawing();
            renderer.Draw(scene, box);
            Raylib.EndDrawing();
        }

        scene.Quit();
        services.Store.Dispose();
        (services.Network as IDisposable)?.Dispose();
        audioDevice?.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private bool OpenWindow()
    {
        if (!DisplayProbe.CanOpenWindow()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        RaylibFileWrites.Refuse();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, GameBoot.Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameCap);
        // Shapes arrive wound either way; none of them has a back to hide.
        Rlgl.DisableBackfaceCulling();
        return true;
    }
}
