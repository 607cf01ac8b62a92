using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A level slider of the settings screen, 0 to 100 %: a touch that begins on it sets the level
/// where the finger is and follows the drag; with the focus on it, left and right (keys or pad)
/// move it a tenth at a time. Every change is saved at once and reported through <see cref="changed"/>.
/// </summary>
public sealed class VolumeSlider : Component, IFocusAdjustable
{
    public const int StepPercent = 10;

    /// <summary>The saved key of the level (see <see cref="VolumeLevel"/>).</summary>
    public string key = "";
    /// <summary>The touch area, wider and taller than the bar so it is easy to catch.</summary>
    public UIButton? grip;
    /// <summary>The bar: its width is the whole range.</summary>
    public UIRect? bar;
    /// <summary>The lit part of the bar, filled to the level.</summary>
    public UIImage? fill;
    public SceneObject? knob;
    public UIText? readout;
    /// <summary>Runs after each change of the level.</summary>
    public Action? changed;

    private readonly char[] _letters = new char[4];

    /// <summary>The saved level, 0 to 100.</summary>
    public int Percent => VolumeLevel.Percent(Services.Store, key);

    // The screen opens on what is saved.
    protected override void OnEnabled() => Show();

    protected override void OnFrame()
    {
        if (grip is not { IsPressed: true } || bar == null || Input.TouchCount == 0 || Scene.MainCamera is not { } cam) return;
        var (min, max) = bar.WorldBounds;
        float x = cam.ScreenToWorld(Input.GetTouch(0).Position).X;
        Set((int)MathF.Round(Math.Clamp((x - min.X) / (max.X - min.X), 0f, 1f) * VolumeLevel.Full));
    }

    /// <summary>One step up (a positive <paramref name="direction"/>) or down, to the next tenth.</summary>
    public void Adjust(int direction)
    {
        if (direction > 0) Set((Percent / StepPercent + 1) * StepPercent);
        else if (direction < 0) Set(((Percent + StepPercent - 1) / StepPercent - 1) * StepPercent);
    }

    /// <summary>Sets, saves and shows the level, clamped to 0..100.</summary>
    public void Set(int percent)
    {
        percent = Math.Clamp(percent, 0, VolumeLevel.Full);
        if (percent == Percent) return;
        VolumeLevel.Save(Services.Store, key, percent);
        Show();
        changed?.Invoke();
    }

    private void Show()
    {
        int percent = Percent;
        float share = percent / (float)VolumeLevel.Full;
        if (fill != null) fill.FillAmount = share;
        if (knob != null && bar != null)
            knob.LocalPosition = new Vector3(bar.Owner.LocalPosition.X + (share - 0.5f) * bar.Size.X, bar.Owner.LocalPosition.Y, 0f);
        if (readout == null) return;
        int n = 0;
        if (percent >= 100) _letters[n++] = (char)('0' + percent / 100);
        if (percent >= 10) _letters[n++] = (char)('0' + percent / 10 % 10);
        _letters[n++] = (char)('0' + percent % 10);
        _letters[n++] = '%';
        readout.SetLetters(_letters.AsSpan(0, n));
    }
}
