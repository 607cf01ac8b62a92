namespace Phagefire.Platform;

/// <summary>
/// The order in which hosts draw: world renderers by sort order (creation order breaks ties), then
/// each canvas's elements in hierarchy order. Inactive objects and disabled components are left out.
/// </summary>
public static class DrawOrder
{
    /// <summary>Sprite renderers, visible line renderers and particle effects: the world layer.</summary>
    public static List<Component> World(Scene scene)
    {
        var items = new List<(int order, long serial, Component c)>();
        foreach (var obj in scene.Objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
            {
                if (!c.Enabled) continue;
                int? order = c switch
                {
                    SpriteRenderer s => s.SortOrder,
                    LineRenderer l => l.Visible ? l.SortOrder : null,
                    ParticleEffect p => p.SortOrder,
                    _ => null,
                };
                if (order is int o) items.Add((o, obj.Serial, c));
            }
        }
        items.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.serial.CompareTo(b.serial));
        return items.ConvertAll(i => i.c);
    }

    /// <summary>Active user-interface objects, back to front.</summary>
    public static List<SceneObject> UserInterface(Scene scene)
    {
        var canvases = scene.ComponentsOf<Canvas>().Where(c => c.IsLive).OrderBy(c => c.SortOrder).ToList();
        var list = new List<SceneObject>();
        foreach (var canvas in canvases) Walk(canvas.Owner, list);
        return list;
    }

    private static void Walk(SceneObject obj, List<SceneObject> into)
    {
        if (!obj.ActiveInHierarchy) return;
        into.Add(obj);
        foreach (var child in obj.Children) Walk(child, into);
    }
}
