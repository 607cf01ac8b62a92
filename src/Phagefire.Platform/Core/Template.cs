using System.Runtime.CompilerServices;

namespace Phagefire.Platform;

/// <summary>A named recipe for an object tree; <see cref="Scene.Instantiate"/> makes copies of it.</summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> _build;
    // Templates are often shared by every scene (static art); each scene keeps its own copies.
    private readonly ConditionalWeakTable<Scene, Stack<SceneObject>> _free = new();
    private static readonly ConditionalWeakTable<Scene, Stack<SceneObject>>.CreateValueCallback NewStack = static _ => new Stack<SceneObject>();

    /// <summary>A template whose every copy is made fresh by <paramref name="build"/>.</summary>
    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>
    /// A template whose removed copies are kept and handed out again, so a steady stream of copies
    /// (shots, sparks) makes no garbage. <paramref name="reset"/> must put a kept copy back exactly
    /// as <paramref name="build"/> makes it (scene-set values, child layout, active flags; the root's
    /// name is put back by the scene); its
    /// components then run their creation and first-frame steps again, as a new copy's would.
    /// Only for copies nobody holds on to after their removal. A part removed on its own stays
    /// among its parent's children, marked removed, until the whole copy comes back.
    /// </summary>
    public static Template Pooled(string name, Func<Scene, SceneObject> build, Action<SceneObject> reset) =>
        new(name, build) { Reset = reset };

    internal Action<SceneObject>? Reset { get; private init; }
    /// <summary>Its removed copies are kept and handed out again.</summary>
    public bool IsPooled => Reset != null;
    /// <summary>Copies kept for reuse in <paramref name="scene"/>.</summary>
    public int FreeCountIn(Scene scene) => _free.TryGetValue(scene, out var kept) ? kept.Count : 0;

    internal void Keep(SceneObject copy) => _free.GetValue(copy.Scene, NewStack).Push(copy);

    /// <summary>Drops the copies kept for <paramref name="scene"/>.</summary>
    internal void Forget(Scene scene) => _free.Remove(scene);

    internal bool TryTakeKept(Scene scene, out SceneObject copy)
    {
        copy = null!;
        return _free.TryGetValue(scene, out var kept) && kept.TryPop(out copy!);
    }

    /// <summary>The name each copy is given, as the game matches copies by name.</summary>
    public string Name { get; }

    internal SceneObject Build(Scene scene)
    {
        var root = _build(scene);
        root.Name = Name;
        // A recipe may start from another template's copy and add to it; the copy is then this
        // template's, kept for reuse only if this one is pooled, and no longer in play as the other's.
        if (root.PooledFrom is { } started && started != this) scene.Pools.Disowned(started);
        root.PooledFrom = IsPooled ? this : null;
        return root;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
