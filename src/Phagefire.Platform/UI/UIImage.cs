namespace Phagefire.Platform;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A sprite stretched over its object's <see cref="UIRect"/>, optionally only partly filled.</summary>
public sealed class UIImage : Component
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Whether touches on this image stop at it (panels shield what lies under them).</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Share of the image shown, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
