using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>
/// Pictures of the level's own screens: the level counter's badges, the remaining-virus bar, the
/// giant-wave banner and the revive and level-end panels. Drawn in the unit square that images stretch.
/// </summary>
public static class LevelArt
{
    public static readonly Color Done = Color.FromHex("#2fd39a");
    public static readonly Color Ahead = Color.FromHex("#2a3868");
    public static readonly Color Warning = Color.FromHex("#ff5a3c");
    public static readonly Color WarningDark = Color.FromHex("#a8192e");
    public static readonly Color Video = Color.FromHex("#8f5cff");
    public static readonly Color VideoDark = Color.FromHex("#4d2aa8");

    /// <summary>A level badge: <paramref name="fill"/> disc with a rim, and a glow when it is the level in play.</summary>
    public static Sprite Badge(string name, Color fill, Color rim, bool glow) =>
        SpriteCache.Keep(SpriteCache.Key("badge", name, fill, rim, glow), () => MakeBadge(name, fill, rim, glow));

    private static Sprite MakeBadge(string name, Color fill, Color rim, bool glow) => new(name, Build(s =>
    {
        if (glow) s.Add(new CircleShape(Vector2.Zero, 0.5f, rim.WithAlpha(0.25f)));
        s.Add(new CircleShape(V(0f, -0.025f), 0.42f, fill * new Color(0.55f, 0.55f, 0.6f)));
        s.Add(new CircleShape(Vector2.Zero, 0.42f, fill));
        s.Add(new RingShape(Vector2.Zero, 0.4f, 0.05f, rim));
        s.Add(new CircleShape(V(-0.16f, 0.18f), 0.08f, Color.White.WithAlpha(0.35f)));
    }));

    /// <summary>The line the four badges sit on.</summary>
    public static readonly Sprite Track = new("level track", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 0.16f), 0.08f, Palette.Pill),
        new RectShape(Vector2.Zero, V(0.98f, 0.06f), 0.03f, Palette.PanelEdge.WithAlpha(0.45f)),
    });

    /// <summary>
    /// The backing of the top band during a level: deep field colour that the counters read on,
    /// a faint edge, and a short fade below it so the field does not end in a hard line.
    /// </summary>
    public static readonly Sprite HudBand = new("hud band", new Shape[]
    {
        new GradientRectShape(V(0f, 0.075f), V(1f, 0.85f), Palette.FieldTop.WithAlpha(0.97f), Palette.FieldTop.WithAlpha(0.9f)),
        new GradientRectShape(V(0f, -0.425f), V(1f, 0.15f), Palette.FieldTop.WithAlpha(0.9f), Palette.FieldTop.WithAlpha(0f)),
        new RectShape(V(0f, -0.35f), V(1f, 0.012f), 0f, Palette.PanelEdge.WithAlpha(0.3f)),
    });

    public static readonly Sprite BarFrame = new("virus bar frame", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.PanelEdge.WithAlpha(0.7f)),
        new RectShape(Vector2.Zero, V(0.985f, 0.72f), 0.36f, Color.FromHex("#0a1128f0")),
    });

    /// <summary>The bar's fill: a warm-to-hot stripe with a sheen, cut by the fill amount.</summary>
    public static readonly Sprite BarFill = new("virus bar fill", new Shape[]
    {
        new GradientRectShape(Vector2.Zero, V(1f, 1f), Color.FromHex("#ff8ab8"), Color.FromHex("#d1245e")),
        new RectShape(V(0f, 0.24f), V(1f, 0.18f), 0f, Color.White.WithAlpha(0.28f)),
    });

    /// <summary>A small virus: a spiky cell with a face of organelles.</summary>
    public static readonly Sprite VirusIcon = new("virus icon", Build(s =>
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            s.Add(new LineShape(dir * 0.25f, dir * 0.44f, 0.07f, Palette.CellWarm));
            s.Add(new CircleShape(dir * 0.44f, 0.06f, Palette.CellWarm));
        }
        s.Add(new CircleShape(Vector2.Zero, 0.3f, Color.FromHex("#c2185b")));
        s.Add(new CircleShape(V(0.02f, 0.02f), 0.25f, Palette.CellWarm));
        s.Add(new CircleShape(V(-0.09f, 0.07f), 0.06f, Color.FromHex("#7a0f3a")));
        s.Add(new CircleShape(V(0.1f, -0.05f), 0.045f, Color.FromHex("#7a0f3a")));
        s.Add(new CircleShape(V(-0.1f, 0.14f), 0.04f, Color.White.WithAlpha(0.6f)));
    }));

    /// <summary>The giant-wave banner: a hot band edged with hazard stripes.</summary>
    public static readonly Sprite Banner = new("giant banner", Build(s =>
    {
        s.Add(new RectShape(V(0f, -0.04f), V(1f, 0.92f), 0.1f, WarningDark.WithAlpha(0.85f)));
        s.Add(new GradientRectShape(V(0f, 0.02f), V(0.98f, 0.62f), Warning, WarningDark));
        // Thirteen stripes fill the width: the last one ends just inside the right edge.
        for (int i = 0; i < 13; i++)
        {
            float x = -0.49f + i * 0.075f;
            s.Add(Poly(Palette.Gold, V(x, 0.46f), V(x + 0.035f, 0.46f), V(x + 0.06f, 0.36f), V(x + 0.025f, 0.36f)));
            s.Add(Poly(Palette.Gold, V(x, -0.36f), V(x + 0.035f, -0.36f), V(x + 0.06f, -0.46f), V(x + 0.025f, -0.46f)));
        }
        s.Add(new RectShape(V(0f, 0.22f), V(0.96f, 0.06f), 0.03f, Color.White.WithAlpha(0.25f)));
    }));

    /// <summary>The revive countdown's dial: a heart-red ring around a dark face.</summary>
    public static readonly Sprite Dial = new("revive dial", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.Heart.WithAlpha(0.2f)),
        new CircleShape(Vector2.Zero, 0.44f, Color.FromHex("#0a1128")),
        new RingShape(Vector2.Zero, 0.42f, 0.07f, Palette.Heart),
        new RingShape(Vector2.Zero, 0.33f, 0.015f, Palette.HeartDark),
    });

    /// <summary>The button that plays a rewarded video.</summary>
    public static readonly Sprite VideoButton = new("video button", new Shape[]
    {
        new RectShape(V(0f, -0.04f), V(1f, 0.92f), 0.22f, VideoDark),
        new RectShape(V(0f, 0.03f), V(1f, 0.92f), 0.22f, Video),
        new RectShape(V(0f, 0.25f), V(0.9f, 0.3f), 0.12f, Color.White.WithAlpha(0.22f)),
    });

    /// <summary>A play mark in a screen: what the video buttons promise.</summary>
    public static readonly Sprite PlayIcon = new("play icon", new Shape[]
    {
        new RectShape(Vector2.Zero, V(0.9f, 0.7f), 0.14f, Color.White),
        new RectShape(Vector2.Zero, V(0.8f, 0.6f), 0.1f, VideoDark),
        Poly(Color.White, V(-0.12f, 0.18f), V(0.2f, 0f), V(-0.12f, -0.18f)),
    });

    /// <summary>Soft rays behind the level-end panel, fading out from a warm glow.</summary>
    public static readonly Sprite Rays = new("rays", Build(s =>
    {
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f, w = 0.035f;
            var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f;
            var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * w;
            s.Add(new PolygonShape(new[] { Vector2.Zero, tip + side, tip - side }, Palette.Gold.WithAlpha(0.05f), FromCentroid: false));
        }
        s.Add(new CircleShape(Vector2.Zero, 0.22f, Palette.Gold.WithAlpha(0.06f)));
        s.Add(new CircleShape(Vector2.Zero, 0.14f, Palette.Gold.WithAlpha(0.06f)));
    }));

    public static readonly Sprite Shadow = new("panel shadow", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.08f, Color.Black.WithAlpha(0.45f)),
    });

    private static Shape[] Build(Action<List<Shape>> draw)
    {
        var shapes = new List<Shape>();
        draw(shapes);
        return shapes.ToArray();
    }
}
