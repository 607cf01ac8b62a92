using Phagefire.Platform;

namespace Phagefire;

/// <summary>The look of one of the extra on/off switches of the settings screen; the knob jumps, like the music and sound switches.</summary>
public sealed class SettingSwitch : Component
{
    public Sprite? onBg, offBg;
    public UIImage? background;
    public UIRect? track;
    public SceneObject? handle;
    public float handleOffset;

    private float _onPosX;

    protected override void OnCreate() => _onPosX = SwitchLook.OnPosX(track, SwitchLook.HandleSize(handle), handleOffset);

    /// <summary>Shows the switch on or off.</summary>
    public void Show(bool on) => SwitchLook.Show(on, background, onBg, offBg, handle, _onPosX, -_onPosX, null, null);
}
