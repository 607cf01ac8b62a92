namespace Phagefire.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>A line (or lines) of text inside its object's <see cref="UIRect"/>.</summary>
public sealed class UIText : Component
{
    public string Text { get; set; } = "";
    /// <summary>Letter height in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 0.3f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>A soft dark edge that keeps text readable over busy backgrounds.</summary>
    public bool Shadow { get; set; } = true;
}
