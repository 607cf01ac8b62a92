using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>How an on/off switch shows its state: the track's sprite, the knob at one end, one of two icons.</summary>
public static class SwitchLook
{
    /// <summary>The knob's local x when on (the right end of the track, inset by <paramref name="handleOffset"/>); off is its mirror.</summary>
    public static float OnPosX(UIRect? track, float handleSize, float handleOffset) =>
        (track?.Size.X ?? 0f) * 0.5f - handleSize * 0.5f - handleOffset;

    /// <summary>The width of a switch's handle; 0 without one.</summary>
    public static float HandleSize(SceneObject? handle) => handle?.GetComponent<UIRect>()?.Size.X ?? 0f;

    /// <summary>Shows a switch on or off: its background, where its handle sits and which icon shows.</summary>
    public static void Show(bool on, UIImage? background, Sprite? onBg, Sprite? offBg, SceneObject? handle,
        float onPosX, float offPosX, SceneObject? onIcon, SceneObject? offIcon)
    {
        if (background != null) background.Sprite = on ? onBg : offBg;
        if (handle != null) handle.LocalPosition = new Vector3(on ? onPosX : offPosX, 0f, 0f);
        onIcon?.SetActive(on);
        offIcon?.SetActive(!on);
    }
}
