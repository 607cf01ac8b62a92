using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The settings screen's music and sound switches. When it starts it finds the music player and the
/// sound bank and applies both saved states to them; those are the only places the states reach the
/// audio. The scene keeps its object live from load (only the screen under it is hidden), so a muted
/// game is silent from launch.
/// </summary>
public sealed class settings : Component
{
    // ---- scene-set values ----
    /// <summary>How many children of the bank, from child 0, the sound switch turns on and off.</summary>
    public int SoundMngChild = 9;
    public Sprite? onColorBg, offColorBg;
    public UIImage? toggleBgImage;
    public UIRect? toggle;
    public SceneObject? handle;
    public float handleOffset;
    public SceneObject? onIcon, offIcon;
    public Sprite? onColorBg2, offColorBg2;
    public UIImage? toggleBgImage2;
    public UIRect? toggle2;
    public SceneObject? handle2;
    public float handleOffset2;
    public SceneObject? onIcon2, offIcon2;

    // ---- found or computed ----
    public Audioscript? audioscript;
    public soundScript? soundscript;
    public float handleSize, onPosX, offPosX;
    public float handleSize2, onPosX2, offPosX2;

    private IPreferenceStore Prefs => Services.Store;

    protected override void OnCreate()
    {
        handleSize = SwitchLook.HandleSize(handle);
        onPosX = SwitchLook.OnPosX(toggle, handleSize, handleOffset);
        offPosX = -onPosX;
        handleSize2 = SwitchLook.HandleSize(handle2);
        onPosX2 = SwitchLook.OnPosX(toggle2, handleSize2, handleOffset2);
        offPosX2 = -onPosX2;
    }

    protected override void OnFirstFrame()
    {
        audioscript = Audioscript.instance;
        soundscript = soundScript.instance;
        DoYourStaff();
        DoYourStaffsound();
        ApplyMusicVolume();
        ApplySoundVolume();
    }

    /// <summary>Flips the music and shows it.</summary>
    public void onClickBtn()
    {
        audioscript?.CheckingToggle();
        DoYourStaff();
    }

    /// <summary>Flips the sound effects and shows them.</summary>
    public void onClickBtnsound()
    {
        soundscript?.soundToggle();
        DoYourStaffsound();
    }

    /// <summary>Applies the saved music state to its switch and to the music's source.</summary>
    public void DoYourStaff()
    {
        bool on = SavedFlag.Settle(Prefs, SavedKeys.music);
        SwitchLook.Show(on, toggleBgImage, onColorBg, offColorBg, handle, onPosX, offPosX, onIcon, offIcon);
        if (Audioscript.instance?.Source is { } music) music.Enabled = on;
    }

    /// <summary>Applies the saved sound state to its switch and to the sources of the bank's first <see cref="SoundMngChild"/> children.</summary>
    public void DoYourStaffsound()
    {
        bool on = SavedFlag.Settle(Prefs, SavedKeys.sound);
        SwitchLook.Show(on, toggleBgImage2, onColorBg2, offColorBg2, handle2, onPosX2, offPosX2, onIcon2, offIcon2);
        var bank = soundscript ?? soundScript.instance;
        if (bank == null) return;
        for (int child = 0; child < SoundMngChild; child++)
            if (bank.Source(child) is { } source) source.Enabled = on;
    }

    /// <summary>Gives the music's source the saved music level; the switch stays what turns it on and off.</summary>
    public void ApplyMusicVolume()
    {
        if (Audioscript.instance?.Source is { } music) music.Volume = VolumeLevel.Gain(VolumeLevel.Percent(Prefs, SavedKeys.musicdim));
    }

    /// <summary>Gives the sources the sound switch covers the saved effects level.</summary>
    public void ApplySoundVolume()
    {
        var bank = soundscript ?? soundScript.instance;
        if (bank == null) return;
        float gain = VolumeLevel.Gain(VolumeLevel.Percent(Prefs, SavedKeys.sounddim));
        for (int child = 0; child < SoundMngChild; child++)
            if (bank.Source(child) is { } source) source.Volume = gain;
    }
}
