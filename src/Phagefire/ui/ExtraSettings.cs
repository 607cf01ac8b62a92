using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The settings beyond music and sound: fullscreen, screen shake (off spares players who are
/// sensitive to motion), reduced motion (no shakes or flashes, and the pulses, wobbles and punches
/// held still or faded, for the same play) and erasing all progress behind a confirmation. Saved
/// like the others.
/// </summary>
public sealed class ExtraSettings : Component
{
    public SettingSwitch? fullscreenSwitch;
    public SettingSwitch? shakeSwitch;
    public SettingSwitch? motionSwitch;
    /// <summary>The "erase everything?" confirmation.</summary>
    public SceneObject? resetPanel;

    private IPreferenceStore Prefs => Services.Store;

    /// <summary>Whether dying viruses shake the camera.</summary>
    public static bool ShakeOn(IPreferenceStore store) => SavedFlag.IsOn(store, SavedKeys.shake);

    /// <summary>Whether the player asked for full screen; off unless saved as 1.</summary>
    public static bool Fullscreen(IPreferenceStore store) => store.GetInt(SavedKeys.fullscreen) == 1;

    /// <summary>Whether the player asked for reduced motion; off unless saved as 1.</summary>
    public static bool ReducedMotion(IPreferenceStore store) => store.GetInt(SavedKeys.reducedmotion) == 1;

    protected override void OnFirstFrame()
    {
        // The window keeps its mode across reloads; only the launch takes it from the save.
        if (Scene.LoadCount == 1) Services.SetFullscreen(Fullscreen(Prefs));
        fullscreenSwitch?.Show(Fullscreen(Prefs));
        shakeSwitch?.Show(ShakeOn(Prefs));
        Scene.ReducedMotion = ReducedMotion(Prefs);
        motionSwitch?.Show(Scene.ReducedMotion);
    }

    // The keyboard's switch flips the same setting as the screen's, so the save and the switch follow it.
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Fullscreen)) onClickFullscreen();
    }

    /// <summary>Flips full screen, saves it and asks the window for it.</summary>
    public void onClickFullscreen()
    {
        bool on = !Fullscreen(Prefs);
        Prefs.SetInt(SavedKeys.fullscreen, on ? 1 : 0);
        Services.SetFullscreen(on);
        fullscreenSwitch?.Show(on);
    }

    /// <summary>Flips the screen shake, saves it and shows it.</summary>
    public void onClickShake()
    {
        SavedFlag.Flip(Prefs, SavedKeys.shake);
        shakeSwitch?.Show(ShakeOn(Prefs));
    }

    /// <summary>Flips reduced motion, saves it and shows it.</summary>
    public void onClickReducedMotion()
    {
        Scene.ReducedMotion = !ReducedMotion(Prefs);
        Prefs.SetInt(SavedKeys.reducedmotion, Scene.ReducedMotion ? 1 : 0);
        motionSwitch?.Show(Scene.ReducedMotion);
    }

    /// <summary>Opens the panel that asks whether to erase the save.</summary>
    public void openResetPanel() => resetPanel?.SetActive(true);

    /// <summary>1 erases the whole store and reloads, as on a first launch; any other choice keeps everything.</summary>
    public void yes_no_reset(int choice)
    {
        resetPanel?.SetActive(false);
        if (choice != 1) return;
        // The controller steps no more this frame, so nothing is written between the erase and the reload.
        Manager.instance?.Owner.SetActive(false);
        Prefs.DeleteAll();
        // Erased, the settings are back at their defaults, the window mode with them.
        Services.SetFullscreen(false);
        Scene.LoadScene(Scene.LoadedIndex);
    }
}
