using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// One running tween, configured fluently right after it is made: it begins at the next tween step,
/// so every call made in the same frame applies. It reads its start value when its delay has passed.
/// </summary>
public sealed class Tween
{
    // Float frame steps add up with rounding; a leg this close to its end has ended.
    private const double EndTolerance = 1e-6;

    private TweenProperty _property;
    private Vector3 _to;
    private double _duration;
    private double _delayLeft;
    private double _elapsed;
    private Func<float, float> _ease;
    private LoopType _loopType;
    private int _loopsLeft;
    private bool _backwards;
    private bool _started;
    private Vector3 _from;
    private Action? _onComplete;

    internal Tween(SceneObject target, TweenProperty property, Vector3 to, float time)
    {
        Target = target;
        Begin(property, to, time);
    }

    // Every tween, punches included, eases out exponentially unless told otherwise: a punch's
    // shake then crowds into its first moments and settles long and soft.
    private static Func<float, float> DefaultEase => Easing.Get("easeOutExpo");

    internal SceneObject Target { get; }

    internal TweenProperty Property => _property;

    /// <summary>In the tween lists, from its making until a step after it is done sweeps it out.</summary>
    internal bool Listed { get; set; }

    /// <summary>Sets the tween up as newly made: no delay, default easing, no loop, no completion call.</summary>
    [MemberNotNull(nameof(_ease))]
    internal void Begin(TweenProperty property, Vector3 to, float time)
    {
        _property = property;
        _to = to;
        _duration = Math.Max(0f, time);
        _ease = DefaultEase;
        _delayLeft = 0;
        _elapsed = 0;
        _loopType = LoopType.None;
        _loopsLeft = 0;
        _backwards = false;
        _started = false;
        _onComplete = null;
        IsDone = false;
    }

    /// <summary>Finished, or killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Waits this many seconds of scaled time before reading the start value. Set it before the tween begins.</summary>
    public Tween Delay(float seconds)
    {
        _delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>
    /// Easing by its name: linear, spring, easeInBack, easeOutBack, easeOutExpo (the default), ...
    /// For a punch the easing reshapes its time; it still ends at its start.
    /// </summary>
    /// <exception cref="ArgumentException">No easing has that name.</exception>
    public Tween Ease(string name)
    {
        _ease = Easing.Get(name);
        return this;
    }

    /// <summary>
    /// Repeats <paramref name="count"/> more times (−1: for ever). Restart replays from the start
    /// value; PingPong runs each repeat the other way, so one repeat brings it back to the start.
    /// </summary>
    public Tween Loop(LoopType type, int count = -1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);
        _loopType = type;
        _loopsLeft = type == LoopType.None ? 0 : count;
        return this;
    }

    /// <summary>Runs once, after the final value is written; never for endless loops or killed tweens.</summary>
    public Tween OnComplete(Action operation)
    {
        _onComplete = operation ?? throw new ArgumentNullException(nameof(operation));
        return this;
    }

    /// <summary>Stops where it stands; the completion call does not run.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Moves the tween on by a frame of scaled time.</summary>
    internal void Advance(float deltaTime)
    {
        if (Target.IsRemoved) { IsDone = true; return; }
        double step = deltaTime;
        if (!_started)
        {
            _delayLeft -= step;
            if (_delayLeft > EndTolerance) return;
            step = Math.Max(0.0, -_delayLeft);
            _from = Read();
            _started = true;
        }

        _elapsed += step;
        while (true)
        {
            if (_elapsed + EndTolerance < _duration)
            {
                Write(Curve((float)(_elapsed / _duration)));
                return;
            }
            if (EndLeg()) return;
            // An instant tween plays one leg per frame rather than spinning here.
            if (_duration <= 0) return;
        }
    }

    /// <summary>Writes the leg's exact end value; starts the next leg or finishes. True when finished.</summary>
    private bool EndLeg()
    {
        WriteEnd(_backwards);
        if (_loopsLeft == 0)
        {
            IsDone = true;
            _onComplete?.Invoke();
            return true;
        }
        if (_loopsLeft > 0) _loopsLeft--;
        _elapsed = Math.Max(0.0, _elapsed - _duration);
        if (_loopType == LoopType.PingPong) _backwards = !_backwards;
        return false;
    }

    private float Curve(float progress) => _ease(_backwards ? 1f - progress : progress);

    private Vector3 Read() => _property switch
    {
        TweenProperty.Position => Target.Position,
        TweenProperty.LocalPosition => Target.LocalPosition,
        TweenProperty.LocalScale or TweenProperty.PunchScale => Target.LocalScale,
        TweenProperty.PunchRotation => new Vector3(Target.LocalRotation, 0f, 0f),
        _ => throw new InvalidOperationException($"Unknown tween property {_property}."),
    };

    private void WriteEnd(bool atStart)
    {
        // Endpoints are written as stored, not interpolated, so the tween lands exactly on them.
        if (_property.IsPunch()) Apply(_from);
        else Apply(atStart ? _from : _to);
    }

    private void Write(float eased)
    {
        // Held still for reduced motion, a punch still takes its whole time, so whatever waits for it waits as long.
        if (_property.IsPunch()) Apply(Target.Scene.ReducedMotion ? _from : _from + _to * Easing.PunchWave(eased));
        else Apply(Vector3.Lerp(_from, _to, eased));
    }

    private void Apply(Vector3 value)
    {
        switch (_property)
        {
            case TweenProperty.Position: Target.Position = value; break;
            case TweenProperty.LocalPosition: Target.LocalPosition = value; break;
            case TweenProperty.LocalScale:
            case TweenProperty.PunchScale: Target.LocalScale = value; break;
            case TweenProperty.PunchRotation: Target.LocalRotation = value.X; break;
        }
    }
}
