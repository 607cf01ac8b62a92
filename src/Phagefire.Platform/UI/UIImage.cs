namespace Phagefire.Platform;

/// <summary>Which way a partly filled image fills.</summary>
public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,
    /// <summary>From the bottom edge.</summary>
    Vertical,
    /// <summary>Clockwise from the top, like a clock hand.</summary>
    Radial,
}

/// <summary>A sprite stretched over its object's <see cref="UIRect"/>, optionally only partly filled.</summary>
public sealed class UIImage : Component
{
    private float _fillAmount = 1f;

    /// <summary>The picture stretched over the rectangle; nothing is drawn while null.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Which way <see cref="FillAmount"/> fills.</summary>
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
