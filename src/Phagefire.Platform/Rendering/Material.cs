namespace Phagefire.Platform;

/// <summary>A colour shared by every renderer that uses it: changing it recolours them all.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; } = name;
    public Color Color { get; set; } = color;
}
