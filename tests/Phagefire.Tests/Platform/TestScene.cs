/*
 * Builds a loaded Scene on in-memory and scripted services, so a test can drive it without real
 * time, network or disk. The constructor wires the services, wraps the caller's lambda as the
 * scene builder and calls Load; the test then advances with Frames.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform;

/// <summary>A real scene on scripted services, built by a lambda, stepped at 60 frames a second.</summary>
internal sealed class TestScene
{
    public const float Frame = 1f / 60f;

    public TestScene(Action<Scene>? build = null, int seed = 1)
    {
        Log = new DebugLog();
        // Declared before the services because the audio output's lambda captures this variable;
        // it must not be called until the scene is assigned below.
        Scene scene = null!;
        Services = new PlatformServices
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            Random = new GameRandom(seed),
            Log = Log,
            Store = new MemoryPreferenceStore(),
            Network = new ScriptedNetwork(),
            Ads = new ScriptedAdSdk(),
            Audio = new SilentAudioOutput(() => scene.Time.UnscaledTime),
        };
        scene = new Scene(Services, new LambdaBuilder(build ?? (_ => { })));
        scene.Load();
        Scene = scene;
    }

    public Scene Scene { get; }
    public PlatformServices Services { get; }
    public DebugLog Log { get; }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Scene.Step(Frame);
    }

    private sealed class LambdaBuilder(Action<Scene> build) : ISceneBuilder
    {
        public void Build(Scene scene) => build(scene);
    }
}
