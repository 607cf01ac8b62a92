using Phagefire.Platform;

namespace Phagefire;

/// <summary>The pilot's look-ups of buttons under a panel, through one list it keeps, so that a look each frame makes no garbage.</summary>
internal sealed class SubtreeSearch
{
    private readonly List<SceneObject> _subtree = new();

    /// <summary>The first object of this name in <paramref name="root"/>'s subtree, depth first, or null.</summary>
    public SceneObject? Named(SceneObject? root, string name)
    {
        SceneObject? found = null;
        foreach (var o in Collect(root))
            if (o.Name == name) { found = o; break; }
        _subtree.Clear();
        return found;
    }

    /// <summary>The first button in <paramref name="root"/>'s subtree that can be pressed, other than on <paramref name="except"/>, or null.</summary>
    public UIButton? FirstPressable(SceneObject root, SceneObject? except = null)
    {
        UIButton? found = null;
        foreach (var o in Collect(root))
            if (o.GetComponent<UIButton>() is { IsLive: true, Interactable: true } button && button.Owner != except) { found = button; break; }
        _subtree.Clear();
        return found;
    }

    private List<SceneObject> Collect(SceneObject? root)
    {
        _subtree.Clear();
        root?.CollectSubtree(_subtree);
        return _subtree;
    }
}
