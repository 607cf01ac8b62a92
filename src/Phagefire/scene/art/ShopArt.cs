/*
 * Holds ready-made icon sprites for buttons, arrows, a clock and panel backgrounds, built once
 * when the class is first used. Each is a list of shapes around the origin, drawn back to front,
 * with colours taken from Palette. Plus and Minus pass only their mark to RoundButton, which puts
 * the shared button base beneath it.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>Pictures of the shop and heart panels, in the unit square of icons.</summary>
public static class ShopArt
{
    /// <summary>
    /// The mark is centred on y 0.02 rather than 0 because that is the centre of the face
    /// RoundButton draws.
    /// </summary>
    public static readonly Sprite Plus = RoundButton("round-plus", new Shape[]
    {
        new LineShape(V(-0.2f, 0.02f), V(0.2f, 0.02f), 0.11f, Palette.Text),
        new LineShape(V(0f, -0.18f), V(0f, 0.22f), 0.11f, Palette.Text),
    });

    public static readonly Sprite Minus = RoundButton("round-minus", new Shape[]
    {
        new LineShape(V(-0.2f, 0.02f), V(0.2f, 0.02f), 0.11f, Palette.Text),
    });

    /// <summary>
    /// The darker disc sits 0.03 lower than the coloured one, so only a thin lip shows along the
    /// bottom and the button looks raised.
    /// </summary>
    public static readonly Sprite Close = new("close-x", new Shape[]
    {
        new CircleShape(V(0f, -0.03f), 0.5f, Palette.HeartDark * new Color(0.6f, 0.6f, 0.6f)),
        new CircleShape(Vector2.Zero, 0.5f, Palette.HeartDark),
        new LineShape(V(-0.2f, -0.2f), V(0.2f, 0.2f), 0.1f, Palette.Text),
        new LineShape(V(-0.2f, 0.2f), V(0.2f, -0.2f), 0.1f, Palette.Text),
    });

    /// <summary>Points from what is given to what is got.</summary>
    public static readonly Sprite ArrowDown = new("arrow-down", new Shape[]
    {
        new LineShape(V(-0.3f, 0.12f), V(0f, -0.16f), 0.12f, Palette.PanelEdge),
        new LineShape(V(0.3f, 0.12f), V(0f, -0.16f), 0.12f, Palette.PanelEdge),
    });

    /// <summary>The small badge that marks a counter as something to tap.</summary>
    public static readonly Sprite AddBadge = new("add-badge", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.ButtonEdge),
        new CircleShape(Vector2.Zero, 0.42f, Palette.Button),
        new LineShape(V(-0.22f, 0f), V(0.22f, 0f), 0.14f, Palette.Text),
        new LineShape(V(0f, -0.22f), V(0f, 0.22f), 0.14f, Palette.Text),
    });

    /// <summary>
    /// The longer hand points straight up and the shorter one to the right, so the clock reads
    /// three. Both end well inside the ring's inner edge at about 0.355.
    /// </summary>
    public static readonly Sprite Clock = new("clock", new Shape[]
    {
        new RingShape(Vector2.Zero, 0.4f, 0.09f, Palette.TextSoft),
        new LineShape(Vector2.Zero, V(0f, 0.24f), 0.08f, Palette.TextSoft),
        new LineShape(Vector2.Zero, V(0.18f, 0f), 0.08f, Palette.TextSoft),
    });

    /// <summary>A sunken strip that holds an amount.</summary>
    public static readonly Sprite Well = new("well", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.3f, Palette.PanelEdge.WithAlpha(0.35f)),
        new RectShape(Vector2.Zero, V(0.99f, 0.94f), 0.29f, Palette.Pill),
    });

    /// <summary>
    /// A corner radius of half the side rounds the ends completely.
    /// </summary>
    public static readonly Sprite Divider = new("divider", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.PanelEdge.WithAlpha(0.3f)),
    });

    private static Sprite RoundButton(string name, Shape[] mark)
    {
        // The base disc reaches down to -0.52 and the face only to -0.44, which leaves a darker
        // lip of 0.08 below, while at the top the face covers the base.
        var shapes = new List<Shape>
        {
            new CircleShape(V(0f, -0.04f), 0.48f, Palette.Button * new Color(0.6f, 0.6f, 0.6f)),
            new CircleShape(V(0f, 0.02f), 0.46f, Palette.Button),
            new RingShape(V(0f, 0.02f), 0.4f, 0.04f, Palette.ButtonEdge.WithAlpha(0.45f)),
        };
        // The mark goes in last so that the face and its ring cannot hide it.
        shapes.AddRange(mark);
        return new Sprite(name, shapes);
    }
}
