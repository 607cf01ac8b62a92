using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The level's pause: the corner button, the "Paused" overlay and the question before leaving.</summary>
public static class PauseUi
{
    public const string ButtonName = "pause button";
    public const string OverlayName = "pause_panel";
    public const string ResumeName = "pause resume";
    public const string MenuName = "pause menu";
    public const string LeavePanelName = "leave_panel";
    public const string LeaveName = "leave yes";
    public const string StayName = "leave no";

    /// <summary>Top left of the field, clear of the level counter and the level's coins.</summary>
    public static readonly Vector2 ButtonPlace = new(-2.34f, Manager.LevelCounterHudPlace.Y);
    public static readonly Vector2 ButtonSize = new(0.56f, 0.56f);

    /// <summary>Builds the pause button and the pause panel of a level.</summary>
    /// <param name="scene">The scene being built.</param>
    /// <param name="overlay">The level's own canvas, drawn over the menu and the field.</param>
    public static void Build(Scene scene, SceneObject overlay)
    {
        var pause = scene.CreateObject("level pause", overlay).Add<LevelPause>();
        var button = Ui.Button(scene, overlay, ButtonName, ButtonPlace, ButtonSize, PauseArt.Button, null,
            pause.Pause).Owner;
        button.SetActive(false);
        pause.button = button;
        pause.overlay = Overlay(scene, overlay, pause);
        pause.leavePanel = LeavePanel(scene, overlay, pause);
    }

    private static SceneObject Overlay(Scene scene, SceneObject canvas, LevelPause pause)
    {
        var (root, box) = Ui.Modal(scene, canvas, OverlayName, new Vector2(4.6f, 4.6f));
        Ui.Image(scene, box, "pause emblem", new Vector2(0f, 1.25f), new Vector2(1.3f, 1.3f), PauseArt.Emblem);
        Ui.Text(scene, box, "pause title", new Vector2(0f, 0.2f), new Vector2(4.2f, 0.6f), "Paused", 0.48f, Palette.TabLit);
        var resume = Ui.PressedByBackKey(Ui.Button(scene, box, ResumeName, new Vector2(0f, -0.75f), new Vector2(3.0f, 0.74f), IconArt.GreenButton, null,
            pause.Resume)).Owner;
        Ui.Image(scene, resume, "pause resume icon", new Vector2(-0.85f, 0.02f), new Vector2(0.36f, 0.36f), PauseArt.Play);
        Ui.Text(scene, resume, "pause resume label", new Vector2(0.2f, 0.02f), new Vector2(2.0f, 0.5f), "Resume", 0.32f, Palette.Text);
        Ui.Button(scene, box, MenuName, new Vector2(0f, -1.7f), new Vector2(3.0f, 0.64f), SettingsArt.RedButton, "Back to menu",
            pause.AskToLeave);
        root.SetActive(false);
        return root;
    }

    private static SceneObject LeavePanel(Scene scene, SceneObject canvas, LevelPause pause)
    {
        var (root, box) = Ui.Modal(scene, canvas, LeavePanelName, new Vector2(4.6f, 3.0f));
        Ui.Text(scene, box, "leave title", new Vector2(0f, 0.85f), new Vector2(4.2f, 0.55f), "Back to menu?", 0.4f, Palette.TabLit);
        Ui.Text(scene, box, "leave text", new Vector2(0f, 0.2f), new Vector2(4.2f, 0.4f), "This level and its coins are lost.", 0.22f, Palette.TextSoft);
        Ui.Button(scene, box, LeaveName, new Vector2(-1.05f, -0.75f), new Vector2(1.7f, 0.62f), SettingsArt.RedButton, "Leave",
            SoundEffect.BackBtn, pause.Leave);
        // Enter alone stays in the level: the focus starts on the safe answer.
        Ui.PressedByBackKey(Ui.Button(scene, box, StayName, new Vector2(1.05f, -0.75f), new Vector2(1.7f, 0.62f), IconArt.GreenButton, "Stay",
            SoundEffect.DownUI, pause.Stay)).FocusFirst = true;
        root.SetActive(false);
        return root;
    }
}
