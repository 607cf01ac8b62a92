using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The menu's daily layer: the bonus pot, the login calendar, the challenges and the daily event.
/// Their buttons show on the menu only; their rules sit on an object that stays on, so they run
/// (and keep their timers) whatever the menu shows.
/// </summary>
public static class DailyMenuUi
{
    /// <summary>The round buttons down the left side of the menu, clear of the "play" prompt.</summary>
    public static readonly Vector2 CalendarPlace = new(-2.2f, 1.0f), ChallengesPlace = new(-2.2f, -0.2f);
    public static readonly Vector2 RoundButtonSize = new(0.8f, 0.8f);

    /// <summary>Builds the menu's daily layer: the idle bonus pot, the login rewards, the challenges and the event.</summary>
    public static void Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        var rules = scene.CreateObject("daily", canvas);
        var content = Ui.Node(scene, rules, "daily menu", Vector2.Zero, Vector2.Zero);
        rules.Add<MenuOnly>(m => m.content = content);
        // The pot's panel slides off to the right when a level starts, and back with the next scene.
        var bonusPanel = wiring.Wire(Ui.Node(scene, rules, "bonus panel", Vector2.Zero, Vector2.Zero), (m, panel) => m.bonusPanelSlidetoRight = panel);
        rules.Add<MenuOnly>(m => { m.content = bonusPanel; m.hideWhilePlaying = false; });

        BonusPotUi.Build(scene, bonusPanel, canvas, wiring);
        LoginUi.Build(scene, content, canvas, wiring);
        ChallengeUi.Build(scene, rules, content, canvas);
        EventUi.Build(scene, rules, content, canvas);
    }

    /// <summary>A round menu button with its name under it and a badge while <paramref name="waiting"/> says so.</summary>
    public static UIButton RoundButton(Scene scene, SceneObject parent, string name, Vector2 at, Sprite sprite, string caption,
        Action onClick, Func<bool> waiting)
    {
        var button = Ui.Button(scene, parent, name, at, RoundButtonSize, sprite, null, onClick);
        Ui.Text(scene, button.Owner, name + " caption", new Vector2(0f, -0.55f), new Vector2(1.1f, 0.3f), caption, 0.2f, Palette.Text);
        var badge = Ui.Image(scene, button.Owner, name + " badge", new Vector2(0.3f, 0.3f), new Vector2(0.26f, 0.26f), DailyArt.Badge).Owner;
        button.Owner.Add<AttentionBadge>(a => { a.badge = badge; a.waiting = waiting; });
        return button;
    }

    /// <summary>A panel under the counters with its title and close button.</summary>
    public static (SceneObject root, SceneObject box, DailyPanel panel) Panel(Scene scene, SceneObject canvas, string name, string title)
    {
        var (root, box) = ShopUi.PanelUnderCounters(scene, canvas, name);
        var panel = root.Add<DailyPanel>();
        Ui.Text(scene, box, name + " title", new Vector2(0f, 2.8f), new Vector2(4.0f, 0.55f), title, 0.42f, Palette.TabLit);
        Ui.PressedByBackKey(Ui.Button(scene, box, name + " close", SceneValues.ShopValues.ClosePlace, new Vector2(0.56f, 0.56f), ShopArt.Close, null, SoundEffect.BackBtn, panel.Close));
        root.SetActive(false);
        return (root, box, panel);
    }
}
