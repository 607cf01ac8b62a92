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

    /// <summary>Those of the named panels that are open now.</summary>
    public static IEnumerable<SceneObject> OpenPanels(HeadlessGame game, IEnumerable<string> panels) =>
        panels.Select(name => PanelOpeners.Find(game, name)).OfType<SceneObject>().Where(p => p.ActiveInHierarchy);

    public static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
