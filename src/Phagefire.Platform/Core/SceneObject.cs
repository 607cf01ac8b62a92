using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// An object of the running scene: a node with a transform (position, scale and a rotation about
/// the depth axis, each local to its parent), a name, tag and layer, an active flag and components.
/// </summary>
public sealed class SceneObject
{
    // Made with the first child: most objects of a scene are leaves, and a scene is built for every level.
    private List<SceneObject>? _children;
    private static readonly List<SceneObject> NoChildren = new();
    private readonly List<Component> _components = new();
    private string _tag = "";
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    internal SceneObject(Scene scene, string name, long serial)
    {
        Scene = scene;
        Name = name;
        Serial = serial;
    }

    /// <summary>The scene the object lives in.</summary>
    public Scene Scene { get; }
    /// <summary>What the game calls the object; buttons and tests find objects by it.</summary>
    public string Name { get; set; }
    /// <summary>
    /// Creation order, renewed when a pooled copy is taken back: keeps "the first object with a tag"
    /// stable, and tells a copy taken back from the same object as it was before its removal.
    /// </summary>
    public long Serial { get; internal set; }
    /// <summary>The layer (0..31) that physics queries filter by with a layer mask.</summary>
    public int Layer { get; set; }
    /// <summary>Kept across scene reloads (the music player, the sound bank).</summary>
    public bool SurvivesReload { get; set; }
    /// <summary>The object has left the scene (a pooled copy may come back).</summary>
    public bool IsRemoved { get; internal set; }
    internal bool RemovalQueued;
    /// <summary>Listed in the registry (a removed object stays listed until the end of the frame's removals).</summary>
    internal bool Registered;
    /// <summary>The pooled template this object is a copy of (set on copies' roots only).</summary>
    internal Template? PooledFrom;

    /// <summary>The group the object is found by (<see cref="Scene.FindWithTag"/>); empty for none.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            Scene.Registry.Retag(this, _tag, value);
            _tag = value;
        }
    }

    // ---- hierarchy ----

    /// <summary>The object this one hangs under; null at the root.</summary>
    public SceneObject? Parent { get; private set; }
    /// <summary>How many objects hang directly under this one.</summary>
    public int ChildCount => Kids.Count;
    private List<SceneObject> Kids => _children ?? NoChildren;
    /// <summary>The objects directly under this one, in the order they were attached.</summary>
    public IReadOnlyList<SceneObject> Children => Kids;
    /// <summary>The components attached, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The child at <paramref name="index"/>; out of range throws, naming this object.</summary>
    public SceneObject GetChild(int index)
    {
        if (index < 0 || index >= Kids.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{Name}' has {Kids.Count} children; there is no child {index}.");
        return Kids[index];
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the root), keeping its world pose if asked.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var worldPos = Position;
        var worldScale = Scale;
        var worldRot = Rotation;
        Parent?._children?.Remove(this);
        Parent = parent;
        if (parent != null) (parent._children ??= new()).Add(this);
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.Scale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        RefreshActive();
    }

    // ---- transform ----

    /// <summary>Position relative to the parent (world position at the root).</summary>
    public Vector3 LocalPosition { get; set; }
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Rotation about the depth axis in degrees, counter-clockwise, relative to the parent.</summary>
    public float LocalRotation { get; set; }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale: the product of the scales up the chain.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : LocalScale * Parent.Scale;

    /// <summary>World position; setting it moves the object there whatever its parent.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The object's up direction in the world: (0, 1) turned by its rotation.</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>A point in this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = Scale;
        var scaled = new Vector2(local.X * s.X, local.Y * s.Y);
        var turned = Rotate(scaled, Rotation);
        var p = Position;
        return new Vector3(p.X + turned.X, p.Y + turned.Y, p.Z + local.Z * s.Z);
    }

    /// <summary>A world point to this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Position;
        var s = Scale;
        var back = Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Rotation);
        return new Vector3(SafeDiv(back.X, s.X), SafeDiv(back.Y, s.Y), SafeDiv(world.Z - p.Z, s.Z));
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;

    // ---- activity ----

    /// <summary>The object's own active flag, whatever its parents'.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself and under active parents: the object takes part in the frame.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Switches the object on or off; its components' enable or disable steps run at once, down the subtree.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = _activeSelf && (Parent?._activeInHierarchy ?? true) && !IsRemoved;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // By index over the counts at the start: steps run here may add components or children.
        for (int i = 0, n = _components.Count; i < n && i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Removed) continue;
            if (now) Scene.OnComponentActivated(c);
            else if (c.Created && c.Enabled) c.OnDisabled();
        }
        if (!now) Scene.Sequences.StopAllOf(this);
        var children = Kids;
        for (int i = 0, n = children.Count; i < n && i < children.Count; i++) children[i].RefreshActive();
    }

    // ---- components ----

    /// <summary>
    /// Attaches a new component. <paramref name="configure"/> runs before the creation step, the way
    /// scene-set values are in place before a component wakes.
    /// </summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        if (IsRemoved) throw new InvalidOperationException($"'{Name}' has been removed; nothing can be added to it.");
        var c = new T { Owner = this };
        _components.Add(c);
        configure?.Invoke(c);
        Scene.Register(c);
        return c;
    }

    /// <summary>The first component of this kind here that has not been removed, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Removed) return t;
        return null;
    }

    /// <summary>The component of this kind here or on the nearest descendant, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var here = GetComponent<T>();
        if (here != null) return here;
        foreach (var child in Kids)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of this kind here that has not been removed.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Removed) yield return t;
    }

    /// <summary>Adds the whole subtree to <paramref name="into"/>, this object first, depth first.</summary>
    public void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in Kids) child.CollectSubtree(into);
    }

    /// <summary>Brings a kept copy back into the scene: it is live again, with fresh steps to run.</summary>
    internal void Revive()
    {
        IsRemoved = false;
        RemovalQueued = false;
        _activeInHierarchy = _activeSelf && (Parent?._activeInHierarchy ?? true);
        foreach (var c in _components)
        {
            c.Removed = false;
            c.Created = false;
            c.FirstFrameDone = false;
        }
    }

    /// <summary>The whole subtree, this object first, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Kids)
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    internal void DetachForRemoval()
    {
        MarkRemoved();
        Parent?._children?.Remove(this);
        Parent = null;
    }

    internal void MarkRemoved()
    {
        IsRemoved = true;
        _activeInHierarchy = false;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
