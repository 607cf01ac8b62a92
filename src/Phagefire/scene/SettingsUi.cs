using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The settings button and screen: music and sound switches, fullscreen, screen shake and "Reset
/// progress" with its confirmation. The settings components sit on a holder that is live from load,
/// so the saved states reach the audio at start-up while the screen itself stays hidden.
/// </summary>
public static class SettingsUi
{
    public const string OpenName = "settings button";
    public const string CloseName = "settings close";
    public const string MusicName = "music switch";
    public const string SoundName = "sound switch";
    public const string FullscreenName = "fullscreen switch";
    public const string ShakeName = "shake switch";
    public const string ResetName = "reset progress";
    public const string ResetYesName = "reset yes";
    public const string ResetNoName = "reset no";

    /// <summary>The scene-set values of the settings panel.</summary>
    public static class SettingsValues
    {
        public const int SoundMngChild = 9;
        public const float HandleOffset = 0.05f;
        // Under the diamond counter, clear of the upgrade panels' close buttons.
        public static readonly Vector2 ButtonPlace = new(2.38f, 4.08f);
        public static readonly Vector2 ButtonSize = new(0.5f, 0.5f);
        /// <summary>Degrees per second of the gear on the settings button.</summary>
        public const float GearSpin = -40f;
        public static readonly Vector2 TrackSize = new(1.1f, 0.54f);
        public static readonly Vector2 KnobSize = new(0.46f, 0.46f);
    }

    private readonly record struct Switch(UIImage Track, UIRect Rect, SceneObject Knob);

    public static void Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        // The button first, so the open screen's dimmer covers it.
        var open = Ui.Button(scene, canvas, OpenName, SettingsValues.ButtonPlace, SettingsValues.ButtonSize, SettingsArt.GearBack, null);
        open.Owner.Add<pingPongForSettingBtn>();
        Ui.Image(scene, open.Owner, "settings gear", Vector2.Zero, SettingsValues.ButtonSize, SettingsArt.Gear, blocksTouches: false)
            .Owner.Add<Rotation>(r => r.speed = SettingsValues.GearSpin);
        wiring.Wire(m => m.settings_button = open.Owner);
        // A menu button: gone under any panel, whose own close button may sit where the gear does.
        scene.CreateObject("settings button rules", canvas).Add<MenuOnly>(m => m.content = open.Owner);
        var holder = scene.CreateObject("settings", canvas);
        var (panel, box) = Ui.Modal(scene, holder, "settings panel", new Vector2(5.0f, 7.4f));
        var screen = panel.Add<PanelToggle>();
        open.Bind(screen.Open);
        var extras = holder.Add<ExtraSettings>();
        var switches = holder.Add<settings>();

        Ui.Text(scene, box, "settings title", new Vector2(0f, 3.1f), new Vector2(4f, 0.6f), "Settings", 0.44f, Palette.TabLit);
        Ui.PressedByBackKey(Ui.Button(scene, box, CloseName, new Vector2(2.12f, 3.32f), new Vector2(0.56f, 0.56f), ShopArt.Close, null, SoundEffect.DownUI, screen.Close));

        var music = Row(scene, box, MusicName, 2.0f, "Music", switches.onClickBtn);
        var musicOn = Icon(scene, box, "music on icon", 2.0f, SettingsArt.Music(true));
        var musicOff = Icon(scene, box, "music off icon", 2.0f, SettingsArt.Music(false));
        var sound = Row(scene, box, SoundName, 1.0f, "Sound", switches.onClickBtnsound);
        var soundOn = Icon(scene, box, "sound on icon", 1.0f, SettingsArt.Sound(true));
        var soundOff = Icon(scene, box, "sound off icon", 1.0f, SettingsArt.Sound(false));
        var fullscreen = Row(scene, box, FullscreenName, 0.0f, "Fullscreen", extras.onClickFullscreen);
        var shake = Row(scene, box, ShakeName, -1.0f, "Screen shake", extras.onClickShake);

        Ui.Button(scene, box, ResetName, new Vector2(0f, -2.5f), new Vector2(3.4f, 0.72f), SettingsArt.RedButton, "Reset progress", extras.openResetPanel);
        var resetPanel = ResetConfirmation(scene, holder, extras);
        var timeSource = Ui.Text(scene, box, "time source", new Vector2(0f, -3.35f), new Vector2(4.4f, 0.3f), TimeSourceLabel.Unknown, 0.18f, Palette.TextSoft);
        timeSource.Owner.Add<TimeSourceLabel>(t => t.label = timeSource);

        switches.SoundMngChild = SettingsValues.SoundMngChild;
        (switches.onColorBg, switches.offColorBg, switches.toggleBgImage, switches.toggle, switches.handle) =
            (SettingsArt.TrackOn, SettingsArt.TrackOff, music.Track, music.Rect, music.Knob);
        (switches.handleOffset, switches.onIcon, switches.offIcon) = (SettingsValues.HandleOffset, musicOn, musicOff);
        (switches.onColorBg2, switches.offColorBg2, switches.toggleBgImage2, switches.toggle2, switches.handle2) =
            (SettingsArt.TrackOn, SettingsArt.TrackOff, sound.Track, sound.Rect, sound.Knob);
        (switches.handleOffset2, switches.onIcon2, switches.offIcon2) = (SettingsValues.HandleOffset, soundOn, soundOff);

        extras.fullscreenSwitch = Look(holder, fullscreen);
        extras.shakeSwitch = Look(holder, shake);
        extras.resetPanel = resetPanel;
        panel.SetActive(false);
    }

    private static Switch Row(Scene scene, SceneObject box, string name, float y, string label, Action onClick)
    {
        Ui.Text(scene, box, name + " label", new Vector2(-0.25f, y), new Vector2(2.6f, 0.5f), label, 0.3f, Palette.Text, TextAlign.Left);
        var track = Ui.Button(scene, box, name, new Vector2(1.55f, y), SettingsValues.TrackSize, SettingsArt.TrackOn, null, onClick).Owner;
        var knob = Ui.Image(scene, track, name + " knob", Vector2.Zero, SettingsValues.KnobSize, SettingsArt.Knob, blocksTouches: false).Owner;
        return new Switch(track.GetComponent<UIImage>()!, track.GetComponent<UIRect>()!, knob);
    }

    private static SceneObject Icon(Scene scene, SceneObject box, string name, float y, Sprite sprite) =>
        Ui.Image(scene, box, name, new Vector2(-1.95f, y), new Vector2(0.56f, 0.56f), sprite, blocksTouches: false).Owner;

    private static SettingSwitch Look(SceneObject holder, Switch parts) => holder.Add<SettingSwitch>(s =>
    {
        (s.onBg, s.offBg, s.background, s.track, s.handle) = (SettingsArt.TrackOn, SettingsArt.TrackOff, parts.Track, parts.Rect, parts.Knob);
        s.handleOffset = SettingsValues.HandleOffset;
    });

    private static SceneObject ResetConfirmation(Scene scene, SceneObject holder, ExtraSettings extras)
    {
        var (root, box) = Ui.Modal(scene, holder, "reset panel", new Vector2(4.8f, 3.4f));
        Ui.Text(scene, box, "reset title", new Vector2(0f, 1.05f), new Vector2(4.4f, 0.5f), "Reset progress?", 0.4f, Palette.Heart);
        Ui.Text(scene, box, "reset text", new Vector2(0f, 0.2f), new Vector2(4.4f, 0.8f), "Coins, levels, ships and settings\nare all erased. This cannot be undone.", 0.21f, Palette.TextSoft);
        Ui.Button(scene, box, ResetYesName, new Vector2(-1.1f, -1.05f), new Vector2(1.8f, 0.62f), SettingsArt.RedButton, "Erase", SoundEffect.Virus2Destroy, () => extras.yes_no_reset(1));
        // Enter alone keeps the save: the focus starts on the safe answer.
        Ui.PressedByBackKey(Ui.Button(scene, box, ResetNoName, new Vector2(1.1f, -1.05f), new Vector2(1.8f, 0.62f), IconArt.GreenButton, "Keep", SoundEffect.BackBtn, () => extras.yes_no_reset(0))).FocusFirst = true;
        root.SetActive(false);
        return root;
    }
}
