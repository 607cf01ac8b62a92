using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// Moves bodies and reports trigger contacts, once per frame before the per-frame steps.
/// A spatial hash keeps the cost in line with the number of near pairs.
/// </summary>
/// <remarks>
/// <para>A step first moves every live body by its velocity, then finds the overlapping pairs of
/// live colliders and compares them with the last step: pairs that ended raise end events, then new
/// pairs raise begin events, each list in the creation order of the pairs' colliders. Every
/// component of each side's object (while that object is active), enabled or not, gets the event
/// with the other side's collider: switching a component off stops its steps, not what it is told
/// of its object's contacts (a ship whose controls are off still notes a virus reaching it).</para>
/// <para>Touching exactly at the edge is not a contact. Colliders on the same object, or on an
/// object and one of its descendants, never touch. A pair whose collider is no longer live
/// (disabled, its object inactive or removed) is dropped without an end event; if it comes back
/// while still overlapping, the pair begins again.</para>
/// <para>Event handlers may create, deactivate or remove objects: the events of the step were
/// settled before the first went out, and objects made meanwhile take part from the next step.</para>
/// </remarks>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Body> _bodies = new();
    private readonly SpatialHash _grid = new(1f);

    // Per-step working sets, kept so a steady scene does not allocate.
    private readonly List<Collider> _live = new();
    private ColliderShape[] _shapes = new ColliderShape[64];
    private Aabb[] _bounds = new Aabb[64];
    private readonly List<(int First, int Second)> _candidates = new();
    private HashSet<ContactPair> _contacts = new();
    private HashSet<ContactPair> _found = new();
    private readonly List<ContactPair> _begun = new();
    private readonly List<ContactPair> _ended = new();
    // Colliders of objects removed this frame: their lists and contacts are swept once, at the end of the removals.
    private readonly HashSet<Collider> _forgotten = new();
    private bool _sweepBodies;
    private static readonly Predicate<Body> StaleBody = static b => !b.Listed;
    private static readonly Predicate<Collider> StaleCollider = static c => !c.Listed;

    private readonly Predicate<ContactPair> _involvesForgotten;

    internal PhysicsWorld() => _involvesForgotten = pair => _forgotten.Contains(pair.First) || _forgotten.Contains(pair.Second);

    /// <summary>Side of a broadphase grid cell in world units; about the size of the usual collider.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set => _grid.CellSize = value;
    }

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => _contacts.Count;

    // Queries test every collider where it is now, so they see movement made since the step.

    /// <summary>The first live collider (in creation order) overlapping the circle whose object's layer is in <paramref name="layerMask"/>.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = ~0)
    {
        var probe = ColliderShape.Circle(center, radius);
        foreach (var collider in _colliders)
            if (Matches(collider, probe, layerMask)) return collider;
        return null;
    }

    /// <summary>Every live collider overlapping the circle whose object's layer is in <paramref name="layerMask"/>, in creation order.</summary>
    public List<Collider> OverlapCircleAll(Vector2 center, float radius, int layerMask = ~0)
    {
        var found = new List<Collider>();
        OverlapCircleAll(center, radius, found, layerMask);
        return found;
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the colliders <see cref="OverlapCircleAll(Vector2, float, int)"/>
    /// finds, for callers that ask every frame; returns how many.
    /// </summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider> into, int layerMask = ~0)
    {
        var probe = ColliderShape.Circle(center, radius);
        into.Clear();
        foreach (var collider in _colliders)
            if (Matches(collider, probe, layerMask)) into.Add(collider);
        return into.Count;
    }

    /// <summary>How many live colliders overlap the circle on the layers of <paramref name="layerMask"/>, without a list.</summary>
    public int OverlapCircleCount(Vector2 center, float radius, int layerMask = ~0)
    {
        var probe = ColliderShape.Circle(center, radius);
        int count = 0;
        foreach (var collider in _colliders)
            if (Matches(collider, probe, layerMask)) count++;
        return count;
    }

    private static bool Matches(Collider collider, in ColliderShape probe, int layerMask) =>
        collider.IsLive && ((1 << collider.Owner.Layer) & layerMask) != 0 &&
        ColliderShape.Overlap(collider.WorldShape(), probe);

    internal void Track(Collider collider)
    {
        // A copy taken back into play before the sweep: its old place no longer fits its new creation order (rare).
        if (collider.Listed) _colliders.Remove(collider);
        collider.Listed = collider.Tracked = true;
        int at = _colliders.BinarySearch(collider, CreationOrder.Instance);
        if (at < 0) _colliders.Insert(~at, collider);
    }

    internal void Track(Body body)
    {
        body.Tracked = true;
        // A copy taken back into play before the sweep keeps its place.
        if (body.Listed) return;
        body.Listed = true;
        _bodies.Add(body);
    }

    internal void Step(float deltaTime)
    {
        MoveBodies(deltaTime);
        TakeLiveShapes();
        FindContacts();
        CompareWithLastStep();
        Announce(_ended, begun: false);
        Announce(_begun, begun: true);
    }

    /// <summary>Drops the object's colliders, bodies and contacts, without end events, at the next <see cref="SweepForgotten"/>.</summary>
    internal void Forget(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Body { Tracked: true } body)
            {
                body.Tracked = false;
                _sweepBodies = true;
            }
            else if (component is Collider { Tracked: true } collider)
            {
                collider.Tracked = false;
                _forgotten.Add(collider);
            }
        }
    }

    /// <summary>One pass over the lists and contacts for every object forgotten since the last.</summary>
    internal void SweepForgotten()
    {
        if (_sweepBodies)
        {
            foreach (var body in _bodies) body.Listed = body.Tracked;
            _bodies.RemoveAll(StaleBody);
        }
        _sweepBodies = false;
        if (_forgotten.Count == 0) return;
        foreach (var collider in _colliders) collider.Listed = collider.Tracked;
        _colliders.RemoveAll(StaleCollider);
        _contacts.RemoveWhere(_involvesForgotten);
        _forgotten.Clear();
    }

    private void MoveBodies(float deltaTime)
    {
        foreach (var body in _bodies)
        {
            if (!body.IsLive || body.Velocity == Vector2.Zero) continue;
            body.Owner.Position += new Vector3(body.Velocity * deltaTime, 0f);
        }
    }

    private void TakeLiveShapes()
    {
        _live.Clear();
        foreach (var collider in _colliders)
            if (collider.IsLive) _live.Add(collider);
        if (_shapes.Length < _live.Count)
        {
            int size = Math.Max(_live.Count, _shapes.Length * 2);
            _shapes = new ColliderShape[size];
            _bounds = new Aabb[size];
        }
        for (int i = 0; i < _live.Count; i++)
        {
            _shapes[i] = _live[i].WorldShape();
            _bounds[i] = _shapes[i].Bounds;
        }
    }

    private void FindContacts()
    {
        _grid.FindPairs(_bounds.AsSpan(0, _live.Count), _candidates);
        _found.Clear();
        foreach (var (i, j) in _candidates)
        {
            // _live is in creation order and i < j, so the pair's first collider is the older one.
            Collider a = _live[i], b = _live[j];
            if (AreRelated(a.Owner, b.Owner) || !ColliderShape.Overlap(_shapes[i], _shapes[j])) continue;
            _found.Add(new ContactPair(a, b));
        }
    }

    /// <summary>The same object, or one an ancestor of the other: a ship's own parts never touch it.</summary>
    private static bool AreRelated(SceneObject a, SceneObject b) => IsSelfOrAncestor(a, b) || IsSelfOrAncestor(b, a);

    private static bool IsSelfOrAncestor(SceneObject candidate, SceneObject of)
    {
        for (var o = of; o != null; o = o.Parent)
            if (o == candidate) return true;
        return false;
    }

    private void CompareWithLastStep()
    {
        _ended.Clear();
        _begun.Clear();
        foreach (var pair in _contacts)
            if (!_found.Contains(pair) && pair.First.IsLive && pair.Second.IsLive) _ended.Add(pair);
        foreach (var pair in _found)
            if (!_contacts.Contains(pair)) _begun.Add(pair);
        (_contacts, _found) = (_found, _contacts);
        _found.Clear();
        _ended.Sort(CreationOrder.Pairs);
        _begun.Sort(CreationOrder.Pairs);
    }

    private static void Announce(List<ContactPair> pairs, bool begun)
    {
        foreach (var pair in pairs)
        {
            Tell(pair.First.Owner, pair.Second, begun);
            Tell(pair.Second.Owner, pair.First, begun);
        }
    }

    private static void Tell(SceneObject obj, Collider other, bool begun)
    {
        // Handlers may add components to this object; those wait for the next event.
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.Removed || !component.Created || !obj.ActiveInHierarchy) continue;
            if (begun) component.OnContactBegin(other);
            else component.OnContactEnd(other);
        }
    }
}
