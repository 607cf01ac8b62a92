/*
 * Builds the lucky wheel's sprites once, when the class is first used, as lists of flat shapes in
 * which later entries cover earlier ones. BuildWheel and BuildIcon loop over the eight segments
 * and take their geometry from Wedge, which gets its rim points from Polar. Angles are in degrees,
 * counter-clockwise from the right, and segment k starts at 90 + 45k. SegmentAngle follows the
 * same layout, so a change to the start angle or the step must be made there too.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>The lucky wheel's pictures, in the unit square that user-interface images stretch.</summary>
public static class WheelArt
{
    /// <summary>
    /// One colour per segment, indexed by k. It must stay above Wheel and MenuIcon, because static
    /// initialisers run in textual order and both builders read it, and it needs eight entries for
    /// their loops.
    /// </summary>
    private static readonly Color[] SegmentColours =
    [
        Palette.Cell, Palette.CellWarm, Color.FromHex("#7b6bff"), Palette.Diamond,
        Palette.Button, Palette.Heart, Color.FromHex("#ff9a3c"), Palette.Gold,
    ];

    /// <summary>Eight wedges, the first counter-clockwise from straight up, with a gold rim, pegs and a hub.</summary>
    public static readonly Sprite Wheel = new("lucky wheel", BuildWheel());

    /// <summary>The pointer above the wheel, tip down.</summary>
    public static readonly Sprite Knob = new("wheel knob", new Shape[]
    {
        Poly(Palette.HeartDark, V(-0.42f, 0.36f), V(0.42f, 0.36f), V(0f, -0.48f)),
        Poly(Palette.Heart, V(-0.32f, 0.3f), V(0.32f, 0.3f), V(0f, -0.36f)),
        new CircleShape(V(0f, 0.2f), 0.16f, Palette.Gold),
    });

    /// <summary>The menu's button to the wheel: a small wheel.</summary>
    public static readonly Sprite MenuIcon = new("wheel icon", BuildIcon());

    /// <summary>
    /// The cross's arms end about 0.28 from the centre, well inside the disc of radius 0.5.
    /// </summary>
    public static readonly Sprite Close = new("wheel close", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.HeartDark),
        new LineShape(V(-0.2f, -0.2f), V(0.2f, 0.2f), 0.1f, Palette.Text),
        new LineShape(V(-0.2f, 0.2f), V(0.2f, -0.2f), 0.1f, Palette.Text),
    });

    /// <summary>Local angle, in degrees, of the middle of segment <paramref name="k"/>.</summary>
    public static float SegmentAngle(int k) => 90f + 22.5f + 45f * k;

    private static Shape[] BuildWheel()
    {
        // The dark disc sits 0.012 lower than the gold one, so it shows mainly as a shadow under
        // the rim.
        var shapes = new List<Shape>
        {
            new CircleShape(V(0f, -0.012f), 0.5f, Palette.GoldDark),
            new CircleShape(Vector2.Zero, 0.49f, Palette.Gold),
        };
        for (int k = 0; k < 8; k++)
        {
            // The darkened wedge fills the full 45 degrees. The bright one on top starts 1.5
            // degrees later and spans 42, leaving 1.5 degrees of dark edge on each side and 0.015
            // at the rim.
            shapes.Add(Wedge(0.445f, 90f + 45f * k, SegmentColours[k] * new Color(0.75f, 0.75f, 0.75f)));
            shapes.Add(Wedge(0.43f, 90f + 45f * k + 1.5f, SegmentColours[k], 42f));
        }
        // Pegs stand on the seams between segments, at radius 0.468, within the gold ring from
        // 0.445 to 0.49.
        for (int k = 0; k < 8; k++) shapes.Add(new CircleShape(Polar(0.468f, 90f + 45f * k), 0.016f, Color.White));
        shapes.Add(new CircleShape(Vector2.Zero, 0.1f, Palette.GoldDark));
        shapes.Add(new CircleShape(Vector2.Zero, 0.075f, Palette.Gold));
        return shapes.ToArray();
    }

    private static Shape[] BuildIcon()
    {
        var shapes = new List<Shape> { new CircleShape(Vector2.Zero, 0.5f, Palette.GoldDark), new CircleShape(Vector2.Zero, 0.46f, Palette.Gold) };
        for (int k = 0; k < 8; k++) shapes.Add(Wedge(0.4f, 90f + 45f * k, SegmentColours[k]));
        shapes.Add(new CircleShape(Vector2.Zero, 0.1f, Palette.Gold));
        // Added last so the pointer lies over the wedges; its tip meets the seam at 90 degrees,
        // where segment 7 ends and segment 0 begins.
        shapes.Add(Poly(Palette.Heart, V(-0.12f, 0.5f), V(0.12f, 0.5f), V(0f, 0.3f)));
        return shapes.ToArray();
    }

    private static PolygonShape Wedge(float radius, float fromDegrees, Color fill, float spanDegrees = 45f)
    {
        const int steps = 8;
        // The centre plus nine arc points, since eight steps have nine ends; a 45 degree wedge
        // gets a point every 5.625 degrees.
        var points = new Vector2[steps + 2];
        points[0] = Vector2.Zero;
        for (int i = 0; i <= steps; i++) points[i + 1] = Polar(radius, fromDegrees + spanDegrees * i / steps);
        return new PolygonShape(points, fill, FromCentroid: false);
    }

    private static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
