namespace Phagefire.Platform;

/// <summary>A colour shared by every renderer that uses it: changing it recolours them all.</summary>
public sealed class Material(string name, Color color)
{
    /// <summary>What the material is for, as logs and tests name it.</summary>
    public string Name { get; } = name;
    /// <summary>The tint every renderer using the material multiplies its own colour by.</summary>
    public Color Color { get; set; } = color;
}
