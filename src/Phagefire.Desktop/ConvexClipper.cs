using System.Numerics;
using System.Runtime.InteropServices;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>Keeps the parts of triangles that lie inside convex regions; colours blend along the cut edges.</summary>
internal sealed class ConvexClipper
{
    private List<Vertex> _polygon = new();
    private List<Vertex> _next = new();

    /// <summary>
    /// Adds to <paramref name="into"/> the parts of <paramref name="source"/> inside any of
    /// <paramref name="regions"/> (convex, counter-clockwise, not overlapping).
    /// </summary>
    public void Clip(TriangleList source, IReadOnlyList<Vector2[]> regions, TriangleList into)
    {
        for (int t = 0; t + 2 < source.VertexCount; t += 3)
        {
            for (int r = 0; r < regions.Count; r++)
            {
                var region = regions[r];
                _polygon.Clear();
                _polygon.Add(source[t]);
                _polygon.Add(source[t + 1]);
                _polygon.Add(source[t + 2]);
                for (int e = 0; e < region.Length && _polygon.Count > 0; e++)
                    KeepLeftOf(region[e], region[(e + 1) % region.Length]);
                if (_polygon.Count >= 3)
                    into.AddFan(_polygon[0], CollectionsMarshal.AsSpan(_polygon)[1..], closed: false);
            }
        }
    }

    // One Sutherland–Hodgman pass: the side to the left of a → b is inside.
    private void KeepLeftOf(Vector2 a, Vector2 b)
    {
        _next.Clear();
        var edge = b - a;
        float Side(Vector2 p) => edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X);
        for (int i = 0; i < _polygon.Count; i++)
        {
            var p = _polygon[i];
            var q = _polygon[(i + 1) % _polygon.Count];
            float sp = Side(p.Position), sq = Side(q.Position);
            if (sp >= 0f) _next.Add(p);
            if ((sp >= 0f) != (sq >= 0f))
            {
                float t = sp / (sp - sq);
                _next.Add(new Vertex(Vector2.Lerp(p.Position, q.Position, t), Color.Lerp(p.Color, q.Color, t)));
            }
        }
        (_polygon, _next) = (_next, _polygon);
    }
}
