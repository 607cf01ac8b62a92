using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>A corner of a triangle: a position and the colour there (colours blend across the triangle).</summary>
internal readonly record struct Vertex(Vector2 Position, Color Color);

/// <summary>Triangles as consecutive vertex triples; kept and cleared between shapes so drawing does not allocate.</summary>
internal sealed class TriangleList
{
    private Vertex[] _vertices = new Vertex[256];

    public int VertexCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public Vertex this[int index] => Vertices[index];

    public void Clear() => VertexCount = 0;

    public void Add(Vertex a, Vertex b, Vertex c)
    {
        if (VertexCount + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount] = a;
        _vertices[VertexCount + 1] = b;
        _vertices[VertexCount + 2] = c;
        VertexCount += 3;
    }

    public void Add(Vector2 a, Vector2 b, Vector2 c, Color color) => Add(new(a, color), new(b, color), new(c, color));

    /// <summary>A convex (or star-shaped about <paramref name="hub"/>) outline as a fan of triangles around the hub.</summary>
    public void AddFan(Vertex hub, ReadOnlySpan<Vertex> rim, bool closed)
    {
        int n = closed ? rim.Length : rim.Length - 1;
        for (int i = 0; i < n; i++) Add(hub, rim[i], rim[(i + 1) % rim.Length]);
    }
}
