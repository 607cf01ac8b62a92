namespace Phagefire.Platform;

/// <summary>Draws a sprite at its object's pose, tinted by its colour and its shared material.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Material? SharedMaterial { get; set; }
    /// <summary>Higher draws later (on top); equal orders draw in creation order.</summary>
    public int SortOrder { get; set; }

    public Color Tint => SharedMaterial is null ? Color : Color * SharedMaterial.Color;
}
