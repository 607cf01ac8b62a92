using System.Numerics;

namespace Phagefire.Platform;

/// <summary>What a touch at a point lands on, from the user interface's draw order, topmost first.</summary>
internal static class TouchTargets
{
    /// <summary>The topmost element at this point that takes touches, if any; <paramref name="ui"/> is in draw order, back to front.</summary>
    public static SceneObject? TopmostAt(List<SceneObject> ui, Vector2 world)
    {
        for (int i = ui.Count - 1; i >= 0; i--)
        {
            var obj = ui[i];
            if (obj.GetComponent<UIRect>() is { } rect && rect.Contains(world) && TakesTouches(obj)) return obj;
        }
        return null;
    }

    /// <summary>The element takes touches: an enabled button, or an image that blocks them.</summary>
    public static bool TakesTouches(SceneObject obj) =>
        obj.GetComponent<UIRect>() != null
        && (obj.GetComponent<UIButton>() is { Enabled: true } || obj.GetComponent<UIImage>() is { Enabled: true, BlocksTouches: true });

    /// <summary>The button a touch at this point presses, if any.</summary>
    public static UIButton? ButtonAt(List<SceneObject> ui, Vector2 world)
    {
        if (TopmostAt(ui, world) is not { } obj) return null;
        if (obj.GetComponent<UIButton>() is { Enabled: true } button) return button.Interactable ? button : null;
        return NearestButtonAbove(obj);
    }

    // A button's own picture may sit on a child (a label, an icon): it still presses the button.
    private static UIButton? NearestButtonAbove(SceneObject obj)
    {
        for (var p = obj.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() != null) return null;
            if (p.GetComponent<UIButton>() is { Enabled: true } b && p.GetComponent<UIRect>() is { } r)
                return b.Interactable && r.Contains(CenterOf(obj)) ? b : null;
        }
        return null;
    }

    private static Vector2 CenterOf(SceneObject o) => new(o.Position.X, o.Position.Y);
}
