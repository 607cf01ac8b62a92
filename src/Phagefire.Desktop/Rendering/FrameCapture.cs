using System.Numerics;

namespace Phagefire.Desktop;

/// <summary>What one frame drew, so a plain loop can draw alike: every object as a rectangle on screen, and the glyphs.</summary>
internal sealed class FrameCapture
{
    public List<CapturedQuad> Quads { get; } = new();
    public List<CapturedGlyph> Glyphs { get; } = new();

    /// <summary>A sprite: the rectangle its triangles cover in its own units, where <paramref name="to"/> puts it.</summary>
    public void AddSprite(ReadOnlySpan<MeshVertex> mesh, in WindowTransform to)
    {
        if (mesh.IsEmpty) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        var centre = (min + max) / 2f;
        var alongX = Window(to, centre + new Vector2((max.X - min.X) / 2f, 0f)) - Window(to, centre);
        var alongY = Window(to, centre + new Vector2(0f, (max.Y - min.Y) / 2f)) - Window(to, centre);
        Add(Window(to, centre), new Vector2(alongX.Length(), alongY.Length()) * 2f, alongX);
    }

    /// <summary>A round particle, <paramref name="diameter"/> pixels across.</summary>
    public void AddDot(Vector2 centre, float diameter) => Quads.Add(new CapturedQuad(centre, new Vector2(diameter), 0f));

    /// <summary>A band between two points in the window, <paramref name="width"/> pixels wide.</summary>
    public void AddBand(Vector2 from, Vector2 to, float width) => Add((from + to) / 2f, new Vector2((to - from).Length(), width), to - from);

    private void Add(Vector2 centre, Vector2 size, Vector2 direction) =>
        Quads.Add(new CapturedQuad(centre, size, MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI));

    private static Vector2 Window(in WindowTransform to, Vector2 local) => new(to.X(local), to.Y(local));
}
