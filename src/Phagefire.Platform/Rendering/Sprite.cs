namespace Phagefire.Platform;

/// <summary>A picture drawn from vector shapes, back to front; the host draws it crisp at any size.</summary>
public sealed class Sprite(string name, IReadOnlyList<Shape> shapes)
{
    /// <summary>What the picture shows, as logs and tests name it.</summary>
    public string Name { get; } = name;
    /// <summary>The shapes, back to front.</summary>
    public IReadOnlyList<Shape> Shapes { get; } = shapes;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
