/*
 * Builds and loads a real Scene on headless services and steps it in fixed frames of 1/60 s, with
 * its preference store in a temporary directory of its own. An instance must be disposed to close
 * the store and remove that directory.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Physics;

/// <summary>A real scene with headless services, built by <paramref name="build"/> and loaded.</summary>
internal sealed class BareScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string _dataDir = Directory.CreateTempSubdirectory("phagefire-physics-").FullName;
    private readonly IPreferenceStore _store;

    public BareScene(Action<Scene> build)
    {
        var log = new DebugLog();
        _store = SqlitePreferenceStore.Open(_dataDir, log);
        // Declared before the services so that the audio clock lambda can capture it; the clock
        // reads 0 until the scene is assigned.
        Scene? scene = null;
        var services = new PlatformServices
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new GameRandom(1),
            Log = log,
            Store = _store,
            Network = new ScriptedNetwork(),
            Ads = new ScriptedAdSdk(),
            Audio = new SilentAudioOutput(() => scene?.Time.UnscaledTime ?? 0),
        };
        Scene = scene = new Scene(services, new Builder(build));
        Scene.Load();
    }

    public Scene Scene { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Step(FrameSeconds);
    }

    public void Dispose()
    {
        // The store is closed first, since an open database file can block the deletion of its
        // directory.
        _store.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    private sealed class Builder(Action<Scene> build) : ISceneBuilder
    {
        public void Build(Scene scene) => build(scene);
    }
}
