namespace Phagefire.Platform;

/// <summary>A picture drawn from vector shapes, back to front; the host draws it crisp at any size.</summary>
public sealed class Sprite(string name, IReadOnlyList<Shape> shapes)
{
    public string Name { get; } = name;
    public IReadOnlyList<Shape> Shapes { get; } = shapes;

    public override string ToString() => Name;
}
