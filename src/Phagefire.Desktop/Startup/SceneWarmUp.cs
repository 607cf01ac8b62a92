using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// A throwaway game run beside the window and the save opening: a scene on an empty save in memory,
/// silent and offline, stepped a few frames and drawn to nowhere. Nothing of it is kept. The real
/// scene is built and first drawn on the window's thread once the save is open; by then most of the
/// code it runs has been compiled here.
/// </summary>
internal static class SceneWarmUp
{
    private const int Frames = 3;

    /// <summary>
    /// Starts on a thread of its own, which ends with it and takes the throwaway game's per-thread
    /// controller along. The rehearsal measures text with <paramref name="font"/> once it is cut. A
    /// failure is logged, and is not the game's.
    /// </summary>
    public static void Start(Task<GameFont?> font, Letterbox box, ILog log) =>
        Task.Factory.StartNew(() => Run(font, box), TaskCreationOptions.LongRunning).ContinueWith(
            t => log.Log($"start-up: the warm-up scene failed: {t.Exception?.InnerException?.Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private static void Run(Task<GameFont?> fontWork, Letterbox box)
    {
        var services = new PlatformServices
        {
            Clock = new ManualClock(DateTime.Now),
            Random = new GameRandom(0),
            Log = new DebugLog(),
            Store = new MemoryPreferenceStore(),
            Network = new ScriptedNetwork(),
            Ads = new ScriptedAdSdk(),
            Audio = new SilentAudioOutput(() => 0),
            Throwaway = true,
        };
        var scene = GameBoot.CreateScene(services);
        for (int i = 0; i < Frames; i++) scene.Step(FixedStep.Seconds);
        if (fontWork.GetAwaiter().GetResult() is { } font) new SceneRenderer(font).Rehearse(scene, box);
    }
}
