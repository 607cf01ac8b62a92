using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The game controller. It holds nearly all game state; viruses, bullets, panels and services reach
/// it through <see cref="instance"/> and read or change its fields directly. Its operations are
/// spread over one file per concern, in the folder of the subsystem they belong to.
/// </summary>
public sealed partial class Manager : Component
{
    // One per main thread, so headless games can run side by side in tests and benchmarks.
    [ThreadStatic] private static Manager? s_current;
    /// <summary>The controller of the loaded scene.</summary>
    public static Manager? instance => s_current;

    // ---- scene-set values ----
    /// <summary>Name of the saved int that says the first-run set-up has been done.</summary>
    public string prefstring = "";
    /// <summary>The level a new player starts on.</summary>
    public int levelno;
    /// <summary>The panel shown when a start is tried with no hearts left.</summary>
    public SceneObject? NolifePanel;

    // ---- run state ----
    /// <summary>A level is under way: the start gesture was accepted.</summary>
    public bool GameStarted;
    /// <summary>The running level has ended: cleared, or the ship was hit.</summary>
    public bool levelend;
    /// <summary>A panel is open that blocks the start gesture.</summary>
    public bool anypanelactivated;
    public Touch firstfinger;
    /// <summary>Screen position where the current touch began.</summary>
    public System.Numerics.Vector3 startpos;
    /// <summary>Screen distance, in pixels, from <see cref="startpos"/> to the touch's latest move; kept after the touch ends.</summary>
    public float distane;

    private IPreferenceStore Prefs => Services.Store;
    private ILog DebugLog => Services.Log;

    protected override void OnCreate() => CreationStep();

    protected override void OnFirstFrame() => StartUp();

    protected override void OnFrame() => FrameStep();

    protected override void OnQuit() => QuitStep();

    protected override void OnRemoved()
    {
        if (instance == this) s_current = null;
    }
}
