namespace Phagefire.Platform;

/// <summary>Where the lines of a text sit across its rectangle.</summary>
public enum TextAlign
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>Centred.</summary>
    Center,
    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>A line (or lines) of text inside its object's <see cref="UIRect"/>.</summary>
public sealed class UIText : Component
{
    /// <summary>The words shown; a line break starts a new line.</summary>
    public string Text { get; set; } = "";
    /// <summary>Letter height in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 0.3f;
    /// <summary>The letters' colour.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Where the lines sit across the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>A soft dark edge that keeps text readable over busy backgrounds.</summary>
    public bool Shadow { get; set; } = true;
}
