using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>Pictures of the ship screen, in the unit square of icons: tiles, the browser's stage and arrows, locks and buttons.</summary>
public static class HangarArt
{
    private static readonly Color TileFill = Color.FromHex("#101a3a");
    private static readonly Color TileEdge = Color.FromHex("#34508f");
    private static readonly Color TryBlue = Color.FromHex("#4a6cff");
    private static readonly Color TryEdge = Color.FromHex("#b8c6ff");
    /// <summary>The shade a locked tile's ship is drawn in.</summary>
    public static readonly Color LockedTint = new(0.35f, 0.38f, 0.5f, 1f);

    /// <summary>The tile of the ship in play: a gold frame with a warm glow.</summary>
    public static readonly Sprite TileSelected = new("tile-selected", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.2f, Palette.TabLit),
        new RectShape(Vector2.Zero, V(0.9f, 0.9f), 0.16f, Color.FromHex("#2a2a4a")),
        new CircleShape(V(0f, 0.02f), 0.36f, Palette.TabLit.WithAlpha(0.16f)),
    });

    /// <summary>The tile of every other ship.</summary>
    public static readonly Sprite TileDeselected = new("tile-deselected", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.2f, TileEdge),
        new RectShape(Vector2.Zero, V(0.94f, 0.94f), 0.17f, TileFill),
    });

    /// <summary>The light the browsed ship stands in.</summary>
    public static readonly Sprite Spotlight = new("spotlight", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.PanelEdge.WithAlpha(0.05f)),
        new CircleShape(Vector2.Zero, 0.4f, Palette.PanelEdge.WithAlpha(0.07f)),
        new CircleShape(Vector2.Zero, 0.3f, Palette.PanelEdge.WithAlpha(0.09f)),
        new RingShape(Vector2.Zero, 0.47f, 0.012f, Palette.PanelEdge.WithAlpha(0.35f)),
    });

    /// <summary>The lit disc under the browsed ship; stretched wide, it reads as a platform seen from the front.</summary>
    public static readonly Sprite Pedestal = new("pedestal", new Shape[]
    {
        new CircleShape(V(0f, -0.08f), 0.42f, Color.FromHex("#060b1e")),
        new CircleShape(Vector2.Zero, 0.42f, Color.FromHex("#1c2f63")),
        new RingShape(Vector2.Zero, 0.4f, 0.05f, Palette.PanelEdge.WithAlpha(0.8f)),
        new CircleShape(Vector2.Zero, 0.3f, Palette.PanelEdge.WithAlpha(0.18f)),
    });

    public static readonly Sprite Next = RoundArrow("arrow-next", 1f);
    public static readonly Sprite Back = RoundArrow("arrow-back", -1f);

    /// <summary>A padlock, for ships the player's level has not reached yet.</summary>
    public static readonly Sprite Lock = new("lock", new Shape[]
    {
        new RingShape(V(0f, 0.12f), 0.19f, 0.08f, Palette.TextSoft),
        new RectShape(V(0f, -0.14f), V(0.62f, 0.5f), 0.1f, Palette.Gold),
        new RectShape(V(0f, -0.06f), V(0.62f, 0.12f), 0.05f, Color.White.WithAlpha(0.25f)),
        new CircleShape(V(0f, -0.13f), 0.07f, Palette.GoldDark),
        new RectShape(V(0f, -0.22f), V(0.06f, 0.14f), 0.03f, Palette.GoldDark),
    });

    /// <summary>The badge under a locked tile's ship that names the level it waits for.</summary>
    public static readonly Sprite LevelBadge = new("level-badge", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Color.FromHex("#05091acc")),
    });

    /// <summary>The try button: a rewarded video.</summary>
    public static readonly Sprite TryButton = new("try-button", new Shape[]
    {
        new RectShape(V(0f, -0.04f), V(1f, 0.92f), 0.22f, TryBlue * new Color(0.6f, 0.6f, 0.6f)),
        new RectShape(V(0f, 0.03f), V(1f, 0.92f), 0.22f, TryBlue),
        new RectShape(V(0f, 0.25f), V(0.9f, 0.3f), 0.12f, TryEdge.WithAlpha(0.35f)),
    });

    /// <summary>The select button once its ship is the one in play: a quiet gold outline, nothing left to press for.</summary>
    public static readonly Sprite SelectedButton = new("selected-button", new Shape[]
    {
        new RectShape(V(0f, 0.03f), V(1f, 0.92f), 0.22f, Palette.TabLit.WithAlpha(0.9f)),
        new RectShape(V(0f, 0.03f), V(0.97f, 0.8f), 0.2f, Color.FromHex("#2a2a4a")),
    });

    /// <summary>A video screen with a play mark.</summary>
    public static readonly Sprite Video = new("video", new Shape[]
    {
        new RectShape(Vector2.Zero, V(0.9f, 0.68f), 0.14f, Palette.Text),
        new RectShape(Vector2.Zero, V(0.78f, 0.56f), 0.1f, TryBlue * new Color(0.7f, 0.7f, 0.8f)),
        Poly(Palette.Text, V(-0.12f, 0.17f), V(0.2f, 0f), V(-0.12f, -0.17f)),
    });

    public static readonly Sprite Dot = new("page-dot", new Shape[] { new CircleShape(Vector2.Zero, 0.5f, TileEdge) });
    public static readonly Sprite DotLit = new("page-dot-lit", new Shape[] { new CircleShape(Vector2.Zero, 0.5f, Palette.TabLit) });

    /// <summary>The ship tab's frame, behind the picture of the ship in play; lit while its panel is open.</summary>
    public static Sprite ShipTab(bool lit) => SpriteCache.Keep("ship tab " + lit, () => MakeShipTab(lit));

    private static Sprite MakeShipTab(bool lit) => new(lit ? "tab-ship" : "tab-ship-dull", lit
        ? new Shape[]
        {
            new CircleShape(Vector2.Zero, 0.5f, Palette.TabLit.WithAlpha(0.22f)),
            new RingShape(Vector2.Zero, 0.47f, 0.05f, Palette.TabLit),
        }
        : new Shape[]
        {
            new CircleShape(Vector2.Zero, 0.47f, TileFill.WithAlpha(0.8f)),
            new RingShape(Vector2.Zero, 0.47f, 0.03f, Palette.TabDull),
        });

    private static Sprite RoundArrow(string name, float direction) => SpriteCache.Keep("round arrow " + name + " " + direction, () => MakeRoundArrow(name, direction));

    private static Sprite MakeRoundArrow(string name, float direction) => new(name, new Shape[]
    {
        new CircleShape(V(0f, -0.04f), 0.48f, TileEdge * new Color(0.6f, 0.6f, 0.6f)),
        new CircleShape(V(0f, 0.02f), 0.46f, TileEdge),
        new RingShape(V(0f, 0.02f), 0.4f, 0.04f, Palette.PanelEdge.WithAlpha(0.5f)),
        new LineShape(V(-0.08f * direction, 0.22f), V(0.12f * direction, 0.02f), 0.12f, Palette.Text),
        new LineShape(V(0.12f * direction, 0.02f), V(-0.08f * direction, -0.18f), 0.12f, Palette.Text),
    });
}
