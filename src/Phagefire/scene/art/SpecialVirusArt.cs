using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>
/// The marks that tell the special viruses apart, drawn over the body in its own units (a body is
/// about three units across): drainers grow tendrils or a ring of fangs, healers wear a red cross,
/// stalkers an eye, line-throwers a green sight, link droppers a lit bomb, speed changers twin
/// chevrons, jumpers a lightning bolt and emitters a ring of budding spores. Badges sit above the
/// health number, which moves down to make room.
/// </summary>
public static class SpecialVirusArt
{
    // Declared before the marks, which are drawn with them when the class is first used.
    private static readonly Color Violet = Color.FromHex("#9b3dff");
    private static readonly Color Magenta = Color.FromHex("#ff4fd8");
    private static readonly Color Ink = Color.FromHex("#160a24");

    /// <summary>Centre of a badge mark.</summary>
    public static readonly Vector2 BadgeAt = new(0f, 0.6f);
    /// <summary>Badges are drawn at unit size and enlarged by this, so they read on the smallest pieces.</summary>
    public const float BadgeScale = 1.45f;
    /// <summary>Where the health number goes on a virus with a badge.</summary>
    public static readonly Vector2 TextAt = new(0f, -0.72f);
    public const float TextSize = 0.95f;
    /// <summary>The ring in the kind's colour round every special virus, so a crowd is read at a glance.</summary>
    private const float AuraRadius = 1.78f, AuraWidth = 0.13f;

    /// <summary>Whether the mark sits over the body as a badge (the others ring the body and leave the number alone).</summary>
    public static bool IsBadge(SpecialVirusKind kind) =>
        kind is not (SpecialVirusKind.Assimilator or SpecialVirusKind.devourer or SpecialVirusKind.extra);

    private static readonly Dictionary<SpecialVirusKind, Sprite> Marks =
        Enum.GetValues<SpecialVirusKind>().ToDictionary(k => k, k => new Sprite($"mark {k}",
            new Shape[] { new RingShape(Vector2.Zero, AuraRadius, AuraWidth, Colour(k).WithAlpha(0.8f)) }
                .Concat(IsBadge(k) ? Draw(k).Select(shape => Placed(shape, BadgeAt, BadgeScale)) : Draw(k)).ToArray()));

    /// <summary>The colour of a kind's aura and of its mark.</summary>
    public static Color Colour(SpecialVirusKind kind) => kind switch
    {
        SpecialVirusKind.Assimilator => Violet,
        SpecialVirusKind.devourer => Color.FromHex("#ff3355"),
        SpecialVirusKind.healer => Color.White,
        SpecialVirusKind.stalker => Color.FromHex("#ff8a1f"),
        SpecialVirusKind.Decelerator => Color.FromHex("#39ff6a"),
        SpecialVirusKind.detonator => Color.FromHex("#ffd23d"),
        SpecialVirusKind.shifter => Color.FromHex("#4ff0ff"),
        SpecialVirusKind.crasher => Color.FromHex("#fff06a"),
        _ => Color.FromHex("#b6ff5a"),
    };

    // A badge shape drawn about the origin, moved to its place and enlarged.
    private static Shape Placed(Shape shape, Vector2 at, float scale) => shape switch
    {
        CircleShape c => c with { Center = at + c.Center * scale, Radius = c.Radius * scale },
        RingShape r => r with { Center = at + r.Center * scale, Radius = r.Radius * scale, Thickness = r.Thickness * scale },
        RectShape r => r with { Center = at + r.Center * scale, Size = r.Size * scale, CornerRadius = r.CornerRadius * scale },
        LineShape l => l with { From = at + l.From * scale, To = at + l.To * scale, Width = l.Width * scale },
        PolygonShape g => g with { Points = g.Points.Select(p => at + p * scale).ToArray() },
        _ => shape,
    };

    /// <summary>The mark a special virus kind wears.</summary>
    public static Sprite Mark(SpecialVirusKind kind) => Marks[kind];

    private static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    private static IEnumerable<Shape> Draw(SpecialVirusKind kind) => kind switch
    {
        SpecialVirusKind.Assimilator => Tendrils(),
        SpecialVirusKind.devourer => Fangs(),
        SpecialVirusKind.healer => Cross(),
        SpecialVirusKind.stalker => Eye(),
        SpecialVirusKind.Decelerator => Sight(),
        SpecialVirusKind.detonator => Bomb(),
        SpecialVirusKind.shifter => Chevrons(),
        SpecialVirusKind.crasher => Bolt(),
        _ => Buds(),
    };

    // Six curling arms that reach past the coat.
    private static IEnumerable<Shape> Tendrils()
    {
        yield return new RingShape(Vector2.Zero, 1.55f, 0.16f, Violet.WithAlpha(0.85f));
        for (int arm = 0; arm < 6; arm++)
        {
            float start = arm * 60f + 15f;
            var previous = Polar(1.5f, start);
            for (int k = 1; k <= 7; k++)
            {
                float r = 1.5f + k * 0.16f;
                var next = Polar(r, start + k * 9f + MathF.Sin(k * 1.3f) * 6f);
                yield return new LineShape(previous, next, 0.2f - k * 0.022f, k < 5 ? Violet : Magenta);
                previous = next;
            }
            yield return new CircleShape(previous, 0.09f, Magenta);
        }
    }

    // A ring of white fangs around a dark red lip.
    private static IEnumerable<Shape> Fangs()
    {
        yield return new RingShape(Vector2.Zero, 1.56f, 0.2f, Color.FromHex("#8a0f24"));
        for (int i = 0; i < 14; i++)
        {
            float a = i * 360f / 14f;
            yield return Poly(Color.FromHex("#fff4e8"), Polar(1.48f, a - 8f), Polar(2.1f + (i % 2) * 0.15f, a), Polar(1.48f, a + 8f));
        }
        yield return new RingShape(Vector2.Zero, 1.45f, 0.06f, Color.FromHex("#ff3355"));
    }

    private static IEnumerable<Shape> Cross()
    {
        var c = Vector2.Zero;
        yield return new CircleShape(c, 0.66f, Color.White);
        yield return new RectShape(c, V(0.92f, 0.3f), 0.06f, Color.FromHex("#e8213a"));
        yield return new RectShape(c, V(0.3f, 0.92f), 0.06f, Color.FromHex("#e8213a"));
    }

    private static IEnumerable<Shape> Eye()
    {
        var c = Vector2.Zero;
        var lid = Enumerable.Range(0, 24).Select(i =>
        {
            float t = i / 24f * MathF.Tau;
            return c + V(MathF.Cos(t) * 0.85f, MathF.Sin(t) * 0.42f * (1f - 0.25f * MathF.Abs(MathF.Cos(t))));
        }).ToArray();
        yield return new PolygonShape(lid.Select(p => c + (p - c) * 1.15f).ToArray(), Ink);
        yield return new PolygonShape(lid, Color.FromHex("#fff8e6"));
        yield return new CircleShape(c, 0.34f, Color.FromHex("#ff5a1f"));
        yield return new CircleShape(c, 0.25f, Color.FromHex("#ffb347"));
        yield return new RectShape(c, V(0.1f, 0.5f), 0.05f, Ink);
        yield return new CircleShape(c + V(-0.12f, 0.12f), 0.06f, Color.White.WithAlpha(0.9f));
    }

    private static IEnumerable<Shape> Sight()
    {
        var c = Vector2.Zero;
        var green = Color.FromHex("#39ff6a");
        yield return new CircleShape(c, 0.62f, Ink.WithAlpha(0.7f));
        yield return new RingShape(c, 0.5f, 0.1f, green);
        foreach (float a in new[] { 0f, 90f, 180f, 270f })
            yield return new LineShape(c + Polar(0.3f, a), c + Polar(0.72f, a), 0.1f, green);
        yield return new CircleShape(c, 0.1f, green);
    }

    private static IEnumerable<Shape> Bomb()
    {
        var c = V(-0.08f, -0.06f);
        yield return new CircleShape(c, 0.56f, Color.FromHex("#ffd23d"));
        yield return new CircleShape(c, 0.46f, Ink);
        yield return new CircleShape(c + V(-0.16f, 0.16f), 0.1f, Color.White.WithAlpha(0.4f));
        yield return new RectShape(c + V(0.3f, 0.36f), V(0.22f, 0.16f), 0.04f, Color.FromHex("#555a66"));
        yield return new LineShape(c + V(0.36f, 0.44f), c + V(0.56f, 0.66f), 0.07f, Color.FromHex("#c9a15a"));
        yield return Star(c + V(0.6f, 0.72f), 6, 0.2f, 0.08f, Color.FromHex("#ffef5a"));
        yield return new CircleShape(c + V(0.6f, 0.72f), 0.06f, Color.White);
    }

    private static IEnumerable<Shape> Chevrons()
    {
        var c = Vector2.Zero;
        var cyan = Color.FromHex("#4ff0ff");
        yield return new RectShape(c, V(1.45f, 0.78f), 0.39f, Ink.WithAlpha(0.7f));
        foreach (float x in new[] { -0.28f, 0.12f })
        {
            yield return new LineShape(c + V(x, 0.26f), c + V(x + 0.26f, 0f), 0.14f, cyan);
            yield return new LineShape(c + V(x + 0.26f, 0f), c + V(x, -0.26f), 0.14f, cyan);
        }
    }

    private static IEnumerable<Shape> Bolt()
    {
        var c = Vector2.Zero;
        var bolt = new[] { V(0.12f, 0.62f), V(-0.36f, -0.04f), V(-0.02f, -0.04f), V(-0.16f, -0.62f), V(0.36f, 0.1f), V(0.04f, 0.1f) };
        yield return new PolygonShape(bolt.Select(p => c + p * 1.18f).ToArray(), Ink, FromCentroid: false);
        yield return new PolygonShape(bolt.Select(p => c + p).ToArray(), Color.FromHex("#ffe23d"), FromCentroid: false);
    }

    // Spores budding off the rim: what the emitter sheds.
    private static IEnumerable<Shape> Buds()
    {
        var bud = Color.FromHex("#b6ff5a");
        for (int i = 0; i < 7; i++)
        {
            float a = i * 360f / 7f + 20f;
            float r = 0.2f + (i % 3) * 0.05f;
            var at = Polar(1.55f + r * 0.6f, a);
            yield return new CircleShape(at, r + 0.05f, Ink.WithAlpha(0.8f));
            yield return new CircleShape(at, r, bud);
            yield return new CircleShape(at + V(-r * 0.3f, r * 0.3f), r * 0.3f, Color.White.WithAlpha(0.6f));
        }
    }
}
