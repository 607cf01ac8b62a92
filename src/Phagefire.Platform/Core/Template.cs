namespace Phagefire.Platform;

/// <summary>A named recipe for an object tree; <see cref="Scene.Instantiate"/> makes copies of it.</summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> _build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The name each copy is given, as the game matches copies by name.</summary>
    public string Name { get; }

    internal SceneObject Build(Scene scene)
    {
        var root = _build(scene);
        root.Name = Name;
        return root;
    }

    public override string ToString() => Name;
}
