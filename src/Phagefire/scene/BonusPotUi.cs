/*
 * Hangs the pot on the menu and the away notice on the canvas, and passes the widgets whose
 * contents change later to the controller through the wiring. The pot is built first, with its
 * fill, caption and amount text as children, then the notice, which starts switched off. Nothing
 * is kept here: once wired, the controller's fields hold the references.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The idle bonus pot on the right of the menu (tap it to collect) and the "While you were away" notice.</summary>
public static class BonusPotUi
{
    public const string PotName = "bonus pot";
    public static readonly Vector2 PotSize = new(0.95f, 0.95f);

    /// <summary>Builds the idle bonus pot on the menu and its panel.</summary>
    public static void Build(Scene scene, SceneObject menu, SceneObject canvas, SceneWiring wiring)
    {
        wiring.Wire(m => m.coin_bonus_coundown_time = SceneValues.IdleBonusValues.coin_bonus_coundown_time);
        // Taken from the controller's spray place, so moving that constant moves the pot and all
        // its children.
        var at = new Vector2(Manager.BonusSprayPlace.X, Manager.BonusSprayPlace.Y);
        // The one button without a click: the pot chimes when it pays.
        var pot = Ui.Image(scene, menu, PotName, at, PotSize, DailyArt.Pot, blocksTouches: true).Owner;
        // The lambda reads the wiring's controller when the pot is tapped, not while the scene is
        // being built.
        pot.Add<UIButton>().Bind(() => wiring.Controller.CollectBonusCoins());
        wiring.Wire(Ui.Image(scene, pot, "coin_bonus_image", Vector2.Zero, PotSize * 0.9f, DailyArt.PotFill), (m, fill) =>
        {
            fill.FillMethod = FillMethod.Vertical;
            fill.FillAmount = 0f;
            m.coin_bonus_image = fill;
        });
        Ui.Image(scene, pot, "bonus pot coin", new Vector2(0f, 0.04f), new Vector2(0.46f, 0.46f), IconArt.Coin);
        Ui.Text(scene, pot, "bonus pot caption", new Vector2(0f, 0.62f), new Vector2(1.2f, 0.3f), "Bonus", 0.2f, Palette.TextSoft);
        // The pot reaches 0.475 from its centre. This well spans -0.84 to -0.48 and the caption
        // above 0.47 to 0.77, so both sit just outside the picture; a new PotSize needs both
        // offsets changed.
        var well = Ui.Image(scene, pot, "bonus pot well", new Vector2(0f, -0.66f), new Vector2(1.1f, 0.36f), IconArt.Pill).Owner;
        wiring.Wire(Ui.Text(scene, well, "coin_bonus_text", Vector2.Zero, new Vector2(1.0f, 0.3f), "0", 0.22f, Palette.Gold),
            (m, text) => m.coin_bonus_text = text);

        AwayPanel(scene, canvas, wiring);
    }

    private static void AwayPanel(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        var (root, box) = Ui.Modal(scene, canvas, "away_panel", new Vector2(4.8f, 3.2f));
        var notice = root.Add<ModalNotice>();
        wiring.Wire(m => m.away_panel = root);
        Ui.Text(scene, box, "away title", new Vector2(0f, 1.0f), new Vector2(4.4f, 0.5f), "While you were away", 0.36f, Palette.TabLit);
        wiring.Wire(Ui.Text(scene, box, "away_time_text", new Vector2(0f, 0.35f), new Vector2(4.4f, 0.4f), "", 0.26f, Palette.TextSoft),
            (m, text) => m.away_time_text = text);
        Ui.Image(scene, box, "away coin", new Vector2(0f, -0.2f), new Vector2(0.5f, 0.5f), IconArt.Coin);
        wiring.Wire(Ui.Text(scene, box, "away_coins_text", new Vector2(0f, -0.65f), new Vector2(4.4f, 0.4f), "", 0.26f, Palette.Gold),
            (m, text) => m.away_coins_text = text);
        Ui.PressedByBackKey(Ui.Button(scene, box, "away ok", new Vector2(0f, -1.2f), new Vector2(1.8f, 0.55f), IconArt.GreenButton, "OK", SoundEffect.BackBtn, notice.Close));
        // Hidden as a whole by its root, which is the same object the controller receives as
        // away_panel.
        root.SetActive(false);
    }
}
