using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.combat;

/// <summary>
/// Draws sprites' shapes straight into a small square of grey levels, with no window: each pixel
/// takes the shapes that cover its centre, back to front, blended by their alpha, then its
/// luminance. A pixel no shape covers is left out (NaN), so a picture's footprint can be told.
/// </summary>
internal static class GreyRaster
{
    public static float[] Render(IEnumerable<Sprite> layers, float halfExtent, int size)
    {
        var shapes = layers.SelectMany(s => s.Shapes).ToArray();
        var grey = new float[size * size];
        for (int row = 0; row < size; row++)
            for (int col = 0; col < size; col++)
            {
                var p = new Vector2((col + 0.5f) / size * 2f - 1f, 1f - (row + 0.5f) / size * 2f) * halfExtent;
                Vector3 rgb = Vector3.Zero;
                bool covered = false;
                foreach (var shape in shapes)
                {
                    if (ColourAt(shape, p) is not { } c) continue;
                    rgb = Vector3.Lerp(rgb, new Vector3(c.R, c.G, c.B), c.A);
                    covered = true;
                }
                grey[row * size + col] = covered ? 0.2126f * rgb.X + 0.7152f * rgb.Y + 0.0722f * rgb.Z : float.NaN;
            }
        return grey;
    }

    private static Color? ColourAt(Shape shape, Vector2 p) => shape switch
    {
        CircleShape c => Vector2.Distance(p, c.Center) <= c.Radius ? c.Fill : null,
        RingShape r => MathF.Abs(Vector2.Distance(p, r.Center) - r.Radius) <= r.Thickness / 2f ? r.Fill : null,
        PolygonShape g => Inside(g.Points, p) ? g.Fill : null,
        LineShape l => OnStroke(l, p) ? l.Fill : null,
        RectShape r => InRoundedRect(r.Center, r.Size, r.CornerRadius, p) ? r.Fill : null,
        GradientRectShape g => InRoundedRect(g.Center, g.Size, 0f, p)
            ? Color.Lerp(g.Fill, g.Bottom, Math.Clamp((g.Center.Y + g.Size.Y / 2f - p.Y) / g.Size.Y, 0f, 1f)) : null,
        _ => throw new NotSupportedException($"No raster for {shape.GetType().Name}."),
    };

    // Even-odd crossings: right for the simple outlines the art draws.
    private static bool Inside(Vector2[] points, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[i], points[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool OnStroke(LineShape line, Vector2 p)
    {
        var along = line.To - line.From;
        float length = along.Length();
        if (length == 0f) return false;
        var dir = along / length;
        float t = Vector2.Dot(p - line.From, dir);
        float off = MathF.Abs(Vector2.Dot(p - line.From, new Vector2(-dir.Y, dir.X)));
        return t >= 0f && t <= length && off <= line.Width / 2f;
    }

    private static bool InRoundedRect(Vector2 center, Vector2 size, float corner, Vector2 p)
    {
        var half = size / 2f;
        float r = Math.Clamp(corner, 0f, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - center) - (half - new Vector2(r));
        return Vector2.Max(q, Vector2.Zero).Length() <= r && MathF.Max(q.X, q.Y) <= r;
    }
}
