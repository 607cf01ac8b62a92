using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>
/// The pick-ups, their timer bars and the helper ship. Each kind has its own colour and symbol, so
/// a player knows a falling capsule at a glance: blue triple chevrons (fire rate), a red flame
/// (fire power), a green twin ship (helper), a gold coin (coins), an ice-blue hourglass (slow) and
/// a dull cracked grey shell (the dud). Icons are drawn in the unit square.
/// </summary>
public static class BoosterArt
{
    /// <summary>The colour that tells a booster kind.</summary>
    public static Color Colour(BoosterKind kind) => kind switch
    {
        BoosterKind.FireRate => Color.FromHex("#3fa9ff"),
        BoosterKind.FirePower => Color.FromHex("#ff4a3d"),
        BoosterKind.Helper => Color.FromHex("#3ee07a"),
        BoosterKind.Coin => Palette.Gold,
        BoosterKind.Slow => Color.FromHex("#8fe9ff"),
        _ => Color.FromHex("#6f7482"),
    };

    private static readonly Dictionary<BoosterKind, Sprite> Icons = Enum.GetValues<BoosterKind>().ToDictionary(k => k, MakeIcon);

    /// <summary>The capsule of a kind, as it falls and as it sits at the head of its timer bar.</summary>
    public static Sprite Icon(BoosterKind kind) => Icons[kind];

    private static Sprite MakeIcon(BoosterKind kind)
    {
        var c = Colour(kind);
        var dark = c * new Color(0.35f, 0.35f, 0.4f);
        var shapes = new List<Shape>
        {
            new CircleShape(Vector2.Zero, 0.5f, c.WithAlpha(0.22f)),
            new CircleShape(Vector2.Zero, 0.43f, dark),
            new RingShape(Vector2.Zero, 0.4f, 0.06f, c),
        };
        shapes.AddRange(Symbol(kind, c));
        if (kind != BoosterKind.Negative)
            shapes.Add(new CircleShape(V(-0.17f, 0.2f), 0.08f, Color.White.WithAlpha(0.45f)));
        return new Sprite($"booster {kind}", shapes);
    }

    private static IEnumerable<Shape> Symbol(BoosterKind kind, Color c)
    {
        var light = Color.White.WithAlpha(0.95f);
        switch (kind)
        {
            case BoosterKind.FireRate:
                for (int i = 0; i < 3; i++)
                {
                    float y = -0.18f + i * 0.14f;
                    yield return new LineShape(V(-0.2f, y - 0.08f), V(0f, y + 0.06f), 0.07f, light);
                    yield return new LineShape(V(0f, y + 0.06f), V(0.2f, y - 0.08f), 0.07f, light);
                }
                break;
            case BoosterKind.FirePower:
                yield return Poly(Color.FromHex("#ffb02e"), V(0f, 0.3f), V(0.17f, 0.02f), V(0.2f, -0.14f), V(0.08f, -0.26f), V(-0.08f, -0.26f), V(-0.2f, -0.14f), V(-0.16f, 0.04f), V(-0.06f, -0.02f));
                yield return Poly(Color.FromHex("#fff1a8"), V(0.02f, 0.06f), V(0.1f, -0.1f), V(0.05f, -0.2f), V(-0.05f, -0.2f), V(-0.1f, -0.1f));
                break;
            case BoosterKind.Helper:
                foreach (float x in new[] { -0.12f, 0.12f })
                {
                    float s = x < 0 ? 0.8f : 1f;
                    yield return Poly(light, V(x, 0.22f * s), V(x + 0.11f * s, -0.12f * s), V(x, -0.05f * s), V(x - 0.11f * s, -0.12f * s));
                }
                yield return new CircleShape(V(0.12f, 0.04f), 0.035f, c);
                break;
            case BoosterKind.Coin:
                yield return new CircleShape(Vector2.Zero, 0.24f, Palette.GoldDark);
                yield return new CircleShape(V(0f, 0.015f), 0.22f, Color.FromHex("#ffe27a"));
                yield return Star(V(0f, 0.015f), 5, 0.13f, 0.055f, Palette.GoldDark);
                break;
            case BoosterKind.Slow:
                yield return new LineShape(V(-0.17f, 0.25f), V(0.17f, 0.25f), 0.06f, light);
                yield return new LineShape(V(-0.17f, -0.25f), V(0.17f, -0.25f), 0.06f, light);
                yield return Poly(light, V(-0.14f, 0.21f), V(0.14f, 0.21f), V(0.02f, 0f), V(-0.02f, 0f));
                yield return Poly(light, V(-0.02f, 0f), V(0.02f, 0f), V(0.14f, -0.21f), V(-0.14f, -0.21f));
                yield return Poly(c, V(-0.07f, -0.2f), V(0.07f, -0.2f), V(0f, -0.11f));
                break;
            default:
                // A spent shell: cracked and marked with a dark cross, so nobody chases it.
                yield return new LineShape(V(-0.16f, 0.16f), V(0.16f, -0.16f), 0.08f, Color.FromHex("#2a2d36"));
                yield return new LineShape(V(-0.16f, -0.16f), V(0.16f, 0.16f), 0.08f, Color.FromHex("#2a2d36"));
                yield return new LineShape(V(0.1f, 0.36f), V(0.2f, 0.2f), 0.03f, Color.FromHex("#2a2d36"));
                yield return new LineShape(V(0.2f, 0.2f), V(0.3f, 0.22f), 0.03f, Color.FromHex("#2a2d36"));
                break;
        }
    }

    /// <summary>The soft halo that pulses behind a falling capsule.</summary>
    public static Sprite Halo(BoosterKind kind) => SpriteCache.Keep($"booster halo {kind}", () => new Sprite($"booster halo {kind}", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Colour(kind).WithAlpha(0.16f)),
        new CircleShape(Vector2.Zero, 0.38f, Colour(kind).WithAlpha(0.14f)),
    }));

    /// <summary>The dark track of a timer bar.</summary>
    public static readonly Sprite BarTrack = new("booster bar track", new Shape[]
    {
        new RectShape(Vector2.Zero, V(1f, 1f), 0.5f, Palette.PanelEdge.WithAlpha(0.5f)),
        new RectShape(Vector2.Zero, V(0.97f, 0.8f), 0.4f, Color.FromHex("#0a1128e0")),
    });

    /// <summary>The part of a bar that shrinks with the time left.</summary>
    public static Sprite BarFill(BoosterKind kind) => SpriteCache.Keep($"booster bar fill {kind}", () => new Sprite($"booster bar fill {kind}", new Shape[]
    {
        new GradientRectShape(Vector2.Zero, V(1f, 1f), Colour(kind), Colour(kind) * new Color(0.55f, 0.55f, 0.6f)),
        new RectShape(V(0f, 0.25f), V(1f, 0.18f), 0f, Color.White.WithAlpha(0.3f)),
    }));

    /// <summary>The helper: a small red-and-white wingman with twin engines, drawn about 0.8 units tall.</summary>
    public static readonly Sprite HelperShip = new("helper ship", new Shape[]
    {
        new CircleShape(V(-0.16f, -0.36f), 0.09f, Color.FromHex("#ff9b3d").WithAlpha(0.7f)),
        new CircleShape(V(0.16f, -0.36f), 0.09f, Color.FromHex("#ff9b3d").WithAlpha(0.7f)),
        Mirrored(new[] { V(0f, 0.42f), V(0.1f, 0.2f), V(0.38f, -0.12f), V(0.4f, -0.26f), V(0.2f, -0.2f), V(0.16f, -0.32f), V(0f, -0.24f) }, Color.FromHex("#b8202b")),
        Mirrored(new[] { V(0f, 0.36f), V(0.07f, 0.18f), V(0.3f, -0.1f), V(0.31f, -0.19f), V(0.14f, -0.14f), V(0f, -0.18f) }, Color.FromHex("#ff4a3d")),
        Mirrored(new[] { V(0f, 0.3f), V(0.05f, 0.12f), V(0.04f, -0.1f), V(0f, -0.14f) }, Color.FromHex("#f4f7ff")),
        new CircleShape(V(0f, 0.1f), 0.05f, Color.FromHex("#62e7ff")),
    });
}
