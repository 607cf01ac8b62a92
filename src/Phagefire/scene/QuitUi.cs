using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The back key's handler and the quit confirmation it opens on the menu.</summary>
public static class QuitUi
{
    public const string YesName = "quit yes";
    public const string NoName = "quit no";

    /// <summary>Builds the back key's quit dialogue.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        // On the canvas, so the back key is heard while a level is paused.
        var back = scene.CreateObject("quitApp", canvas).Add<quitApp>();
        var (root, box) = Ui.Modal(scene, canvas, "exitPanel", new Vector2(4.6f, 3.0f));
        Ui.Text(scene, box, "quit title", new Vector2(0f, 0.75f), new Vector2(4.2f, 0.6f), "Quit Phagefire?", 0.4f, Palette.TabLit);
        Ui.Button(scene, box, YesName, new Vector2(-1.05f, -0.65f), new Vector2(1.7f, 0.62f), SettingsArt.RedButton, "Quit", SoundEffect.BackBtn, () => back.yes_no_btn(1));
        // Enter alone stays: the focus starts on the safe answer.
        Ui.PressedByBackKey(Ui.Button(scene, box, NoName, new Vector2(1.05f, -0.65f), new Vector2(1.7f, 0.62f), IconArt.GreenButton, "Stay", SoundEffect.DownUI, () => back.yes_no_btn(0))).FocusFirst = true;
        root.SetActive(false);
        back.exitPanel = root;
    }

    /// <summary>Hands the back key the buttons the scene parts marked for it, once the whole scene is built.</summary>
    public static void FindCloseButtons(Scene scene)
    {
        var back = scene.ComponentsOf<quitApp>().Single();
        back.closeButtons = [.. scene.ComponentsOf<BackKeyButton>().Where(b => !b.Owner.IsRemoved).Select(b => b.GetComponent<UIButton>()!)];
    }
}
