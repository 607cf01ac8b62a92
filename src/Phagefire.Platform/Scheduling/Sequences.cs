using System.Collections;

namespace Phagefire.Platform;

/// <summary>
/// Steps timed sequences once per frame, after the delayed calls. A sequence stops when its owner's
/// object is removed or deactivated. An exception inside one ends that sequence only and is logged.
/// </summary>
public sealed class Sequences
{
    private readonly Scene _scene;
    private readonly List<Sequence> _running = new();
    // Reused every frame: sequences may start or stop others while they run.
    private readonly List<Sequence> _stepping = new();
    // Records of ended sequences that were never handed out, ready for the next run. One that ends
    // while the sequences step waits in _ended until the step is over, since _stepping may still
    // list it and must not find it running again.
    private readonly Stack<Sequence> _spare = new();
    private readonly List<Sequence> _ended = new();
    private bool _inStep;

    internal Sequences(Scene scene) => _scene = scene;

    /// <summary>Sequences still running.</summary>
    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new Sequence(owner, routine, handedOut: true);
        Begin(seq);
        return seq;
    }

    internal void Run(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Begin(_spare.TryPop(out var spare) ? spare.Renew(owner, routine) : new Sequence(owner, routine, handedOut: false));
    }

    private void Begin(Sequence seq)
    {
        if (!seq.Owner.Owner.ActiveInHierarchy || seq.Owner.Removed)
        {
            seq.IsDone = true;
            Release(seq);
            return;
        }
        _running.Add(seq);
        Advance(seq);
    }

    internal void Stop(Sequence seq)
    {
        if (seq.IsDone) return;
        seq.IsDone = true;
        _running.Remove(seq);
        Release(seq);
    }

    private void Release(Sequence seq)
    {
        if (seq.HandedOut) return;
        if (_inStep) _ended.Add(seq);
        else _spare.Push(seq);
    }

    internal void StopAllOf(SceneObject obj)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i].Owner.Owner == obj) Stop(_running[i]);
    }

    internal void Step()
    {
        _stepping.Clear();
        _stepping.AddRange(_running);
        _inStep = true;
        foreach (var seq in _stepping)
            if (!seq.IsDone && IsReady(seq)) Advance(seq);
        _inStep = false;
        _stepping.Clear();
        foreach (var seq in _ended) _spare.Push(seq);
        _ended.Clear();
    }

    private bool IsReady(Sequence seq)
    {
        if (seq.AwaitedTask != null) return seq.AwaitedTask.IsCompleted;
        if (seq.AwaitedSequence != null) return seq.AwaitedSequence.IsDone;
        return _scene.Time.FrameCount > seq.ResumeAfterFrame && _scene.Time.Time + 1e-9 >= seq.ResumeAt;
    }

    private void Advance(Sequence seq)
    {
        seq.AwaitedTask = null;
        seq.AwaitedSequence = null;
        bool more;
        try { more = seq.Routine.MoveNext(); }
        catch (Exception e)
        {
            seq.Fault = e;
            _scene.Services.Log.Log($"A timed sequence of {seq.Owner.GetType().Name} on '{seq.Owner.Owner.Name}' failed: {e.Message}");
            more = false;
        }
        if (!more) { Stop(seq); return; }

        // Every wait lasts at least until the next frame.
        seq.ResumeAfterFrame = _scene.Time.FrameCount;
        seq.ResumeAt = 0;
        switch (seq.Routine.Current)
        {
            case null:
            case Wait.FrameWait:
                break;
            case Wait.SecondsWait s:
                seq.ResumeAt = _scene.Time.Time + s.Duration;
                break;
            case Wait.TaskWait t:
                seq.AwaitedTask = t.Task;
                break;
            case Sequence other:
                seq.AwaitedSequence = other;
                break;
            case IEnumerator nested:
                seq.AwaitedSequence = Start(seq.Owner, nested);
                break;
            default:
                seq.Fault = new InvalidOperationException($"A timed sequence yielded {seq.Routine.Current.GetType().Name}; yield null, a Wait or a Sequence.");
                _scene.Services.Log.Log(seq.Fault.Message);
                Stop(seq);
                break;
        }
    }
}
