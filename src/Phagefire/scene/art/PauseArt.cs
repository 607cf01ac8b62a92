using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>Pictures of the level's pause: the corner button and the overlay's emblem, in the unit square of icons.</summary>
public static class PauseArt
{
    /// <summary>The corner button: a dark disc on a glowing rim, two rounded bars.</summary>
    public static readonly Sprite Button = new("pause button", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.PanelEdge.WithAlpha(0.22f)),
        new CircleShape(Vector2.Zero, 0.44f, Palette.Pill),
        new RingShape(Vector2.Zero, 0.42f, 0.04f, Palette.PanelEdge.WithAlpha(0.8f)),
        new RectShape(V(-0.1f, 0f), V(0.11f, 0.38f), 0.05f, Palette.Text),
        new RectShape(V(0.1f, 0f), V(0.11f, 0.38f), 0.05f, Palette.Text),
    });

    /// <summary>The overlay's emblem: the same bars, large, in a gold ring with a soft glow.</summary>
    public static readonly Sprite Emblem = new("pause emblem", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.TabLit.WithAlpha(0.12f)),
        new CircleShape(Vector2.Zero, 0.42f, Palette.FieldTop),
        new RingShape(Vector2.Zero, 0.4f, 0.05f, Palette.TabLit),
        new RectShape(V(-0.1f, 0f), V(0.12f, 0.4f), 0.05f, Palette.TabLit),
        new RectShape(V(0.1f, 0f), V(0.12f, 0.4f), 0.05f, Palette.TabLit),
    });

    /// <summary>The play triangle on the Resume button.</summary>
    public static readonly Sprite Play = new("resume play", new Shape[]
    {
        Poly(Palette.Text, V(-0.3f, -0.36f), V(0.38f, 0f), V(-0.3f, 0.36f)),
    });
}
