using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>The pictures of the four upgrades, in the unit square of icons.</summary>
public static class UpgradeArt
{
    /// <summary>The idle bonus: a clock face with a coin-gold rim.</summary>
    public static readonly Sprite Bonus = new("upgrade-bonus", new Shape[]
    {
        new CircleShape(V(0f, -0.03f), 0.45f, Palette.GoldDark),
        new CircleShape(Vector2.Zero, 0.45f, Palette.Gold),
        new CircleShape(Vector2.Zero, 0.34f, Palette.FieldTop),
        new LineShape(Vector2.Zero, V(0f, 0.24f), 0.07f, Palette.Text),
        new LineShape(Vector2.Zero, V(0.17f, -0.08f), 0.07f, Palette.Text),
        new CircleShape(Vector2.Zero, 0.06f, Palette.Gold),
    });

    /// <summary>Fire power: a lightning bolt, built of two triangles so each stays convex.</summary>
    public static readonly Sprite Power = new("upgrade-power", new Shape[]
    {
        Poly(Palette.GoldDark, V(0.2f, 0.44f), V(-0.24f, -0.09f), V(0.08f, -0.09f)),
        Poly(Palette.GoldDark, V(-0.08f, 0.03f), V(0.24f, 0.03f), V(-0.2f, -0.5f)),
        Poly(Palette.TabLit, V(0.2f, 0.48f), V(-0.24f, -0.05f), V(0.08f, -0.05f)),
        Poly(Palette.TabLit, V(-0.08f, 0.07f), V(0.24f, 0.07f), V(-0.2f, -0.46f)),
    });

    /// <summary>Fire rate: three shots in a burst, the lead one furthest ahead.</summary>
    public static readonly Sprite FireRate = new("upgrade-firerate", new Shape[]
    {
        new RectShape(V(-0.26f, -0.1f), V(0.14f, 0.5f), 0.07f, Palette.DiamondDark),
        new RectShape(V(0f, 0.02f), V(0.14f, 0.6f), 0.07f, Palette.Diamond),
        new RectShape(V(0.26f, -0.1f), V(0.14f, 0.5f), 0.07f, Palette.DiamondDark),
        new CircleShape(V(0f, 0.26f), 0.05f, Color.White.WithAlpha(0.7f)),
    });
}
