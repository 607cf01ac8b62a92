using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// Cuts vector shapes into triangles in their own units. How finely curves are cut follows their
/// size on screen, so they stay smooth at any window size.
/// </summary>
internal sealed class ShapeTessellator
{
    private Vertex[] _rim = new Vertex[64];
    private int _rimCount;
    // Unit directions around a circle, one table per number of sides.
    private readonly Vector2[]?[] _directions = new Vector2[]?[MaxSegments + 1];

    /// <summary>
    /// Adds <paramref name="shape"/> to <paramref name="into"/>. <paramref name="pixels"/> is how many
    /// window pixels one unit of the shape covers along x and along y.
    /// </summary>
    public void Add(Shape shape, Vector2 pixels, TriangleList into)
    {
        switch (shape)
        {
            case CircleShape c:
                AddCircle(c.Center, c.Radius, c.Fill, MathF.Max(pixels.X, pixels.Y), into);
                break;
            case RingShape r:
                AddRing(r, MathF.Max(pixels.X, pixels.Y), into);
                break;
            case PolygonShape p:
                AddPolygon(p, into);
                break;
            case LineShape l:
                AddLine(l.From, l.To, l.Width, l.Width, l.Fill, l.Fill, into);
                break;
            case RectShape r:
                AddRoundedRect(r, pixels, into);
                break;
            case GradientRectShape g:
                AddGradientRect(g, into);
                break;
        }
    }

    public void AddCircle(Vector2 centre, float radius, Color fill, float pixelsPerUnit, TriangleList into)
    {
        if (radius <= 0f) return;
        var around = Around(Segments(radius * pixelsPerUnit));
        _rimCount = 0;
        foreach (var d in around) AddRim(new Vertex(centre + d * radius, fill));
        into.AddFan(new Vertex(centre, fill), Rim, closed: true);
    }

    /// <summary>A band from <paramref name="from"/> to <paramref name="to"/>, each end with its own width and colour.</summary>
    public static void AddLine(Vector2 from, Vector2 to, float fromWidth, float toWidth, Color fromColor, Color toColor, TriangleList into)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-12f) return;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var a1 = new Vertex(from + across * (fromWidth / 2f), fromColor);
        var a2 = new Vertex(from - across * (fromWidth / 2f), fromColor);
        var b1 = new Vertex(to + across * (toWidth / 2f), toColor);
        var b2 = new Vertex(to - across * (toWidth / 2f), toColor);
        into.Add(a1, a2, b2);
        into.Add(a1, b2, b1);
    }

    // The radius is the middle of the band.
    private void AddRing(RingShape ring, float pixelsPerUnit, TriangleList into)
    {
        float inner = MathF.Max(0f, ring.Radius - ring.Thickness / 2f);
        float outer = ring.Radius + ring.Thickness / 2f;
        if (outer <= inner) return;
        var around = Around(Segments(outer * pixelsPerUnit));
        int n = around.Length;
        for (int i = 0; i < n; i++)
        {
            var d0 = around[i];
            var d1 = around[(i + 1) % n];
            var i0 = ring.Center + d0 * inner;
            var i1 = ring.Center + d1 * inner;
            var o0 = ring.Center + d0 * outer;
            var o1 = ring.Center + d1 * outer;
            into.Add(i0, o0, o1, ring.Fill);
            into.Add(i0, o1, i1, ring.Fill);
        }
    }

    private void AddPolygon(PolygonShape polygon, TriangleList into)
    {
        var points = polygon.Points;
        if (points.Length < 3) return;
        _rimCount = 0;
        if (polygon.FromCentroid)
        {
            foreach (var p in points) AddRim(new Vertex(p, polygon.Fill));
            into.AddFan(new Vertex(Centroid(points), polygon.Fill), Rim, closed: true);
        }
        else
        {
            for (int i = 1; i < points.Length; i++) AddRim(new Vertex(points[i], polygon.Fill));
            into.AddFan(new Vertex(points[0], polygon.Fill), Rim, closed: false);
        }
    }

    /// <summary>The area centroid; the mean of the points when the outline encloses no area.</summary>
    private static Vector2 Centroid(ReadOnlySpan<Vector2> points)
    {
        float area2 = 0f;
        var sum = Vector2.Zero;
        var mean = Vector2.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            float cross = a.X * b.Y - b.X * a.Y;
            area2 += cross;
            sum += (a + b) * cross;
            mean += a;
        }
        return MathF.Abs(area2) < 1e-9f ? mean / points.Length : sum / (3f * area2);
    }

    /// <summary>
    /// Corners stay round on screen however the rectangle is stretched: the radius is measured along the
    /// shorter stretch and never exceeds half the shorter side.
    /// </summary>
    private void AddRoundedRect(RectShape rect, Vector2 pixels, TriangleList into)
    {
        var half = new Vector2(MathF.Abs(rect.Size.X), MathF.Abs(rect.Size.Y)) / 2f;
        float radiusPixels = MathF.Min(rect.CornerRadius * MathF.Min(pixels.X, pixels.Y), MathF.Min(half.X * pixels.X, half.Y * pixels.Y));
        var c = rect.Center;
        if (radiusPixels < 0.5f || pixels.X <= 0f || pixels.Y <= 0f)
        {
            AddQuad(c - half, c + half, rect.Fill, rect.Fill, into);
            return;
        }
        var radius = new Vector2(radiusPixels / pixels.X, radiusPixels / pixels.Y);
        var inset = half - radius;
        int perCorner = Math.Max(2, Segments(radiusPixels) / 4);
        _rimCount = 0;
        ReadOnlySpan<Vector2> corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        for (int k = 0; k < 4; k++)
        {
            var centre = c + corners[k] * inset;
            for (int i = 0; i <= perCorner; i++)
                AddRim(new Vertex(centre + Direction((k + i / (float)perCorner) * MathF.PI / 2f) * radius, rect.Fill));
        }
        into.AddFan(new Vertex(c, rect.Fill), Rim, closed: true);
    }

    private static void AddGradientRect(GradientRectShape rect, TriangleList into)
    {
        var half = new Vector2(MathF.Abs(rect.Size.X), MathF.Abs(rect.Size.Y)) / 2f;
        AddQuad(rect.Center - half, rect.Center + half, rect.Fill, rect.Bottom, into);
    }

    private static void AddQuad(Vector2 min, Vector2 max, Color top, Color bottom, TriangleList into)
    {
        var bl = new Vertex(min, bottom);
        var br = new Vertex(new Vector2(max.X, min.Y), bottom);
        var tr = new Vertex(max, top);
        var tl = new Vertex(new Vector2(min.X, max.Y), top);
        into.Add(bl, br, tr);
        into.Add(bl, tr, tl);
    }

    private ReadOnlySpan<Vertex> Rim => _rim.AsSpan(0, _rimCount);

    private void AddRim(Vertex v)
    {
        if (_rimCount == _rim.Length) Array.Resize(ref _rim, _rim.Length * 2);
        _rim[_rimCount++] = v;
    }

    private ReadOnlySpan<Vector2> Around(int sides)
    {
        if (_directions[sides] is { } known) return known;
        var table = new Vector2[sides];
        for (int i = 0; i < sides; i++) table[i] = Direction(i * MathF.Tau / sides);
        return _directions[sides] = table;
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private const int MaxSegments = 128;

    /// <summary>Enough sides that the outline strays less than about a quarter pixel from the true curve.</summary>
    private static int Segments(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(2f * MathF.Max(0f, radiusPixels))), 8, MaxSegments);
}
