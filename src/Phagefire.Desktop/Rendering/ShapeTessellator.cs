using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// Cuts vector shapes into triangles in their own units. How finely curves are cut follows their
/// size on screen, so they stay smooth at any window size. Every outline gets a band one pixel wide
/// that fades from the fill to clear, centred on the true edge: edges look smooth without the
/// window multisampling every pixel.
/// </summary>
internal sealed class ShapeTessellator
{
    // Half the width of the fading band, in window pixels.
    private const float HalfFeather = 0.5f;

    private Vertex[] _rim = new Vertex[64];
    private Vertex[] _outer = new Vertex[64];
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
                AddPolygon(p, pixels, into);
                break;
            case LineShape l:
                AddLine(l.From, l.To, l.Width, l.Width, l.Fill, l.Fill, pixels, into);
                break;
            case RectShape r:
                AddRoundedRect(r, pixels, into);
                break;
            case GradientRectShape g:
                AddGradientRect(g, pixels, into);
                break;
        }
    }

    public void AddCircle(Vector2 centre, float radius, Color fill, float pixelsPerUnit, TriangleList into)
    {
        if (radius <= 0f) return;
        var around = Around(Segments(radius * pixelsPerUnit));
        _rimCount = 0;
        foreach (var d in around) AddRim(new Vertex(centre + d * radius, fill));
        Outline(new Vertex(centre, fill), new Vector2(pixelsPerUnit), into);
    }

    /// <summary>A band from <paramref name="from"/> to <paramref name="to"/>, each end with its own width and colour.</summary>
    public void AddLine(Vector2 from, Vector2 to, float fromWidth, float toWidth, Color fromColor, Color toColor, Vector2 pixels, TriangleList into)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-12f) return;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X));
        _rimCount = 0;
        AddRim(new Vertex(from - across * (fromWidth / 2f), fromColor));
        AddRim(new Vertex(to - across * (toWidth / 2f), toColor));
        AddRim(new Vertex(to + across * (toWidth / 2f), toColor));
        AddRim(new Vertex(from + across * (fromWidth / 2f), fromColor));
        Outline(null, pixels, into);
    }

    // The radius is the middle of the band. Both edges fade over a pixel; a band thinner than that fades as a whole.
    private void AddRing(RingShape ring, float pixelsPerUnit, TriangleList into)
    {
        float inner = MathF.Max(0f, ring.Radius - ring.Thickness / 2f);
        float outer = ring.Radius + ring.Thickness / 2f;
        if (outer <= inner) return;
        var around = Around(Segments(outer * pixelsPerUnit));
        float feather = HalfFeather / pixelsPerUnit;
        var solid = ring.Fill;
        float solidIn = inner + (inner > 0f ? feather : 0f), solidOut = outer - feather;
        if (solidOut < solidIn)
        {
            solidIn = solidOut = (inner + outer) / 2f;
            solid = solid with { A = solid.A * MathF.Min(1f, (outer - inner) * pixelsPerUnit) };
        }
        var clear = solid with { A = 0f };
        if (inner > 0f) Band(ring.Center, around, MathF.Max(0f, inner - feather), clear, solidIn, solid, into);
        Band(ring.Center, around, solidIn, solid, solidOut, solid, into);
        Band(ring.Center, around, solidOut, solid, outer + feather, clear, into);
    }

    private static void Band(Vector2 centre, ReadOnlySpan<Vector2> around, float from, Color fromColor, float to, Color toColor, TriangleList into)
    {
        if (to <= from) return;
        int n = around.Length;
        for (int i = 0; i < n; i++)
        {
            var d0 = around[i];
            var d1 = around[(i + 1) % n];
            var i0 = new Vertex(centre + d0 * from, fromColor);
            var i1 = new Vertex(centre + d1 * from, fromColor);
            var o0 = new Vertex(centre + d0 * to, toColor);
            var o1 = new Vertex(centre + d1 * to, toColor);
            into.Add(i0, o0, o1);
            into.Add(i0, o1, i1);
        }
    }

    private void AddPolygon(PolygonShape polygon, Vector2 pixels, TriangleList into)
    {
        var points = polygon.Points;
        if (points.Length < 3) return;
        _rimCount = 0;
        if (polygon.FromCentroid)
        {
            foreach (var p in points) AddRim(new Vertex(p, polygon.Fill));
            Outline(new Vertex(Centroid(points), polygon.Fill), pixels, into);
        }
        else
        {
            foreach (var p in points) AddRim(new Vertex(p, polygon.Fill));
            Outline(null, pixels, into);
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
            AddQuad(c - half, c + half, rect.Fill, rect.Fill, pixels, into);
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
        Outline(new Vertex(c, rect.Fill), pixels, into);
    }

    private void AddGradientRect(GradientRectShape rect, Vector2 pixels, TriangleList into)
    {
        var half = new Vector2(MathF.Abs(rect.Size.X), MathF.Abs(rect.Size.Y)) / 2f;
        AddQuad(rect.Center - half, rect.Center + half, rect.Fill, rect.Bottom, pixels, into);
    }

    private void AddQuad(Vector2 min, Vector2 max, Color top, Color bottom, Vector2 pixels, TriangleList into)
    {
        _rimCount = 0;
        AddRim(new Vertex(min, bottom));
        AddRim(new Vertex(new Vector2(max.X, min.Y), bottom));
        AddRim(new Vertex(max, top));
        AddRim(new Vertex(new Vector2(min.X, max.Y), top));
        Outline(null, pixels, into);
    }

    /// <summary>
    /// Fills the outline held in the rim (a fan around <paramref name="hub"/>, or around its first
    /// corner) half a pixel inside the true edge, and adds the band that fades out to half a pixel
    /// beyond it. <paramref name="pixels"/> keeps the band a pixel wide however the shape is stretched.
    /// </summary>
    private void Outline(Vertex? hub, Vector2 pixels, TriangleList into)
    {
        int n = _rimCount;
        if (n < 3) return;
        var rim = _rim.AsSpan(0, n);
        if (_outer.Length < n) _outer = new Vertex[_rim.Length];
        float twiceArea = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = rim[i].Position * pixels, b = rim[(i + 1) % n].Position * pixels;
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(twiceArea) < 1e-9f) return;
        float outward = twiceArea > 0f ? 1f : -1f;
        var previous = rim[n - 1].Position * pixels;
        var firstEdge = EdgeNormal(rim[0].Position * pixels - previous, outward);
        var before = firstEdge;
        for (int i = 0; i < n; i++)
        {
            var here = rim[i].Position * pixels;
            var after = i + 1 < n ? EdgeNormal(rim[i + 1].Position * pixels - here, outward) : firstEdge;
            var offset = Offset(before, after) / pixels;
            var v = rim[i];
            _outer[i] = new Vertex(v.Position + offset, v.Color with { A = 0f });
            rim[i] = new Vertex(v.Position - offset, v.Color);
            if (after != Vector2.Zero) before = after;
        }
        if (hub is { } centre) into.AddFan(centre, rim, closed: true);
        else into.AddFan(rim[0], rim[1..], closed: false);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            into.Add(rim[i], _outer[i], _outer[j]);
            into.Add(rim[i], _outer[j], rim[j]);
        }
    }

    /// <summary>Where a corner moves to put its two edges half a pixel further out (mitred, within reason at sharp corners).</summary>
    private static Vector2 Offset(Vector2 before, Vector2 after)
    {
        if (after == Vector2.Zero) after = before;
        if (before == Vector2.Zero) before = after;
        var sum = before + after;
        float length = sum.Length();
        if (length < 1e-4f) return after * HalfFeather;
        var mitre = sum / length;
        return mitre * (HalfFeather / MathF.Max(Vector2.Dot(mitre, after), 0.5f));
    }

    /// <summary>The outward unit normal of an edge in pixels; none for an edge too short to have a direction (a repeated corner).</summary>
    private static Vector2 EdgeNormal(Vector2 edge, float outward)
    {
        float length = edge.Length();
        return length < 1e-3f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) * (outward / length);
    }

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

    /// <summary>Enough sides that the outline strays less than about half a pixel from the true curve: within the fading edge.</summary>
    private static int Segments(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(MathF.Max(0f, radiusPixels))), 8, MaxSegments);
}
