/*
 * Builds the user interface's pictures as lists of vector shapes, in which a later shape covers an
 * earlier one. Pictures without arguments are static fields, made once when the class is
 * initialised. Those that depend on arguments go through SpriteCache.Keep, so the key has to tell
 * apart all inputs that change the drawing. ShopTab and CoinTab supply only a function from colour
 * to shapes; Tab caches the result, and MakeTab picks the colour and adds the glow, so both tabs
 * light up in the same way.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>Icons and panel pictures, drawn in a unit square (−0.5..0.5) that user-interface images stretch.</summary>
public static class IconArt
{
    /// <summary>
    /// The dark disc has the same radius as the gold one but sits 0.03 lower, so only a thin
    /// crescent shows beneath, down to y = -0.49, as the coin's thickness.
    /// </summary>
    public static readonly Sprite Coin = new("coin", new Shape[]
    {
        new CircleShape(V(0f, -0.03f), 0.46f, Palette.GoldDark),
        new CircleShape(Vector2.Zero, 0.46f, Palette.Gold),
        new RingShape(Vector2.Zero, 0.34f, 0.05f, Palette.GoldDark),
        Star(Vector2.Zero, 5, 0.2f, 0.09f, Palette.GoldDark),
        new CircleShape(V(-0.18f, 0.2f), 0.07f, Color.White.WithAlpha(0.55f)),
    });

    public static readonly Sprite Heart = new("heart", HeartShapes(Palette.Heart, Palette.HeartDark));

    /// <summary>
    /// The white facet reuses the left corners of the inner gem, so moving those corners means
    /// moving the facet and the dark line at y = 0.1 too.
    /// </summary>
    public static readonly Sprite Diamond = new("diamond", new Shape[]
    {
        Poly(Palette.DiamondDark, V(0f, -0.47f), V(0.46f, 0.1f), V(0.28f, 0.36f), V(-0.28f, 0.36f), V(-0.46f, 0.1f)),
        Poly(Palette.Diamond, V(0f, -0.38f), V(0.34f, 0.1f), V(0.2f, 0.3f), V(-0.2f, 0.3f), V(-0.34f, 0.1f)),
        Poly(Color.White.WithAlpha(0.6f), V(-0.2f, 0.3f), V(0f, 0.3f), V(-0.12f, 0.1f), V(-0.34f, 0.1f)),
        new LineShape(V(-0.34f, 0.1f), V(0.34f, 0.1f), 0.03f, Palette.DiamondDark),
    });

    /// <summary>A rounded panel with a glowing edge.</summary>
    public static Sprite Panel(string name, Color fill, Color edge) => SpriteCache.Keep(SpriteCache.Key("panel", name, fill, edge), () => new Sprite(name, new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.06f, edge),
        new RectShape(Vector2.Zero, V(0.985f, 0.985f), 0.055f, fill),
    }));

    /// <summary>
    /// A corner radius of 0.5 is half the side, which leaves no straight edge in the unit square.
    /// </summary>
    public static readonly Sprite Pill = new("pill", new Shape[] { new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.Pill) });

    public static readonly Sprite Dim = new("dim", new Shape[] { new RectShape(Vector2.Zero, V(1f, 1f), 0f, Palette.PanelDim) });

    /// <summary>
    /// The dark back spans y -0.50 to 0.42 and the bright face -0.43 to 0.49, which leaves a lip
    /// 0.07 high at the bottom.
    /// </summary>
    public static readonly Sprite GreenButton = new("button", new Shape[]
    {
        new RectShape(V(0f, -0.04f), V(1f, 0.92f), 0.22f, Palette.Button * new Color(0.6f, 0.6f, 0.6f)),
        new RectShape(V(0f, 0.03f), V(1f, 0.92f), 0.22f, Palette.Button),
        new RectShape(V(0f, 0.25f), V(0.9f, 0.3f), 0.12f, Palette.ButtonEdge.WithAlpha(0.35f)),
    });

    public static readonly Sprite BottomBar = new("bottombar", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.18f, Palette.PanelEdge.WithAlpha(0.6f)),
        new RectShape(Vector2.Zero, V(0.99f, 0.96f), 0.17f, Color.FromHex("#0d1530f0")),
    });

    // The shop and coin tabs of the bottom bar, each lit or dull; the ship tab shows the ship in play (HangarArt).
    /// <summary>The shop tab's icon, lit when chosen.</summary>
    public static Sprite ShopTab(bool lit) => Tab("tab-shop" + (lit ? "" : "-dull"), lit, c => new Shape[]
    {
        new RectShape(V(0f, -0.08f), V(0.56f, 0.42f), 0.06f, c),
        new RingShape(V(0f, 0.14f), 0.16f, 0.05f, c),
        new RectShape(V(0f, -0.02f), V(0.36f, 0.06f), 0.02f, Color.FromHex("#0d1530")),
    });

    /// <summary>The coin tab's icon, lit when chosen.</summary>
    public static Sprite CoinTab(bool lit) => Tab("tab-coin" + (lit ? "" : "-dull"), lit, c => new Shape[]
    {
        new CircleShape(V(0.08f, -0.06f), 0.24f, c * new Color(0.75f, 0.75f, 0.75f)),
        new CircleShape(V(-0.06f, 0.06f), 0.24f, c),
        new RingShape(V(-0.06f, 0.06f), 0.16f, 0.04f, Color.FromHex("#0d1530")),
    });

    /// <summary>
    /// The icon function is not part of the key, so two tabs with different drawings need different
    /// names.
    /// </summary>
    private static Sprite Tab(string name, bool lit, Func<Color, Shape[]> icon) =>
        SpriteCache.Keep("tab " + name + " " + lit, () => MakeTab(name, lit, icon));

    private static Sprite MakeTab(string name, bool lit, Func<Color, Shape[]> icon)
    {
        var color = lit ? Palette.TabLit : Palette.TabDull;
        var shapes = new List<Shape>();
        // The glow goes in before the icon so that it lies behind it.
        if (lit) shapes.Add(new CircleShape(Vector2.Zero, 0.48f, Palette.TabLit.WithAlpha(0.18f)));
        shapes.AddRange(icon(color));
        return new Sprite(name, shapes);
    }

    /// <summary>
    /// The dark heart comes first and shows around the smaller one as a rim, thin at the top (0.36
    /// against 0.35) and thick at the point (-0.45 against -0.36).
    /// </summary>
    private static Shape[] HeartShapes(Color fill, Color dark) => new Shape[]
    {
        new CircleShape(V(-0.2f, 0.12f), 0.24f, dark),
        new CircleShape(V(0.2f, 0.12f), 0.24f, dark),
        Poly(dark, V(-0.43f, 0.04f), V(0.43f, 0.04f), V(0f, -0.45f)),
        new CircleShape(V(-0.2f, 0.15f), 0.2f, fill),
        new CircleShape(V(0.2f, 0.15f), 0.2f, fill),
        Poly(fill, V(-0.38f, 0.08f), V(0.38f, 0.08f), V(0f, -0.36f)),
        new CircleShape(V(-0.24f, 0.24f), 0.06f, Color.White.WithAlpha(0.6f)),
    };
}
