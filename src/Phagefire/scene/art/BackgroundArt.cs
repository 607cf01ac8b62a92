using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The play field: a deep gradient with drifting cells and faint vessel lines.</summary>
public static class BackgroundArt
{
    /// <summary>A soft white glow, faint at its rim and stronger inwards; a tint gives it its colour.</summary>
    public static readonly Sprite Glow = new("glow",
        [.. Enumerable.Range(0, 16).Select(i => new CircleShape(Vector2.Zero, 3.0f - i * 0.17f, Color.White.WithAlpha(0.016f)))]);

    /// <summary>The field picture drawn from a seed, made once.</summary>
    public static Sprite Field(int seed) => SpriteCache.Keep("field " + seed, () => MakeField(seed));

    private static Sprite MakeField(int seed)
    {
        var random = new Random(seed);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var shapes = new List<Shape>
        {
            new GradientRectShape(Vector2.Zero, new Vector2(6.2f, 10.4f), Palette.FieldTop, Palette.FieldBottom),
        };
        // Faint vessel lines across the field.
        for (int i = 0; i < 5; i++)
        {
            float y = R(-5f, 5f);
            shapes.Add(new LineShape(new Vector2(-3.2f, y), new Vector2(3.2f, y + R(-2.5f, 2.5f)), R(0.04f, 0.12f), Palette.CellWarm.WithAlpha(0.05f)));
        }
        for (int i = 0; i < 26; i++)
        {
            var c = new Vector2(R(-3f, 3f), R(-5.2f, 5.2f));
            float r = R(0.08f, 0.55f);
            var tint = (i % 3 == 0 ? Palette.CellWarm : Palette.Cell).WithAlpha(R(0.05f, 0.12f));
            shapes.Add(new CircleShape(c, r, tint));
            shapes.Add(new RingShape(c, r, MathF.Max(0.015f, r * 0.12f), tint.WithAlpha(tint.A * 1.8f)));
            if (r > 0.3f) shapes.Add(new CircleShape(c + new Vector2(r * 0.25f, r * 0.2f), r * 0.3f, tint.WithAlpha(tint.A * 1.5f)));
        }
        // Darker edges pull the eye to the middle of the field.
        shapes.Add(new GradientRectShape(new Vector2(0f, 4.6f), new Vector2(6.2f, 1.2f), Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0f)));
        shapes.Add(new GradientRectShape(new Vector2(0f, -4.6f), new Vector2(6.2f, 1.2f), Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.45f)));
        return new Sprite("field", shapes);
    }
}
