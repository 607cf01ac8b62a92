using Phagefire.Platform;

namespace Phagefire.Tests.Game.ui;

/// <summary>The real scene driven by keys alone: the focus walked with Tab, buttons pressed with Enter.</summary>
internal static class KeyStage
{
    /// <summary>Frames given to a press to play out: panels slide and pop in about a second.</summary>
    public const int Settle = 75;

    public static void Press(HeadlessGame game, Key key, int settle = 1)
    {
        game.PressKey(key);
        game.Step(settle);
    }

    /// <summary>Tabs to <paramref name="target"/>; false if a whole round of the focus never came to it.</summary>
    public static bool TabTo(HeadlessGame game, Func<Component, bool> target)
    {
        var focus = game.Scene.Focus;
        for (int tabs = 0; tabs <= focus.Reachable.Count; tabs++)
        {
            if (focus.Focused is { } focused && target(focused)) return true;
            Press(game, Key.Next);
        }
        return false;
    }

    /// <summary>Tabs to the button of this name and presses Enter.</summary>
    public static void PressButton(HeadlessGame game, string name)
    {
        Assert.True(TabTo(game, c => c.Owner.Name == name), $"the focus never came to \"{name}\"");
        Press(game, Key.Confirm, Settle);
    }

    /// <summary>
    /// The panels of the scene as built: touch-blocking pictures, not buttons themselves, that hold
    /// buttons and are closed while the menu waits.
    /// </summary>
    public static HashSet<string> ClosedPanels(HeadlessGame game) =>
        Panels(game).Where(p => !p.ActiveInHierarchy).Select(p => p.Name).ToHashSet();

    /// <summary>The panels open now.</summary>
    public static IEnumerable<SceneObject> OpenPanels(HeadlessGame game) => Panels(game).Where(p => p.ActiveInHierarchy);

    private static IEnumerable<SceneObject> Panels(HeadlessGame game) =>
        game.Scene.Objects.Where(o => !o.IsRemoved
            && o.GetComponent<UIImage>() is { BlocksTouches: true }
            && o.GetComponent<UIButton>() is null
            && o.SelfAndDescendants().Skip(1).Any(d => d.GetComponent<UIButton>() != null));

    public static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
