namespace Phagefire.Platform;

/// <summary>
/// The order in which hosts draw: world renderers by sort order (creation order breaks ties), then
/// each canvas's elements in hierarchy order. Inactive objects and disabled components are left out.
/// A host that draws every frame keeps one and refills it, so drawing makes no garbage.
/// </summary>
public sealed class DrawOrder
{
    private readonly List<(int Order, long Serial, Component Item)> _sorted = new();
    private readonly List<(int Order, long Serial, Canvas Item)> _canvases = new();
    private static readonly Comparison<(int Order, long Serial, Component Item)> ByOrder = Compare;
    private static readonly Comparison<(int Order, long Serial, Canvas Item)> CanvasByOrder = Compare;

    /// <summary>Sprite renderers, visible line renderers and particle effects: the world layer.</summary>
    public List<Component> World { get; } = new();
    /// <summary>Active user-interface objects, back to front.</summary>
    public List<SceneObject> UserInterface { get; } = new();

    /// <summary>Both layers of <paramref name="scene"/> as they stand now.</summary>
    public static DrawOrder Of(Scene scene)
    {
        var order = new DrawOrder();
        order.Collect(scene);
        return order;
    }

    /// <summary>Refills <see cref="World"/> and <see cref="UserInterface"/> from <paramref name="scene"/> in one pass over its objects.</summary>
    public void Collect(Scene scene)
    {
        _sorted.Clear();
        _canvases.Clear();
        var objects = scene.Objects;
        for (int o = 0; o < objects.Count; o++)
        {
            var obj = objects[o];
            if (!obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled || c.Removed) continue;
                switch (c)
                {
                    case SpriteRenderer s: _sorted.Add((s.SortOrder, obj.Serial, c)); break;
                    case LineRenderer { Visible: true } l: _sorted.Add((l.SortOrder, obj.Serial, c)); break;
                    case ParticleEffect p: _sorted.Add((p.SortOrder, obj.Serial, c)); break;
                    case Canvas canvas: _canvases.Add((canvas.SortOrder, obj.Serial, canvas)); break;
                }
            }
        }
        _sorted.Sort(ByOrder);
        World.Clear();
        foreach (var item in _sorted) World.Add(item.Item);
        _canvases.Sort(CanvasByOrder);
        UserInterface.Clear();
        foreach (var canvas in _canvases) Walk(canvas.Item.Owner);
    }

    /// <summary>Refills only <see cref="UserInterface"/> (for readers of the interface alone, every frame).</summary>
    public void CollectInterface(Scene scene)
    {
        _canvases.Clear();
        var objects = scene.Objects;
        for (int o = 0; o < objects.Count; o++)
        {
            var obj = objects[o];
            if (!obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<Canvas>() is { Enabled: true, Removed: false } canvas) _canvases.Add((canvas.SortOrder, obj.Serial, canvas));
        }
        _canvases.Sort(CanvasByOrder);
        UserInterface.Clear();
        foreach (var canvas in _canvases) Walk(canvas.Item.Owner);
    }

    private static int Compare<T>((int Order, long Serial, T Item) a, (int Order, long Serial, T Item) b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial);

    private void Walk(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        UserInterface.Add(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }
}
