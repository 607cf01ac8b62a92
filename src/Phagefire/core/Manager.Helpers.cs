using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// Small steps every part of the controller shares. The setters take a missing reference as
// nothing to do, so a scene without some object still runs the rules around it.
public sealed partial class Manager
{
    private static void SetText(UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    private static void SetInteractable(UIButton? button, bool interactable)
    {
        if (button != null) button.Interactable = interactable;
    }

    private static void SetSprite(UIImage? image, Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }

    private static void SetColor(UIText? text, Color color)
    {
        if (text != null) text.Color = color;
    }

    /// <summary>A number to the nearest whole, as the counters show it (never "-0").</summary>
    private static int WholeNumber(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    /// <summary>A world-position tween of <paramref name="obj"/>, with the library's default easing unless one is named.</summary>
    private void Slide(SceneObject? obj, Vector3 to, float time, float delay, string? ease = null)
    {
        if (obj == null) return;
        var tween = Scene.Tweens.Move(obj, to, time).Delay(delay);
        if (ease != null) tween.Ease(ease);
    }

    /// <summary>One scale punch of a panel's child (its frame), by a tenth.</summary>
    private void Punch(SceneObject panel, int child, float time) =>
        Scene.Tweens.PunchScale(panel.GetChild(child), new Vector3(0.1f), time);

    /// <summary>Adds to a saved real, such as a challenge counter.</summary>
    private void AddToSaved(string key, float amount) => Prefs.SetFloat(key, Prefs.GetFloat(key) + amount);
}
