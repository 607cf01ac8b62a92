using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The back key's handler and the quit confirmation it opens on the menu.</summary>
public static class QuitUi
{
    public const string YesName = "quit yes";
    public const string NoName = "quit no";

    /// <summary>
    /// The buttons that close the panels the back key closes before anything else; the one drawn on
    /// top goes first. The level-end panel's is its plain collect, which keeps the level's coins.
    /// </summary>
    public static readonly string[] CloseButtons =
    [
        NoName, SettingsUi.ResetNoName, SettingsUi.CloseName, SceneButtons.SaveProblemOk, "instruct ok", "away ok",
        "no hearts ok", HeartUi.CloseName, ShopUi.CloseName, "wheel close", LoginUi.PanelName + " close",
        ChallengeUi.PanelName + " close", EventUi.PanelName + " close", "upgrade_ship close", "upgrade_coins close",
        ShipScreenUi.CloseName, "collect", PauseUi.StayName, PauseUi.ResumeName,
    ];

    public static void Build(Scene scene, SceneObject canvas)
    {
        // On the canvas, so the back key is heard while a level is paused.
        var back = scene.CreateObject("quitApp", canvas).Add<quitApp>();
        var (root, box) = Ui.Modal(scene, canvas, "exitPanel", new Vector2(4.6f, 3.0f));
        Ui.Text(scene, box, "quit title", new Vector2(0f, 0.75f), new Vector2(4.2f, 0.6f), "Quit Phagefire?", 0.4f, Palette.TabLit);
        Ui.Button(scene, box, YesName, new Vector2(-1.05f, -0.65f), new Vector2(1.7f, 0.62f), SettingsArt.RedButton, "Quit", SoundEffect.BackBtn, () => back.yes_no_btn(1));
        Ui.Button(scene, box, NoName, new Vector2(1.05f, -0.65f), new Vector2(1.7f, 0.62f), IconArt.GreenButton, "Stay", SoundEffect.DownUI, () => back.yes_no_btn(0));
        root.SetActive(false);
        back.exitPanel = root;
    }

    /// <summary>Hands the back key the close buttons by name, once the whole scene is built.</summary>
    public static void FindCloseButtons(Scene scene)
    {
        var back = scene.ComponentsOf<quitApp>().Single();
        var buttons = SceneButtons.ByName(scene);
        back.closeButtons = CloseButtons.Select(name => SceneButtons.Named(buttons, name)).OfType<UIButton>().ToList();
    }
}
