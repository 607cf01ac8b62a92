/*
 * Turns each row of a design table into a ship's pictures. The ship number is the row's index, and
 * it also forms the cache keys and sprite names, so it must lie between 0 and Count - 1. MakeHull
 * stacks the parts from back to front, with AddMirrored making the left side from the right.
 * MakeFlame draws the exhaust separately and BottomOf gives the tail's height, while Picture takes
 * the cached hull's shapes and has Fitted scale new ones to icon size.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>
/// The ten ships of the roster, each drawn from its own design: hull, wings, fins, pods and
/// cockpit, about one unit tall and pointing up.
/// </summary>
public static class ShipArt
{
    /// <summary>The shape of one ship: the numbers that make its silhouette its own.</summary>
    private sealed record Design(
        string Name, Color Hull, Color Trim, Color Glow,
        float Length, float Body, float Span, float Sweep, float Chord, float TipChord,
        int Engines, bool Canards = false, bool Pods = false, bool TailFins = true, bool Ring = false,
        bool Forked = false, bool SecondWing = false, bool Cilia = false, bool TwinCell = false, bool Delta = false, bool WingtipFins = false);

    /// <summary>
    /// Length is the full height, but Body and Span are measured from the centre line to one side,
    /// so the wings are twice Span across. A positive Sweep puts the wingtips further back and a
    /// negative one further forward, as on Helix. The order of the rows decides which number means
    /// which ship.
    /// </summary>
    private static readonly Design[] Designs =
    {
        new("Lancet",    Color.FromHex("#dfe9ff"), Color.FromHex("#3a8dff"), Color.FromHex("#7fe9ff"), 1.00f, 0.16f, 0.46f, 0.22f, 0.34f, 0.10f, 1),
        new("Scalpel",   Color.FromHex("#ffe3c2"), Color.FromHex("#ff7a2f"), Color.FromHex("#ffd37a"), 1.05f, 0.12f, 0.38f, 0.30f, 0.42f, 0.06f, 2, Canards: true),
        new("Macrophage",Color.FromHex("#d4ffe7"), Color.FromHex("#19b86b"), Color.FromHex("#8dffb8"), 0.92f, 0.22f, 0.52f, 0.05f, 0.30f, 0.22f, 2, Pods: true),
        new("Helix",     Color.FromHex("#f3dcff"), Color.FromHex("#9d4dff"), Color.FromHex("#e0a8ff"), 1.00f, 0.14f, 0.50f, -0.12f, 0.26f, 0.12f, 1, Ring: true),
        new("Antibody",  Color.FromHex("#fff5c9"), Color.FromHex("#e0a800"), Color.FromHex("#fff07a"), 0.95f, 0.18f, 0.56f, 0.34f, 0.22f, 0.08f, 3, TailFins: false, Forked: true),
        new("Phalanx",   Color.FromHex("#ffd6dc"), Color.FromHex("#e23a5a"), Color.FromHex("#ff9bb0"), 1.08f, 0.20f, 0.42f, 0.10f, 0.50f, 0.30f, 2, Canards: true, Pods: true, SecondWing: true),
        new("Cilia",     Color.FromHex("#d6f7ff"), Color.FromHex("#12a4c9"), Color.FromHex("#9ff3ff"), 0.98f, 0.10f, 0.54f, 0.40f, 0.30f, 0.04f, 1, TailFins: false, Ring: true, Cilia: true),
        new("Mitosis",   Color.FromHex("#e6ffd1"), Color.FromHex("#6fbf1f"), Color.FromHex("#d2ff8a"), 0.90f, 0.24f, 0.36f, -0.06f, 0.40f, 0.36f, 3, Pods: true, TwinCell: true),
        new("Vanguard",  Color.FromHex("#e3e6ff"), Color.FromHex("#4b55e0"), Color.FromHex("#aab2ff"), 1.10f, 0.15f, 0.58f, 0.18f, 0.36f, 0.14f, 2, Canards: true, Delta: true),
        new("Sovereign", Color.FromHex("#fff0d6"), Color.FromHex("#c9851f"), Color.FromHex("#ffe0a0"), 1.05f, 0.19f, 0.60f, 0.26f, 0.44f, 0.18f, 3, Canards: true, Pods: true, Ring: true, WingtipFins: true),
    };

    /// <summary>How many ship designs there are.</summary>
    public static int Count => Designs.Length;

    /// <summary>The ship's name.</summary>
    public static string NameOf(int ship) => Designs[ship].Name;

    /// <summary>The ship's hull picture, made once.</summary>
    public static Sprite Hull(int ship) => SpriteCache.Keep("hull " + ship, () => MakeHull(ship));

    private static Sprite MakeHull(int ship)
    {
        var d = Designs[ship];
        // The hull is centred on the origin, so a length of 1.10 runs from -0.55 to 0.55, slightly
        // beyond the unit square; Picture scales it down for icons.
        float top = d.Length / 2f, bottom = -d.Length / 2f;
        var shapes = new List<Shape>();
        var shadow = d.Trim * new Color(0.55f, 0.55f, 0.65f);

        // Wings first so the hull sits over their roots.
        float wingY = -0.05f * d.Length;
        // This pair is added before the main wing, which therefore covers it where they overlap.
        // Its tips reach 8% beyond Span and 0.07 below the tail.
        if (d.SecondWing)
        {
            // A smaller pair further back, so the ship reads as a heavy, stacked frame.
            var aft = Poly(d.Trim * new Color(0.78f, 0.78f, 0.85f), V(d.Body * 0.7f, bottom + 0.24f), V(d.Span * 1.08f, bottom + 0.02f), V(d.Span * 1.08f, bottom - 0.07f), V(d.Body * 0.7f, bottom + 0.05f));
            AddMirrored(shapes, aft);
        }
        // A delta wing takes its outline from the body, span and length alone and ignores Sweep,
        // Chord and TipChord. For the swept wing, Lancet's numbers give wingY = -0.05, a root from
        // y 0.12 to -0.22 and a tip from -0.22 to -0.32 at x = 0.46.
        var wing = d.Delta
            ? Poly(d.Trim, V(d.Body * 0.6f, top * 0.5f), V(d.Span, bottom + 0.06f), V(d.Span - 0.06f, bottom - 0.02f), V(d.Body * 0.6f, bottom + 0.1f))
            : Poly(d.Trim,
                V(d.Body * 0.7f, wingY + d.Chord / 2f),
                V(d.Span, wingY - d.Sweep + d.TipChord / 2f),
                V(d.Span, wingY - d.Sweep - d.TipChord / 2f),
                V(d.Body * 0.7f, wingY - d.Chord / 2f));
        AddMirrored(shapes, wing);
        // The pale line runs just inside the leading edge, so it has to follow the same choice of
        // wing. On Lancet it goes from (0.12, 0.09) to (0.44, -0.24).
        var edgeFrom = d.Delta ? V(d.Body * 0.7f, top * 0.4f) : V(d.Body * 0.75f, wingY + d.Chord / 2f - 0.03f);
        var edgeTo = d.Delta ? V(d.Span - 0.05f, bottom + 0.06f) : V(d.Span - 0.02f, wingY - d.Sweep + d.TipChord / 2f - 0.02f);
        AddMirrored(shapes, new LineShape(edgeFrom, edgeTo, 0.025f, d.Hull.WithAlpha(0.7f)));
        if (d.Cilia)
        {
            // Fine hairs along the trailing edge, the ship's namesake.
            var root = V(d.Body * 0.7f, wingY - d.Chord / 2f);
            // Root and tip repeat the swept wing's two rear corners, so a change to that outline
            // must be made here as well.
            var tip = V(d.Span, wingY - d.Sweep - d.TipChord / 2f);
            // Dividing by 6 places five hairs at 1/6 to 5/6 of the edge, which keeps both ends
            // free.
            for (int h = 1; h <= 5; h++)
            {
                var at = Vector2.Lerp(root, tip, h / 6f);
                AddMirrored(shapes, new LineShape(at, at + V(0.03f, -0.1f), 0.018f, d.Glow.WithAlpha(0.8f)));
            }
        }
        if (d.WingtipFins)
        {
            // The fin is centred on the middle of the swept wing's tip; the light is raised by
            // 0.13, half the fin's height, and so sits on its upper end.
            var tipAt = V(d.Span, wingY - d.Sweep);
            AddMirrored(shapes, new RectShape(tipAt, V(0.06f, 0.26f), 0.03f, d.Hull));
            AddMirrored(shapes, new CircleShape(tipAt + V(0f, 0.13f), 0.028f, d.Glow));
        }

        if (d.Canards)
        {
            AddMirrored(shapes, Poly(d.Trim, V(d.Body * 0.8f, top * 0.45f), V(d.Body + 0.14f, top * 0.2f), V(d.Body * 0.8f, top * 0.12f)));
        }
        if (d.TailFins)
        {
            AddMirrored(shapes, Poly(shadow, V(d.Body * 0.6f, bottom + 0.22f), V(d.Body + 0.12f, bottom + 0.02f), V(d.Body * 0.5f, bottom + 0.06f)));
        }
        if (d.Pods)
        {
            // The pods hang at 72% of the span and drop by 70% of the sweep, so they roughly
            // follow the slant of the wing. Their lights sit 0.17 higher, at the pod's upper end.
            float podX = d.Span * 0.72f;
            AddMirrored(shapes, new RectShape(V(podX, wingY - d.Sweep * 0.7f), V(0.09f, 0.34f), 0.045f, d.Hull));
            AddMirrored(shapes, new CircleShape(V(podX, wingY - d.Sweep * 0.7f + 0.17f), 0.03f, d.Glow));
        }

        // The prongs start inside the hull's outline, and the hull added later hides their lower
        // ends. On Antibody they end at about (0.23, 0.56), which is 0.08 above the nose.
        if (d.Forked)
        {
            // Two prongs ahead of the nose, like the arms of an antibody.
            AddMirrored(shapes, new LineShape(V(d.Body * 0.35f, top * 0.45f), V(d.Body * 1.3f, top + 0.08f), 0.06f, d.Trim));
            AddMirrored(shapes, new CircleShape(V(d.Body * 1.3f, top + 0.08f), 0.04f, d.Glow));
        }
        // Each circle's radius (0.95 of Body) exceeds its distance from the centre line (0.62), so
        // the two overlap in the middle, where the hull covers the seam. They reach 1.57 times
        // Body to each side and so bulge out past the hull.
        if (d.TwinCell)
        {
            // A body swelling into two, like a cell about to divide.
            AddMirrored(shapes, new CircleShape(V(d.Body * 0.62f, -0.02f), d.Body * 0.95f, d.Hull * new Color(0.9f, 0.93f, 0.88f)));
            AddMirrored(shapes, new RingShape(V(d.Body * 0.62f, -0.02f), d.Body * 0.95f, 0.025f, d.Trim));
        }
        // Only the right half is listed, from nose to tail. Mirrored returns up the left side and
        // skips points at x = 0, so these six points become ten without doubled points on the
        // centre line.
        shapes.Add(Mirrored(new[]
        {
            V(0f, top), V(d.Body * 0.55f, top * 0.55f), V(d.Body, top * 0.05f),
            V(d.Body * 0.95f, bottom * 0.55f), V(d.Body * 0.6f, bottom), V(0f, bottom + 0.04f),
        }, d.Hull));
        // A darker keel down the middle gives the hull some depth.
        shapes.Add(Mirrored(new[] { V(0f, top * 0.8f), V(d.Body * 0.22f, top * 0.2f), V(d.Body * 0.25f, bottom * 0.8f), V(0f, bottom * 0.9f) }, d.Hull * new Color(0.82f, 0.85f, 0.92f)));

        // The ring is centred at the hull's widest height and goes over the hull but under the
        // cockpit.
        if (d.Ring) shapes.Add(new RingShape(V(0f, top * 0.05f), d.Body * 1.35f, 0.03f, d.Glow.WithAlpha(0.85f)));
        shapes.Add(new CircleShape(V(0f, top * 0.3f), d.Body * 0.48f, Color.FromHex("#0d1b3a")));
        // The glint is offset to the upper left, yet stays within the cockpit: it reaches about
        // 0.34 of Body from the cockpit's centre, against a radius of 0.48.
        shapes.Add(new CircleShape(V(d.Body * -0.12f, top * 0.3f + d.Body * 0.14f), d.Body * 0.16f, d.Glow.WithAlpha(0.9f)));

        // Exhausts along the tail.
        for (int e = 0; e < d.Engines; e++)
        {
            // Subtracting half of Engines - 1 centres the row: one engine sits at 0, two at ±0.35
            // of Body, three at -0.7, 0 and 0.7. MakeFlame uses the same formula, and the two must
            // change together or the flames leave their exhausts.
            float x = (e - (d.Engines - 1) / 2f) * d.Body * 0.7f;
            shapes.Add(new RectShape(V(x, bottom + 0.02f), V(0.08f, 0.07f), 0.02f, shadow));
        }
        return new Sprite("ship" + ship, shapes);
    }

    /// <summary>
    /// Adds the given right-hand shape and then its mirror image, which keeps the same size and
    /// colour. A kind of shape without a case here throws, so a new kind used for paired parts
    /// needs its own case. Parts on the centre line are added directly, since mirroring would draw
    /// them twice.
    /// </summary>
    private static void AddMirrored(List<Shape> shapes, Shape right)
    {
        shapes.Add(right);
        shapes.Add(right switch
        {
            LineShape l => l with { From = V(-l.From.X, l.From.Y), To = V(-l.To.X, l.To.Y) },
            CircleShape c => c with { Center = V(-c.Center.X, c.Center.Y) },
            RingShape r => r with { Center = V(-r.Center.X, r.Center.Y) },
            RectShape r => r with { Center = V(-r.Center.X, r.Center.Y) },
            PolygonShape p => Flip(p),
            _ => throw new ArgumentException("No mirror image for " + right.GetType().Name),
        });
    }

    /// <summary>The engine flame under the ship while it flies a level.</summary>
    public static Sprite Flame(int ship) => SpriteCache.Keep("flame " + ship, () => MakeFlame(ship));

    /// <summary>
    /// The flames start at y = 0 and point down, so the sprite's origin belongs at the tail, whose
    /// offset BottomOf gives. Each white core is half as wide as its coloured flame and nearly half
    /// as long, and it is added second so that it stays visible.
    /// </summary>
    private static Sprite MakeFlame(int ship)
    {
        var d = Designs[ship];
        var shapes = new List<Shape>();
        for (int e = 0; e < d.Engines; e++)
        {
            float x = (e - (d.Engines - 1) / 2f) * d.Body * 0.7f;
            shapes.Add(Poly(d.Glow.WithAlpha(0.55f), V(x - 0.06f, 0f), V(x + 0.06f, 0f), V(x, -0.34f)));
            shapes.Add(Poly(Color.White.WithAlpha(0.9f), V(x - 0.03f, 0f), V(x + 0.03f, 0f), V(x, -0.16f)));
        }
        return new Sprite("flame" + ship, shapes);
    }

    /// <summary>How far below its centre the ship's hull ends.</summary>
    public static float BottomOf(int ship) => -Designs[ship].Length / 2f;

    /// <summary>The hull fitted into the unit square of icons: the ship's tile, its browser page and the ship tab.</summary>
    public static Sprite Picture(int ship) =>
        SpriteCache.Keep("picture " + ship, () => new Sprite("ship-picture" + ship, Shapes.Fitted(Hull(ship).Shapes, 0.94f, Vector2.Zero)));
}
