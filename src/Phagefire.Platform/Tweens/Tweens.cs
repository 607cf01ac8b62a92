using System.Numerics;

namespace Phagefire.Platform;

/// <summary>What a tween does when it reaches its end value.</summary>
public enum LoopType
{
    /// <summary>Stops there.</summary>
    None,
    /// <summary>Jumps back to the start value and runs again.</summary>
    Restart,
    /// <summary>Runs back the other way, then forth again.</summary>
    PingPong,
}

/// <summary>
/// Runs tweens once per frame after the timed sequences, on scaled time. A tween made now begins at
/// the next step and reads its start value when its delay has passed. Tweens of the same property
/// on one object all run; the one made last writes last. Tweens run on inactive objects too, as
/// they drive the transform only. Removing an object kills its tweens.
/// </summary>
public sealed class Tweens
{
    private static readonly Predicate<Tween?> SweptOut = t =>
    {
        if (t is { IsDone: false }) return false;
        if (t != null) t.Listed = false;
        return true;
    };

    private readonly Scene _scene;
    // A tween started over before the sweep leaves an empty place here (see Unlist).
    private readonly List<Tween?> _running = new();
    // Made since the last step, including in completion calls during it.
    private readonly List<Tween?> _starting = new();

    internal Tweens(Scene scene) => _scene = scene;

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public Tween Move(SceneObject target, Vector3 to, float time) => Start(target, TweenProperty.Position, to, time);

    /// <summary>Moves the object's local position to <paramref name="to"/>.</summary>
    public Tween MoveLocal(SceneObject target, Vector3 to, float time) => Start(target, TweenProperty.LocalPosition, to, time);

    /// <summary>Scales the object (local scale) to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject target, Vector3 to, float time) => Start(target, TweenProperty.LocalScale, to, time);

    /// <summary>Shakes the local scale by up to <paramref name="amount"/> and settles back where it was.</summary>
    public Tween PunchScale(SceneObject target, Vector3 amount, float time) => Start(target, TweenProperty.PunchScale, amount, time);

    /// <summary>Swings the local rotation by up to <paramref name="degrees"/> and settles back.</summary>
    public Tween PunchRotation(SceneObject target, float degrees, float time) =>
        Start(target, TweenProperty.PunchRotation, new Vector3(degrees, 0f, 0f), time);

    /// <summary>
    /// Starts a finished tween over, on the same object and property, toward <paramref name="to"/>
    /// as if just made (no delay, the default easing, no loop, no completion call): something that
    /// tweens one object again and again keeps its tween and makes no garbage.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is still running.</exception>
    public Tween Again(Tween finished, Vector3 to, float time)
    {
        ArgumentNullException.ThrowIfNull(finished);
        if (!finished.IsDone) throw new InvalidOperationException($"A tween of '{finished.Target.Name}' is still running; only a finished one starts again.");
        if (finished.Target.Scene != _scene) throw new ArgumentException($"'{finished.Target.Name}' belongs to another scene.", nameof(finished));
        if (finished.Listed) Unlist(finished);
        finished.Begin(finished.Property, to, time);
        Enlist(finished);
        return finished;
    }

    /// <summary>Stops every tween of the object where it stands; no completion calls run.</summary>
    public void Kill(SceneObject target)
    {
        KillIn(_running, target);
        KillIn(_starting, target);
    }

    /// <summary>Running (or waiting) tweens of the object.</summary>
    public int CountOn(SceneObject target) => CountIn(_running, target) + CountIn(_starting, target);

    internal void Step(float deltaTime)
    {
        _running.AddRange(_starting);
        _starting.Clear();
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            if (_running[i] is { IsDone: false } tween) tween.Advance(deltaTime);
        }
        _running.RemoveAll(SweptOut);
    }

    private Tween Start(SceneObject target, TweenProperty property, Vector3 to, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Scene != _scene) throw new ArgumentException($"'{target.Name}' belongs to another scene.", nameof(target));
        var tween = new Tween(target, property, to, time);
        Enlist(tween);
        return tween;
    }

    // A finished tween not yet swept out gives up its place, so that started over it runs from the
    // next step and after the tweens made before it, as a new one would; its place stays empty
    // until the sweep, so a step going through the list loses no count.
    private void Unlist(Tween tween)
    {
        int at = _running.IndexOf(tween);
        if (at >= 0) _running[at] = null;
        else _starting.Remove(tween);
        tween.Listed = false;
    }

    private void Enlist(Tween tween)
    {
        tween.Listed = true;
        _starting.Add(tween);
    }

    private static void KillIn(List<Tween?> tweens, SceneObject target)
    {
        foreach (var t in tweens)
            if (t != null && t.Target == target) t.Kill();
    }

    private static int CountIn(List<Tween?> tweens, SceneObject target)
    {
        int n = 0;
        foreach (var t in tweens)
            if (t != null && t.Target == target && !t.IsDone) n++;
        return n;
    }
}
