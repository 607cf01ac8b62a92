using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Tweens;

/// <summary>A real, empty scene with one object to tween, stepped at 60 frames a second.</summary>
internal sealed class TweenStage
{
    public const float Frame = TestScene.Frame;
    private readonly TestScene _test = new();

    public TweenStage() => Target = Scene.CreateObject("target");

    public Scene Scene => _test.Scene;
    // Spelled in full: this test namespace hides the class name.
    public global::Phagefire.Platform.Tweens Tweens => Scene.Tweens;
    public SceneObject Target { get; }

    public void Frames(int count) => _test.Frames(count);
}

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
