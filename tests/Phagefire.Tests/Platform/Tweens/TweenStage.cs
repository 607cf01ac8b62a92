using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Tweens;

/// <summary>A real, empty scene with one object to tween, stepped at 60 frames a second.</summary>
internal sealed class TweenStage
{
    public const float Frame = 1f / 60f;

    public TweenStage()
    {
        var log = new DebugLog();
        Scene scene = null!;
        var services = new PlatformServices
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            Random = new GameRandom(1),
            Log = log,
            Store = new MemoryStore(),
            Network = new ScriptedNetwork(),
            Ads = new ScriptedAdSdk(),
            Audio = new SilentAudioOutput(() => scene.Time.UnscaledTime),
        };
        scene = new Scene(services, new EmptyScene());
        scene.Load();
        Scene = scene;
        Target = scene.CreateObject("target");
    }

    public Scene Scene { get; }
    // Spelled in full: this test namespace hides the class name.
    public global::Phagefire.Platform.Tweens Tweens => Scene.Tweens;
    public SceneObject Target { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Scene.Step(Frame);
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public void Build(Scene scene) { }
    }

    private sealed class MemoryStore : IPreferenceStore
    {
        private readonly Dictionary<string, object> _values = new();

        public string? Problem => null;
        public int GetInt(string key) => _values.GetValueOrDefault(key) is int i ? i : 0;
        public float GetFloat(string key) => _values.GetValueOrDefault(key) is float f ? f : 0f;
        public string GetString(string key) => _values.GetValueOrDefault(key) as string ?? "";
        public void SetInt(string key, int value) => _values[key] = value;
        public void SetFloat(string key, float value) => _values[key] = value;
        public void SetString(string key, string value) => _values[key] = value;
        public void DeleteAll() => _values.Clear();
        public void Commit() { }
        public void Dispose() { }
    }
}

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
