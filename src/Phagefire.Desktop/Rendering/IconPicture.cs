using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// A sprite drawn into a square of pixels without any window: the same triangles the window draws
/// (so the same smoothed edges), filled and blended here. For the game's icon files and the window's icon.
/// </summary>
internal static class IconPicture
{
    /// <summary>The sizes the icon is shipped at, in pixels a side.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>
    /// <paramref name="sprite"/>'s unit square (−0.5..0.5, y up) as <paramref name="size"/>² RGBA
    /// pixels, rows from the top, colour not premultiplied; outside the shapes it is clear.
    /// </summary>
    public static byte[] Rgba(Sprite sprite, int size)
    {
        var tessellator = new ShapeTessellator();
        var triangles = new TriangleList();
        // Premultiplied while shapes are laid over each other back to front.
        var sum = new Vector4[size * size];
        foreach (var shape in sprite.Shapes)
        {
            triangles.Clear();
            tessellator.Add(shape, new Vector2(size), triangles);
            var corners = triangles.Vertices;
            for (int i = 0; i + 2 < corners.Length; i += 3) Fill(corners[i], corners[i + 1], corners[i + 2], size, sum);
        }
        var rgba = new byte[size * size * 4];
        for (int i = 0; i < sum.Length; i++)
        {
            var p = sum[i];
            if (p.W <= 0f) continue;
            rgba[i * 4] = RaylibColor.Byte(p.X / p.W);
            rgba[i * 4 + 1] = RaylibColor.Byte(p.Y / p.W);
            rgba[i * 4 + 2] = RaylibColor.Byte(p.Z / p.W);
            rgba[i * 4 + 3] = RaylibColor.Byte(p.W);
        }
        return rgba;
    }

    /// <summary>Blends one triangle over the pixels whose centres it covers, its corner colours blended across it.</summary>
    private static void Fill(Vertex a, Vertex b, Vertex c, int size, Vector4[] sum)
    {
        Vector2 pa = ToPixels(a.Position, size), pb = ToPixels(b.Position, size), pc = ToPixels(c.Position, size);
        float area = Cross(pb - pa, pc - pa);
        if (MathF.Abs(area) < 1e-9f) return;
        int left = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int right = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int top = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int bottom = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Cross(pc - pb, p - pb) / area, wb = Cross(pa - pc, p - pc) / area, wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                var colour = Premultiplied(a.Color) * wa + Premultiplied(b.Color) * wb + Premultiplied(c.Color) * wc;
                ref var under = ref sum[y * size + x];
                under = colour + under * (1f - colour.W);
            }
        }
    }

    private static Vector2 ToPixels(Vector2 unit, int size) => new((unit.X + 0.5f) * size, (0.5f - unit.Y) * size);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector4 Premultiplied(Color c)
    {
        float alpha = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(c.R * alpha, c.G * alpha, c.B * alpha, alpha);
    }
}
