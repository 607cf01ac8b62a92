namespace Phagefire.Platform;

/// <summary>
/// Operations called after a number of seconds of scaled time. A call is keyed on its owner and its
/// delegate, so cancelling an operation cancels every pending call of it by that owner. Due calls
/// run once per frame after the per-frame steps, earliest first; a call made while they run waits
/// for the next frame even with no delay.
/// </summary>
public sealed class DelayedCalls
{
    private sealed record Entry(Component Owner, Action Operation, double DueAt, long Order);

    private readonly Scene _scene;
    private readonly List<Entry> _pending = new();
    private long _order;

    internal DelayedCalls(Scene scene) => _scene = scene;

    /// <summary>Calls still waiting.</summary>
    public int Count => _pending.Count;

    internal void Add(Component owner, Action operation, float seconds)
    {
        ArgumentNullException.ThrowIfNull(operation);
        _pending.Add(new Entry(owner, operation, _scene.Time.Time + Math.Max(0f, seconds), ++_order));
    }

    internal void Cancel(Component owner, Action operation) =>
        _pending.RemoveAll(e => e.Owner == owner && e.Operation.Equals(operation));

    internal bool IsPending(Component owner, Action operation) =>
        _pending.Exists(e => e.Owner == owner && e.Operation.Equals(operation));

    internal void CancelAllOf(SceneObject obj)
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Owner.Owner == obj) _pending.RemoveAt(i);
    }

    internal void Step()
    {
        double now = _scene.Time.Time + 1e-9;
        long lastOrder = _order;
        while (true)
        {
            Entry? next = null;
            foreach (var e in _pending)
                if (e.DueAt <= now && e.Order <= lastOrder && (next == null || e.DueAt < next.DueAt || (e.DueAt == next.DueAt && e.Order < next.Order)))
                    next = e;
            if (next == null) return;
            _pending.Remove(next);
            if (!next.Owner.Removed) next.Operation();
        }
    }
}
