using System.Numerics;

namespace Phagefire.Platform;

public enum LoopType { None, Restart, PingPong }

/// <summary>
/// Runs tweens once per frame after the timed sequences, on scaled time. A tween reads its start
/// value when its delay has passed. Removing an object kills its tweens.
/// </summary>
public sealed class Tweens
{
    private readonly Scene _scene;

    internal Tweens(Scene scene) => _scene = scene;

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public Tween Move(SceneObject target, Vector3 to, float time) => throw new NotImplementedException();

    /// <summary>Moves the object's local position to <paramref name="to"/>.</summary>
    public Tween MoveLocal(SceneObject target, Vector3 to, float time) => throw new NotImplementedException();

    /// <summary>Scales the object (local scale) to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject target, Vector3 to, float time) => throw new NotImplementedException();

    /// <summary>Shakes the local scale by up to <paramref name="amount"/> and settles back where it was.</summary>
    public Tween PunchScale(SceneObject target, Vector3 amount, float time) => throw new NotImplementedException();

    /// <summary>Swings the local rotation by up to <paramref name="degrees"/> and settles back.</summary>
    public Tween PunchRotation(SceneObject target, float degrees, float time) => throw new NotImplementedException();

    /// <summary>Stops every tween of the object where it stands; no completion calls run.</summary>
    public void Kill(SceneObject target) { }

    /// <summary>Running (or waiting) tweens of the object.</summary>
    public int CountOn(SceneObject target) => 0;

    internal void Step(float deltaTime) { }
}
