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

    /// <summary>A polygon of one fill through the points.</summary>
    public static PolygonShape Poly(Color fill, params Vector2[] points) => new(points, fill);

    /// <summary>A point; short, for the many points of the drawings.</summary>
    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The mirror image of a polygon across the vertical axis.</summary>
    public static PolygonShape Flip(PolygonShape shape) =>
        shape with { Points = shape.Points.Select(p => new Vector2(-p.X, p.Y)).Reverse().ToArray() };

    /// <summary>
    /// The shapes scaled so that their bounds fill <paramref name="size"/> of the unit square along the
    /// longer side, and moved so that the bounds are centred on <paramref name="at"/>.
    /// </summary>
    public static List<Shape> Fitted(IReadOnlyList<Shape> shapes, float size, Vector2 at)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Cover(Vector2 at, float reach)
        {
            min = Vector2.Min(min, at - new Vector2(reach));
            max = Vector2.Max(max, at + new Vector2(reach));
        }
        foreach (var shape in shapes)
        {
            switch (shape)
            {
                case CircleShape c: Cover(c.Center, c.Radius); break;
                case RingShape r: Cover(r.Center, r.Radius + r.Thickness / 2f); break;
                case PolygonShape p: foreach (var pt in p.Points) Cover(pt, 0f); break;
                case LineShape l: Cover(l.From, l.Width / 2f); Cover(l.To, l.Width / 2f); break;
                case RectShape r: Cover(r.Center - r.Size / 2f, 0f); Cover(r.Center + r.Size / 2f, 0f); break;
            }
        }
        var centre = (min + max) / 2f;
        var extent = max - min;
        float s = size / MathF.Max(extent.X, extent.Y);
        Vector2 To(Vector2 p) => at + (p - centre) * s;
        return shapes.Select(shape => shape switch
        {
            CircleShape c => c with { Center = To(c.Center), Radius = c.Radius * s },
            RingShape r => r with { Center = To(r.Center), Radius = r.Radius * s, Thickness = r.Thickness * s },
            PolygonShape p => p with { Points = p.Points.Select(To).ToArray() },
            LineShape l => l with { From = To(l.From), To = To(l.To), Width = l.Width * s },
            RectShape r => r with { Center = To(r.Center), Size = r.Size * s, CornerRadius = r.CornerRadius * s },
            _ => shape,
        }).ToList();
    }
}
