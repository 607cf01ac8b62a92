/*
 * Builds the pictures of the daily layer once, as static sprites, each a named list of shapes in a
 * unit square centred on zero. Shapes later in a list lie over earlier ones, so shadows and edges
 * come first and sheens and marks last. The two menu buttons go through RoundButton, which sets
 * their icon on a common base; the others list their shapes directly. Nothing here runs again once
 * the class is initialised.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>Pictures of the daily layer: the menu's round buttons, the bonus pot, the calendar tiles and the challenge bars.</summary>
public static class DailyArt
{
    /// <summary>
    /// Static fields are set in the order they stand, so these four must stay above the sprites
    /// that use them; a sprite built earlier would get the default colour.
    /// </summary>
    private static readonly Color Violet = Color.FromHex("#8a5cff");
    private static readonly Color VioletDark = Color.FromHex("#4b2aa8");
    private static readonly Color Ember = Color.FromHex("#ff8a3c");
    private static readonly Color EmberDark = Color.FromHex("#b4471b");

    /// <summary>
    /// The page spans y -0.24 to 0.16 and the red header 0.08 to 0.18, so the header hides the
    /// page's top edge. The day squares leave the lower right place of their two by two grid blank.
    /// </summary>
    public static readonly Sprite Calendar = RoundButton("menu-calendar", Palette.DiamondDark, Palette.Diamond, new Shape[]
    {
        new RectShape(V(0f, -0.04f), V(0.46f, 0.4f), 0.05f, Palette.Text),
        new RectShape(V(0f, 0.13f), V(0.46f, 0.1f), 0.04f, Palette.Heart),
        new LineShape(V(-0.12f, 0.22f), V(-0.12f, 0.28f), 0.06f, Palette.Text),
        new LineShape(V(0.12f, 0.22f), V(0.12f, 0.28f), 0.06f, Palette.Text),
        new RectShape(V(-0.1f, -0.06f), V(0.09f, 0.08f), 0.01f, Palette.DiamondDark),
        new RectShape(V(0.1f, -0.06f), V(0.09f, 0.08f), 0.01f, Palette.DiamondDark),
        new RectShape(V(-0.1f, -0.17f), V(0.09f, 0.08f), 0.01f, Palette.DiamondDark),
    });

    public static readonly Sprite Challenges = RoundButton("menu-challenges", VioletDark, Violet, new Shape[]
    {
        new RingShape(Vector2.Zero, 0.25f, 0.07f, Palette.Text),
        new RingShape(Vector2.Zero, 0.13f, 0.06f, Palette.Text),
        new CircleShape(Vector2.Zero, 0.05f, Palette.Heart),
        new LineShape(V(0.04f, 0.04f), V(0.26f, 0.26f), 0.05f, Palette.Gold),
    });

    /// <summary>
    /// The dark rectangle spans y -0.5 to 0.4 and the bright one -0.42 to 0.48, which leaves a dark
    /// lip of 0.08 at the bottom, so the button looks raised.
    /// </summary>
    public static readonly Sprite EventButton = new("event-button", new Shape[]
    {
        new RectShape(V(0f, -0.05f), V(1f, 0.9f), 0.3f, EmberDark),
        new RectShape(V(0f, 0.03f), V(1f, 0.9f), 0.3f, Ember),
        new RectShape(V(0f, 0.25f), V(0.92f, 0.3f), 0.15f, Color.White.WithAlpha(0.25f)),
    });

    /// <summary>
    /// The points walk round the bolt's outline in order; swapping two would make its edges cross.
    /// </summary>
    public static readonly Sprite Lightning = new("lightning", new Shape[]
    {
        Poly(Palette.Gold, V(0.08f, 0.46f), V(-0.28f, -0.04f), V(-0.02f, -0.04f), V(-0.1f, -0.46f), V(0.28f, 0.08f), V(0.02f, 0.08f)),
    });

    /// <summary>The pot: a jar of coins; its fill rises over the jar as an interval runs.</summary>
    public static readonly Sprite Pot = new("bonus-pot", new Shape[]
    {
        new CircleShape(V(0f, -0.03f), 0.48f, Palette.GoldDark),
        new CircleShape(Vector2.Zero, 0.48f, Palette.Pill),
        new RingShape(Vector2.Zero, 0.44f, 0.06f, Palette.Gold),
    });

    /// <summary>
    /// Shares the pot's centre, and its radius of 0.41 keeps it within the gold ring at 0.44. The
    /// low alpha lets the jar show through.
    /// </summary>
    public static readonly Sprite PotFill = new("bonus-pot-fill", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.41f, Palette.Gold.WithAlpha(0.45f)),
    });

    /// <summary>
    /// The inner square leaves an edge of 0.02 on each side. Claimable repeats the full size and
    /// the 0.14 corners so that its tint ends at the tile's outline; change them together.
    /// </summary>
    public static readonly Sprite Tile = new("day-tile", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.14f, Palette.PanelEdge.WithAlpha(0.5f)),
        new RectShape(Vector2.Zero, V(0.96f, 0.96f), 0.13f, Palette.Pill),
    });

    // Laid over the tile's day, coin and reward, so it only tints them.
    public static readonly Sprite Claimable = new("day-claimable", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.14f, Palette.Gold.WithAlpha(0.35f)),
    });

    /// <summary>
    /// Both strokes of the tick share the point (-0.05, -0.18); move it in both or the tick breaks
    /// apart.
    /// </summary>
    public static readonly Sprite Claimed = new("day-claimed", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.Button),
        new LineShape(V(-0.22f, 0f), V(-0.05f, -0.18f), 0.12f, Palette.Text),
        new LineShape(V(-0.05f, -0.18f), V(0.25f, 0.2f), 0.12f, Palette.Text),
    });

    public static readonly Sprite BarBack = new("bar-back", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.Pill),
    });

    /// <summary>
    /// Same size and corners as BarBack, so a full bar covers its back exactly.
    /// </summary>
    public static readonly Sprite BarFill = new("bar-fill", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.Button),
    });

    public static readonly Sprite VideoButton = new("video-button", new Shape[]
    {
        new RectShape(V(0f, -0.04f), V(1f, 0.92f), 0.22f, VioletDark),
        new RectShape(V(0f, 0.03f), V(1f, 0.92f), 0.22f, Violet),
        new RectShape(V(0f, 0.25f), V(0.9f, 0.3f), 0.12f, Color.White.WithAlpha(0.25f)),
    });

    /// <summary>The mark of a menu button whose panel has something waiting.</summary>
    public static readonly Sprite Badge = new("badge", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.Text),
        new CircleShape(Vector2.Zero, 0.4f, Palette.Heart),
        new LineShape(V(0f, -0.02f), V(0f, 0.22f), 0.12f, Palette.Text),
        new CircleShape(V(0f, -0.18f), 0.06f, Palette.Text),
    });

    /// <summary>
    /// The dark disc sits 0.04 lower and shows as a lip under the light one, and the inner disc
    /// leaves a light rim of 0.08. The icon is appended last to lie on top, and should stay within
    /// the inner radius of 0.4.
    /// </summary>
    private static Sprite RoundButton(string name, Color dark, Color light, Shape[] icon) =>
        new(name, new Shape[]
        {
            new CircleShape(V(0f, -0.04f), 0.48f, dark),
            new CircleShape(Vector2.Zero, 0.48f, light),
            new CircleShape(Vector2.Zero, 0.4f, dark.WithAlpha(0.55f)),
        }.Concat(icon).ToArray());
}
