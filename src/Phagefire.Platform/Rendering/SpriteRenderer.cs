namespace Phagefire.Platform;

/// <summary>Draws a sprite at its object's pose, tinted by its colour and its shared material.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture drawn; nothing while null.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>This renderer's own tint.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>A tint shared with other renderers, on top of <see cref="Color"/>.</summary>
    public Material? SharedMaterial { get; set; }
    /// <summary>Higher draws later (on top); equal orders draw in creation order.</summary>
    public int SortOrder { get; set; }

    /// <summary>The colour the sprite is drawn with: its own tint times the material's.</summary>
    public Color Tint => SharedMaterial is null ? Color : Color * SharedMaterial.Color;
}
