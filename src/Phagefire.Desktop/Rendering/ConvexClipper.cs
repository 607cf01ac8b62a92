using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>Keeps the parts of triangles that lie inside convex regions; colours blend along the cut edges.</summary>
internal sealed class ConvexClipper
{
    // A triangle cut by a convex region has at most one more corner per edge of the region.
    private Vertex[] _polygon = new Vertex[16];
    private Vertex[] _next = new Vertex[16];
    private int _count;

    /// <summary>
    /// Adds to <paramref name="into"/> the parts of <paramref name="source"/> inside any piece of
    /// <paramref name="region"/> (convex, counter-clockwise, not overlapping).
    /// </summary>
    public void Clip(ReadOnlySpan<Vertex> source, FillRegion region, TriangleList into)
    {
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            for (int r = 0; r < region.Count; r++)
            {
                var piece = region[r];
                _polygon[0] = source[t];
                _polygon[1] = source[t + 1];
                _polygon[2] = source[t + 2];
                _count = 3;
                for (int e = 0; e < piece.Length && _count > 0; e++)
                    KeepLeftOf(piece[e], piece[(e + 1) % piece.Length]);
                if (_count >= 3)
                    into.AddFan(_polygon[0], _polygon.AsSpan(1, _count - 1), closed: false);
            }
        }
    }

    // One Sutherland–Hodgman pass: the side to the left of a → b is inside.
    private void KeepLeftOf(Vector2 a, Vector2 b)
    {
        if (_next.Length < _count * 2)
        {
            Array.Resize(ref _next, _count * 2);
            Array.Resize(ref _polygon, _count * 2);
        }
        int kept = 0;
        var edge = b - a;
        for (int i = 0; i < _count; i++)
        {
            var p = _polygon[i];
            var q = _polygon[(i + 1) % _count];
            float sp = Side(edge, a, p.Position), sq = Side(edge, a, q.Position);
            if (sp >= 0f) _next[kept++] = p;
            if ((sp >= 0f) != (sq >= 0f))
            {
                float t = sp / (sp - sq);
                _next[kept++] = new Vertex(Vector2.Lerp(p.Position, q.Position, t), Color.Lerp(p.Color, q.Color, t));
            }
        }
        (_polygon, _next) = (_next, _polygon);
        _count = kept;
    }

    private static float Side(Vector2 edge, Vector2 a, Vector2 p) => edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X);
}
