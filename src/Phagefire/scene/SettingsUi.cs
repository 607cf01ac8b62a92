/*
 * Builds the settings button and two modal panels, the settings panel and the reset confirmation,
 * then hands the parts to the components that run them. Build makes the holder and its settings
 * and ExtraSettings components first, because the rows take methods of those components as their
 * callbacks. The helpers Row, Icon and Slider then make the visible parts, and Build copies what
 * they return into the components' fields. Both panels are hidden once filled, while the holder
 * above them stays active. The settings button is also passed to the controller through the
 * wiring.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The settings button and screen: music and sound switches, each with its level slider,
/// fullscreen, screen shake, reduced motion and "Reset progress" with its confirmation. The settings components sit on a holder that is live from load,
/// so the saved states reach the audio at start-up while the screen itself stays hidden.
/// </summary>
public static class SettingsUi
{
    /// <summary>
    /// Scene object names. Row, Slider and ResetConfirmation pass them on, and the first two also
    /// build child names from them: "music switch" gives "music switch label" and "music switch
    /// knob".
    /// </summary>
    public const string OpenName = "settings button";
    public const string CloseName = "settings close";
    public const string MusicName = "music switch";
    public const string SoundName = "sound switch";
    public const string FullscreenName = "fullscreen switch";
    public const string ShakeName = "shake switch";
    public const string MotionName = "reduced motion switch";
    public const string MusicLevelName = "music level";
    public const string SoundLevelName = "sound level";
    public const string ResetName = "reset progress";
    public const string ResetYesName = "reset yes";
    public const string ResetNoName = "reset no";

    /// <summary>The scene-set values of the settings panel.</summary>
    public static class SettingsValues
    {
        public const int SoundMngChild = 9;
        /// <summary>
        /// Shared by the five switches: Build gives it to the settings component twice, for music
        /// and sound, and Look gives it to each SettingSwitch.
        /// </summary>
        public const float HandleOffset = 0.05f;
        // Under the diamond counter, clear of the upgrade panels' close buttons.
        public static readonly Vector2 ButtonPlace = new(2.38f, 4.08f);
        public static readonly Vector2 ButtonSize = new(0.5f, 0.5f);
        /// <summary>Degrees per second of the gear on the settings button.</summary>
        public const float GearSpin = -40f;
        /// <summary>
        /// A centred knob leaves (1.1 - 0.46) / 2 = 0.32 of track free on each side, and 0.04 above
        /// and below. Changing one size alone shifts that room.
        /// </summary>
        public static readonly Vector2 TrackSize = new(1.1f, 0.54f);
        public static readonly Vector2 KnobSize = new(0.46f, 0.46f);
        public static readonly Vector2 PanelSize = new(5.0f, 8.6f);
        /// <summary>Where a slider's bar runs, under its switch's label, and how thick it is.</summary>
        public const float SliderX = -0.2f, SliderWidth = 2.7f, SliderThickness = 0.16f;
        /// <summary>
        /// The touch area is larger than the bar it holds: 3.1 against 2.7 wide leaves 0.2 past
        /// each end, enough for a knob centred on the end of the bar, which reaches 0.18 past it.
        /// </summary>
        public static readonly Vector2 SliderGrip = new(3.1f, 0.5f);
        public static readonly Vector2 SliderKnob = new(0.36f, 0.36f);
    }

    /// <summary>
    /// The parts of one switch row that its component needs. Row fills it, and Build either copies
    /// it into the settings component or passes it to Look.
    /// </summary>
    private readonly record struct Switch(UIImage Track, UIRect Rect, SceneObject Knob);

    /// <summary>Builds the settings button and its screen.</summary>
    public static void Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        // The button first, so the open screen's dimmer covers it.
        var open = Ui.Button(scene, canvas, OpenName, SettingsValues.ButtonPlace, SettingsValues.ButtonSize, SettingsArt.GearBack, null);
        open.Owner.Add<pingPongForSettingBtn>();
        // The gear is a child image, so the spin turns it and not the button's back. It lets
        // touches through, so a press on the gear still lands on the button.
        Ui.Image(scene, open.Owner, "settings gear", Vector2.Zero, SettingsValues.ButtonSize, SettingsArt.Gear, blocksTouches: false)
            .Owner.Add<Rotation>(r => r.speed = SettingsValues.GearSpin);
        wiring.Wire(m => m.settings_button = open.Owner);
        // A menu button: gone under any panel, whose own close button may sit where the gear does.
        scene.CreateObject("settings button rules", canvas).Add<MenuOnly>(m => m.content = open.Owner);
        // Nothing here deactivates the holder. The panels are its children, so hiding them leaves
        // the components placed directly on the holder active.
        var holder = scene.CreateObject("settings", canvas);
        // Modal gives back two objects: panel is the whole screen, which gets shown and hidden,
        // and box is the parent for its contents.
        var (panel, box) = Ui.Modal(scene, holder, "settings panel", SettingsValues.PanelSize);
        var screen = panel.Add<PanelToggle>();
        // Bound here and not where the button is made, because the button has to be created before
        // the panel whose Open it calls.
        open.Bind(screen.Open);
        // Both components must exist before the rows below, which take their methods as click
        // callbacks. Their references to the rows' parts are filled in at the end, once those
        // parts are made.
        var extras = holder.Add<ExtraSettings>();
        var switches = holder.Add<settings>();

        Ui.Text(scene, box, "settings title", new Vector2(0f, 3.7f), new Vector2(4f, 0.6f), "Settings", 0.44f, Palette.TabLit);
        Ui.PressedByBackKey(Ui.Button(scene, box, CloseName, new Vector2(2.12f, 3.92f), new Vector2(0.56f, 0.56f), ShopArt.Close, null, SoundEffect.DownUI, screen.Close));

        var music = Row(scene, box, MusicName, 2.8f, "Music", switches.onClickBtn);
        // The on and off icons share one spot beside the label. Both go to the settings component
        // below as onIcon and offIcon.
        var musicOn = Icon(scene, box, "music on icon", 2.8f, SettingsArt.Music(true));
        var musicOff = Icon(scene, box, "music off icon", 2.8f, SettingsArt.Music(false));
        // Each slider sits 0.6 below its own switch row, 2.8 to 2.2 here and 1.4 to 0.8 for sound.
        // Move the two together.
        Slider(scene, box, MusicLevelName, 2.2f, SavedKeys.musicdim, switches.ApplyMusicVolume);
        var sound = Row(scene, box, SoundName, 1.4f, "Sound", switches.onClickBtnsound);
        var soundOn = Icon(scene, box, "sound on icon", 1.4f, SettingsArt.Sound(true));
        var soundOff = Icon(scene, box, "sound off icon", 1.4f, SettingsArt.Sound(false));
        Slider(scene, box, SoundLevelName, 0.8f, SavedKeys.sounddim, switches.ApplySoundVolume);
        // These three rows have no icon or slider. They answer to the ExtraSettings component, and
        // their looks are handled by the SettingSwitch components that Look adds.
        var fullscreen = Row(scene, box, FullscreenName, 0.0f, "Fullscreen", extras.onClickFullscreen);
        var shake = Row(scene, box, ShakeName, -0.85f, "Screen shake", extras.onClickShake);
        var motion = Row(scene, box, MotionName, -1.7f, "Reduced motion", extras.onClickReducedMotion);

        // Pressing this calls openResetPanel and passes no answer; yes_no_reset is called from the
        // buttons of the confirmation.
        Ui.Button(scene, box, ResetName, new Vector2(0f, -2.9f), new Vector2(3.4f, 0.72f), SettingsArt.RedButton, "Reset progress", extras.openResetPanel);
        // The confirmation goes on the holder, not in the box, so it is a sibling of the settings
        // panel, made after it, and can be shown or hidden separately.
        var resetPanel = ResetConfirmation(scene, holder, extras);
        var timeSource = Ui.Text(scene, box, "time source", new Vector2(0f, -3.75f), new Vector2(4.4f, 0.3f), TimeSourceLabel.Unknown, 0.18f, Palette.TextSoft);
        timeSource.Owner.Add<TimeSourceLabel>(t => t.label = timeSource);

        // The settings component keeps both of its switches in flat fields: the plain names belong
        // to music, and the same names ending in 2 belong to sound. Mixing up the pairs would make
        // one switch drive the other's picture.
        switches.SoundMngChild = SettingsValues.SoundMngChild;
        (switches.onColorBg, switches.offColorBg, switches.toggleBgImage, switches.toggle, switches.handle) =
            (SettingsArt.TrackOn, SettingsArt.TrackOff, music.Track, music.Rect, music.Knob);
        (switches.handleOffset, switches.onIcon, switches.offIcon) = (SettingsValues.HandleOffset, musicOn, musicOff);
        (switches.onColorBg2, switches.offColorBg2, switches.toggleBgImage2, switches.toggle2, switches.handle2) =
            (SettingsArt.TrackOn, SettingsArt.TrackOff, sound.Track, sound.Rect, sound.Knob);
        (switches.handleOffset2, switches.onIcon2, switches.offIcon2) = (SettingsValues.HandleOffset, soundOn, soundOff);

        // One SettingSwitch per row, reached by ExtraSettings through these fields. They sit on
        // the holder, so they stay active while the panel is hidden.
        extras.fullscreenSwitch = Look(holder, fullscreen);
        extras.shakeSwitch = Look(holder, shake);
        extras.motionSwitch = Look(holder, motion);
        extras.resetPanel = resetPanel;
        // Hidden once everything is built and handed over. The references taken above stay valid,
        // and the button calls Open directly.
        panel.SetActive(false);
    }

    /// <summary>
    /// Makes one label and switch. Measured from its centre, the label starts at -0.25 - 1.3 =
    /// -1.55, just right of an icon's edge at -1.95 + 0.28 = -1.67, so a wider label would run into
    /// the icon.
    /// </summary>
    private static Switch Row(Scene scene, SceneObject box, string name, float y, string label, Action onClick)
    {
        Ui.Text(scene, box, name + " label", new Vector2(-0.25f, y), new Vector2(2.6f, 0.5f), label, 0.3f, Palette.Text, TextAlign.Left);
        var track = Ui.Button(scene, box, name, new Vector2(1.55f, y), SettingsValues.TrackSize, SettingsArt.TrackOn, null, onClick).Owner;
        // The knob is a child of the track and starts at its centre. It lets touches through, so a
        // tap on the knob counts as a press on the switch.
        var knob = Ui.Image(scene, track, name + " knob", Vector2.Zero, SettingsValues.KnobSize, SettingsArt.Knob, blocksTouches: false).Owner;
        // Relies on Ui.Button putting both a UIImage and a UIRect on the button's own object; the
        // null checks are waived here.
        return new Switch(track.GetComponent<UIImage>()!, track.GetComponent<UIRect>()!, knob);
    }

    /// <summary>
    /// Makes one level slider. The key names the saved value it works with, and changed is the
    /// method of the settings component that it is given to call.
    /// </summary>
    private static VolumeSlider Slider(Scene scene, SceneObject box, string name, float y, string key, Action changed)
    {
        var grip = Ui.Node(scene, box, name, new Vector2(SettingsValues.SliderX, y), SettingsValues.SliderGrip);
        // Let go on the bar, it clicks as any button does, at the effects' new level.
        var press = Ui.Clickable(grip, SoundEffect.MainUI);
        // Bar, fill and knob are children of the grip, so zero means its centre. Fill and bar
        // start with the same place and size.
        var bar = Vector2.Zero;
        var size = new Vector2(SettingsValues.SliderWidth, SettingsValues.SliderThickness);
        var track = Ui.Image(scene, grip, name + " bar", bar, size, SettingsArt.SliderBar).Owner.GetComponent<UIRect>()!;
        var fill = Ui.Image(scene, grip, name + " fill", bar, size, SettingsArt.SliderFill);
        var knob = Ui.Image(scene, grip, name + " knob", bar, SettingsValues.SliderKnob, SettingsArt.Knob).Owner;
        // The readout is a child of the box, not of the grip, so it takes the row's y itself and
        // lies outside the grip's touch area. It starts empty.
        var readout = Ui.Text(scene, box, name + " readout", new Vector2(1.75f, y), new Vector2(0.8f, 0.4f), "", 0.24f, Palette.TextSoft, TextAlign.Right);
        return grip.Add<VolumeSlider>(s => (s.key, s.grip, s.bar, s.fill, s.knob, s.readout, s.changed) = (key, press, track, fill, knob, readout, changed));
    }

    private static SceneObject Icon(Scene scene, SceneObject box, string name, float y, Sprite sprite) =>
        Ui.Image(scene, box, name, new Vector2(-1.95f, y), new Vector2(0.56f, 0.56f), sprite, blocksTouches: false).Owner;

    /// <summary>
    /// Adds a SettingSwitch for one row. The holder ends up with three of them, so the returned
    /// reference is what tells them apart; looking one up on the holder by type would not.
    /// </summary>
    private static SettingSwitch Look(SceneObject holder, Switch parts) => holder.Add<SettingSwitch>(s =>
    {
        (s.onBg, s.offBg, s.background, s.track, s.handle) = (SettingsArt.TrackOn, SettingsArt.TrackOff, parts.Track, parts.Rect, parts.Knob);
        s.handleOffset = SettingsValues.HandleOffset;
    });

    /// <summary>
    /// Builds the confirmation, hidden, and returns its root for ExtraSettings to show. Both
    /// answers go to yes_no_reset: 1 for "Erase", 0 for "Keep".
    /// </summary>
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
