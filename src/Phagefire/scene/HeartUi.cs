using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The heart panel: the heart count, the countdown to the next free hearts, the refill for a
/// diamond and the diamonds left. Tapping the heart counter of the upper panel opens it.
/// </summary>
public static class HeartUi
{
    public const string RefillName = "refill";
    public const string CloseName = "heart panel close";
    /// <summary>The badge on the heart counter that opens the panel.</summary>
    public const string OpenerBadgeName = "hearts add badge";

    /// <summary>Builds the heart panel, opened from the heart counter.</summary>
    /// <param name="scene">The scene being built.</param>
    /// <param name="canvas">The canvas the panel goes on.</param>
    /// <param name="heartCounter">The heart count of the upper panel; its counter becomes the panel's opener.</param>
    /// <param name="wiring">Collects the controller's references to the panel.</param>
    public static void Build(Scene scene, SceneObject canvas, UIText heartCounter, SceneWiring wiring)
    {
        var (root, box) = ShopUi.PanelUnderCounters(scene, canvas, "heart_panel");
        wiring.Wire(m => m.heart_panel = root);
        Ui.Text(scene, box, "heart panel title", new Vector2(0f, 2.8f), new Vector2(3.4f, 0.55f), "Hearts", 0.46f, Palette.Heart);
        Ui.PressedByBackKey(Ui.Button(scene, box, CloseName, SceneValues.ShopValues.ClosePlace, new Vector2(0.56f, 0.56f), ShopArt.Close, null, SoundEffect.BackBtn,
            () => wiring.Controller.close_heart_panel()));

        var heart = Ui.Image(scene, box, "heart panel heart", new Vector2(0f, 1.55f), new Vector2(1.6f, 1.6f), IconArt.Heart).Owner;
        wiring.Wire(Ui.Text(scene, heart, "hearttextinheartpanel", new Vector2(0f, 0.08f), new Vector2(1.2f, 0.6f), "0", 0.44f, Palette.Text),
            (m, text) => m.hearttextinheartpanel = text);

        Ui.Text(scene, box, "heart timer caption", new Vector2(0f, 0.4f), new Vector2(4.2f, 0.34f),
            $"+{Manager.TimedRefillHearts} free hearts in", 0.24f, Palette.TextSoft);
        var timer = Ui.Image(scene, box, "heart timer", new Vector2(0f, -0.2f), new Vector2(3.0f, 0.66f), ShopArt.Well).Owner;
        Ui.Image(scene, timer, "heart timer clock", new Vector2(-1.12f, 0f), new Vector2(0.4f, 0.4f), ShopArt.Clock);
        wiring.Wire(Ui.Text(scene, timer, "hearttime", new Vector2(0.2f, 0f), new Vector2(2.4f, 0.5f), $"{Manager.HeartRefillInterval.TotalHours:00} : 00 : 00", 0.34f, Palette.Text),
            (m, text) => m.hearttime = text);

        var refill = wiring.Wire(Ui.Button(scene, box, RefillName, new Vector2(0f, -1.15f), new Vector2(3.4f, 0.86f), IconArt.GreenButton, null, SoundEffect.BonusCoin,
            () => wiring.Controller.conver_diamond_to_heart(SceneValues.HeartValues.givenhearts)),
            (m, button) => m.refill_btn = button);
        var face = refill.Owner;
        Ui.Image(scene, face, "refill heart", new Vector2(-1.22f, 0.02f), new Vector2(0.48f, 0.48f), IconArt.Heart);
        Ui.Text(scene, face, "refill hearts", new Vector2(-0.62f, 0.02f), new Vector2(0.8f, 0.5f), "+" + SceneValues.HeartValues.givenhearts, 0.34f, Palette.Text);
        Ui.Text(scene, face, "refill for", new Vector2(0.22f, 0.02f), new Vector2(0.8f, 0.5f), "for", 0.28f, Palette.Text);
        Ui.Image(scene, face, "refill diamond", new Vector2(0.9f, 0.02f), new Vector2(0.46f, 0.46f), IconArt.Diamond);
        Ui.Text(scene, face, "refill price", new Vector2(1.3f, 0.02f), new Vector2(0.4f, 0.5f), "1", 0.34f, Palette.Text);

        Ui.Image(scene, box, "heart panel divider", new Vector2(0f, -1.88f), new Vector2(4.3f, 0.04f), ShopArt.Divider);
        var owned = Ui.Image(scene, box, "heart panel diamonds", new Vector2(0f, -2.45f), new Vector2(2.4f, 0.6f), ShopArt.Well).Owner;
        Ui.Text(scene, owned, "heart panel diamonds caption", new Vector2(-0.45f, 0f), new Vector2(1.2f, 0.4f), "You have", 0.22f, Palette.TextSoft);
        Ui.Image(scene, owned, "heart panel diamonds icon", new Vector2(0.4f, 0f), new Vector2(0.38f, 0.38f), IconArt.Diamond);
        wiring.Wire(Ui.Text(scene, owned, "diamondstotalinnertext", new Vector2(0.8f, 0f), new Vector2(0.6f, 0.4f), "0", 0.28f, Palette.Diamond),
            (m, text) => m.diamondstotalinnertext = text);
        root.SetActive(false);

        MakeOpener(scene, heartCounter.Owner.Parent!, wiring);
    }

    // The counter itself is the button; a small badge says it can be tapped.
    private static void MakeOpener(Scene scene, SceneObject counter, SceneWiring wiring)
    {
        Ui.Clickable(counter, SoundEffect.MainUI, () => wiring.Controller.open_heart_panel());
        Ui.Image(scene, counter, OpenerBadgeName, new Vector2(0.72f, 0f), new Vector2(0.3f, 0.3f), ShopArt.AddBadge)
            .Owner.Add<PPforUpperBtn>(p => (p.baseScale, p.length, p.spppei) =
                (SceneValues.MenuValues.BadgePulseBase, SceneValues.MenuValues.BadgePulseLength, SceneValues.MenuValues.BadgePulseSpeed));
    }
}
