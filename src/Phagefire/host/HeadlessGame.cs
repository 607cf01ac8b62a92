using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Runs the real scene without a window: a fixed step of 1/60 s, a manual clock, seeded random,
/// a real store in a directory, a scripted network, time servers and ad SDK and silent audio. Touches are fed
/// through the same input path as the window's mouse.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FixedStep = 1f / 60f;

    private readonly bool _ownsDataDir;

    /// <summary>Boots the game on scripted services, in a temporary data directory unless the options name one.</summary>
    public HeadlessGame(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        _ownsDataDir = options.DataDir is null;
        DataDir = options.DataDir ?? Directory.CreateTempSubdirectory("phagefire-").FullName;
        Log = new DebugLog(options.EchoLog ? line => Console.Error.WriteLine(line) : null);
        Clock = new ManualClock(options.ClockStart);
        IPreferenceStore store = GameBoot.OpenStore(DataDir, Log);
        Store = options.WrapStore?.Invoke(store) ?? store;
        var mainThread = new MainThreadWork();
        var services = new PlatformServices
        {
            Clock = Clock,
            Random = new GameRandom(options.Seed),
            Log = Log,
            Store = Store,
            Network = Network,
            NetworkClock = options.NetworkClock?.Invoke(Clock, Log) ?? Sntp,
            Ads = options.AdEventsViaMainThread ? new MainThreadAds(Ads, mainThread) : Ads,
            Audio = new SilentAudioOutput(() => Scene?.Time.UnscaledTime ?? 0),
            RequestQuit = () => QuitRequested = true,
            SetFullscreen = on => Fullscreen = on,
            MainThread = mainThread,
        };
        Audio = (SilentAudioOutput)services.Audio;
        Services = services;
        Scene = GameBoot.CreateScene(services);
    }

    /// <summary>The running scene.</summary>
    public Scene Scene { get; }
    /// <summary>The services the scene runs on.</summary>
    public PlatformServices Services { get; }
    /// <summary>Where the save lives; a temporary one is deleted on dispose.</summary>
    public string DataDir { get; }
    /// <summary>The debug lines the game wrote.</summary>
    public DebugLog Log { get; }
    /// <summary>The game's clock, moved only by the test.</summary>
    public ManualClock Clock { get; }
    /// <summary>The save.</summary>
    public IPreferenceStore Store { get; }
    /// <summary>The network, answering only what the test scripted.</summary>
    public ScriptedNetwork Network { get; } = new();
    /// <summary>The time servers, unless the options gave real ones; they answer nothing until told.</summary>
    public ScriptedNetworkClock Sntp { get; } = new();
    /// <summary>The ad network, showing and failing only as the test scripts.</summary>
    public ScriptedAdSdk Ads { get; } = new();
    /// <summary>The audio output: it plays nothing but keeps time, so a source reads as playing for its clip's length.</summary>
    public SilentAudioOutput Audio { get; }
    /// <summary>A pad played by the test; unplugged until it says otherwise. It is read before every frame, as the window reads a real one.</summary>
    public ScriptedGamepad Pad { get; } = new();
    private readonly GamepadReader _padReader = new();
    /// <summary>The game asked to quit (the host would then run the quit step).</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>The window mode the game last asked for.</summary>
    public bool Fullscreen { get; private set; }
    /// <summary>The controller of this game's scene.</summary>
    public Manager Manager => Manager.instance is { } manager && manager.Scene == Scene
        ? manager
        : throw new InvalidOperationException("No controller is loaded in this game's scene.");

    /// <summary>Runs frames of <see cref="FixedStep"/>; the device clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FixedStep));
            _padReader.Feed(Scene.Input, Pad);
            Scene.Step(FixedStep);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FixedStep));

    // ---- input, in screen pixels (1080×1920, origin bottom left); each takes effect at the next frame ----

    /// <summary>Puts a finger down at a screen point.</summary>
    public void TouchDown(float x, float y) => Scene.Input.FeedPointerDown(new Vector2(x, y));
    /// <summary>Moves the finger that is down to a screen point.</summary>
    public void TouchMove(float x, float y) => Scene.Input.FeedPointerDown(new Vector2(x, y));
    /// <summary>Lifts the finger.</summary>
    public void TouchUp() => Scene.Input.FeedPointerUp();
    /// <summary>Cancels the touch, as the system does when it takes the finger away.</summary>
    public void TouchCancel() => Scene.Input.FeedPointerCancel();
    /// <summary>Presses and releases a key.</summary>
    public void PressKey(Key key) => Scene.Input.FeedKey(key);
    /// <summary>Holds a key down (true) until it is let go (false).</summary>
    public void HoldKey(Key key, bool held = true) => Scene.Input.FeedKeyHeld(key, held);

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="moves"/> frames to <paramref name="to"/>, stepping each frame; the finger stays down.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 10)
    {
        TouchDown(from.X, from.Y);
        Step();
        for (int i = 1; i <= moves; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)moves);
            TouchMove(p.X, p.Y);
            Step();
        }
    }

    /// <summary>Taps the centre of a button's rectangle through the touch path.</summary>
    public void Tap(SceneObject button)
    {
        var cam = Scene.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        var screen = cam.WorldToScreen(button.Position);
        TouchDown(screen.X, screen.Y);
        Step();
        TouchUp();
        Step();
    }

    /// <summary>The app quits: the quit step runs and the store commits.</summary>
    public void Quit() => Scene.Quit();

    /// <summary>Quits the scene if it still runs, closes the save and deletes a temporary data directory.</summary>
    public void Dispose()
    {
        if (!Scene.HasQuit) Scene.Quit();
        Store.Dispose();
        if (_ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); }
            catch (IOException) { }
        }
    }
}
