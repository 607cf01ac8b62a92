using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>Small builders for the vector shapes the art is made of.</summary>
public static class Shapes
{
    /// <summary>A regular polygon or star: <paramref name="points"/> tips, alternating radii when <paramref name="inner"/> differs.</summary>
    public static PolygonShape Star(Vector2 center, int points, float outer, float inner, Color fill, float turnDegrees = 90f)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (turnDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new PolygonShape(pts, fill);
    }

    /// <summary>A polygon from the right half of a left-right symmetric outline (top to bottom).</summary>
    public static PolygonShape Mirrored(IReadOnlyList<Vector2> rightHalf, Color fill)
    {
        var pts = new List<Vector2>(rightHalf);
        for (int i = rightHalf.Count - 1; i >= 0; i--)
            if (rightHalf[i].X != 0f) pts.Add(new Vector2(-rightHalf[i].X, rightHalf[i].Y));
        return new PolygonShape(pts.ToArray(), fill);
    }

    public static PolygonShape Poly(Color fill, params Vector2[] points) => new(points, fill);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The mirror image of a polygon across the vertical axis.</summary>
    public static PolygonShape Flip(PolygonShape shape) =>
        shape with { Points = shape.Points.Select(p => new Vector2(-p.X, p.Y)).Reverse().ToArray() };
}
