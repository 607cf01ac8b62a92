/*
 * Draws every virus from code: Look takes a set and a variant, picks the Family row, derives a
 * palette with Tones.Of and hands both to that family's drawing method. Each of those methods
 * fills separate shape lists for coat, body and core, wraps them in sprites named after the family
 * and variant, and returns them in a VirusLook with a hit area. The variant changes the hue and
 * small measures such as spike counts or lengths. Within a list, later shapes cover earlier ones.
 * The random jitter is seeded by variant, so asking again for the same look gives the same
 * picture.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>
/// The viruses of the ten template sets, each set one real morphology: crowned corona, icosahedral
/// adeno capsid with fibres, tailed phage, blobby influenza, helical rod, enveloped herpes, cone-cored
/// retrovirus, bullet-shaped rhabdo, brick-shaped pox and a hairy giant. Bodies are about three
/// units across at scale 1, so they read well at the 0.14 to 0.3 scales the field uses.
/// </summary>
public static class VirusArt
{
    /// <summary>
    /// Kept by hand beside the Families table, so adding or removing a row there means changing
    /// this as well.
    /// </summary>
    public const int SetCount = 10;
    /// <summary>
    /// Look centres the hues on 1.5, the middle of the variants 0 to 3. Another count here needs
    /// another middle there.
    /// </summary>
    public const int VariantsPerSet = 4;

    /// <summary>The colours of one virus, all from one hue.</summary>
    private sealed record Tones(Color Coat, Color Tip, Color Edge, Color Body, Color Shade, Color Core, Color Accent)
    {
        /// <summary>
        /// Hue is a fraction of the colour circle, and the offsets can carry it past either end:
        /// corona's last variant starts at 1.056 and its Core asks for 1.106. Tip and Accent ignore
        /// the value factor, so a dark family such as mimi at 0.7 still gets bright highlights.
        /// </summary>
        public static Tones Of(float hue, float saturation = 1f, float value = 1f) => new(
            Color.FromHsv(hue, 0.55f * saturation, 0.95f * value),
            Color.FromHsv(hue + 0.04f, 0.3f * saturation, 1f),
            Color.FromHsv(hue, 0.75f * saturation, 0.5f * value),
            Color.FromHsv(hue, 0.62f * saturation, 0.8f * value),
            Color.FromHsv(hue - 0.02f, 0.7f * saturation, 0.62f * value),
            Color.FromHsv(hue + 0.05f, 0.8f * saturation, 0.3f * value),
            Color.FromHsv(hue - 0.12f, 0.45f * saturation, 1f));
    }

    /// <summary>
    /// Draw receives the family itself as its last argument, which is how the drawing method learns
    /// the name for its sprites. HueStep is half the hue distance between neighbouring variants,
    /// since Look doubles it.
    /// </summary>
    private sealed record Family(string Name, float Hue, float HueStep, float Saturation, float Value, Func<Tones, int, Family, VirusLook> Draw);

    /// <summary>
    /// The row number is the set number given to Look, so the order matters.
    /// </summary>
    private static readonly Family[] Families =
    {
        new("corona", 0.99f, 0.022f, 1f, 1f, Corona),
        new("adeno", 0.48f, 0.025f, 1f, 1f, Adeno),
        new("phage", 0.75f, 0.025f, 0.9f, 1f, Phage),
        new("influenza", 0.27f, 0.03f, 1f, 0.95f, Influenza),
        new("mosaic", 0.13f, 0.015f, 1f, 1f, Mosaic),
        new("herpes", 0.87f, 0.02f, 0.95f, 1f, Herpes),
        new("retro", 0.61f, 0.02f, 1f, 1f, Retro),
        new("rhabdo", 0.06f, 0.015f, 1.05f, 1f, Rhabdo),
        new("pox", 0.09f, 0.02f, 0.55f, 0.85f, Pox),
        new("mimi", 0.95f, 0.03f, 1.1f, 0.7f, Mimi),
    };

    /// <summary>The look of variant <paramref name="variant"/> (0..3) of set <paramref name="set"/> (0..9).</summary>
    public static VirusLook Look(int set, int variant)
    {
        // A set outside the table throws here, while the variant is not checked and a larger one
        // would simply drift further in hue and size.
        var family = Families[set];
        // The variants sit evenly around the family hue. For corona, 0.99 with a step of 0.022,
        // they come out at 0.924, 0.968, 1.012 and 1.056.
        var tones = Tones.Of(family.Hue + (variant - 1.5f) * family.HueStep * 2f, family.Saturation, family.Value);
        return family.Draw(tones, variant, family);
    }

    /// <summary>
    /// Names count from one, so variant 0 of corona is "corona-1".
    /// </summary>
    private static string NameOf(Family f, int variant) => $"{f.Name}-{variant + 1}";

    /// <summary>
    /// Angles run counterclockwise from the right, so 90 degrees is straight up.
    /// </summary>
    private static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    /// <summary>A soft light from the upper left that gives round bodies their volume.</summary>
    private static IEnumerable<Shape> Gloss(Vector2 center, float radius)
    {
        // Offsets and sizes are all multiples of the radius, so the light keeps its place on a
        // body of any size. Callers add it after the opaque fills, which would otherwise hide it.
        yield return new CircleShape(center + V(-0.28f, 0.3f) * radius, radius * 0.62f, Color.White.WithAlpha(0.09f));
        yield return new CircleShape(center + V(-0.42f, 0.46f) * radius, radius * 0.22f, Color.White.WithAlpha(0.22f));
    }

    // ---- 1: corona, a round envelope crowned with club-shaped spikes ----

    private static VirusLook Corona(Tones t, int variant, Family f)
    {
        const float body = 1.42f;
        // The variants carry 14, 16, 18 and 20 spikes, which narrows the gap from about 25.7 to 18
        // degrees.
        int spikes = 14 + variant * 2;
        var coat = new List<Shape>();
        for (int i = 0; i < spikes; i++)
        {
            float a = i * 360f / spikes;
            // The stalk starts at 1.1, well inside the envelope's 1.42, so no gap can open between
            // spike and rim.
            coat.Add(new LineShape(Polar(1.1f, a), Polar(1.72f, a), 0.1f, t.Shade));
            coat.Add(new CircleShape(Polar(1.78f, a), 0.17f, t.Coat));
            // Three degrees of turn and a slightly larger radius put the highlight off the club's
            // centre, which makes the club look round.
            coat.Add(new CircleShape(Polar(1.81f, a + 3f), 0.07f, t.Tip.WithAlpha(0.8f)));
        }
        var shapes = new List<Shape>
        {
            new CircleShape(Vector2.Zero, body, t.Edge),
            new CircleShape(Vector2.Zero, body - 0.1f, t.Body),
        };
        shapes.AddRange(Gloss(Vector2.Zero, body));
        // Eleven beads 33 degrees apart make almost exactly one turn, and cycling through the
        // radii 0.95, 1.07 and 1.19 keeps them from reading as a plain ring.
        for (int i = 0; i < 11; i++)
            shapes.Add(new CircleShape(Polar(0.95f + (i % 3) * 0.12f, i * 33f + 10f), 0.07f, t.Tip.WithAlpha(0.55f)));
        var core = new List<Shape> { new CircleShape(Vector2.Zero, 0.72f, t.Core.WithAlpha(0.6f)) };
        // The nine beads reach out to 0.705, so they stay just within the core disc of 0.72.
        for (int i = 0; i < 9; i++) core.Add(new CircleShape(Polar(0.62f, i * 40f), 0.085f, t.Accent.WithAlpha(0.75f)));
        string name = NameOf(f, variant);
        // The hit circle of 1.55 lies between the envelope and the centres of the clubs at 1.78,
        // so the outer ends of the spikes do not count as body.
        return new VirusLook(name, new Sprite(name + " coat", coat), new Sprite(name + " body", shapes),
            new Sprite(name + " core", core), 14f, 0f, -22f, VirusHitArea.Circle(1.55f), Vector2.Zero, 1.3f);
    }

    // ---- 2: adeno, an icosahedral capsid with a knobbed fibre at every vertex ----

    private static VirusLook Adeno(Tones t, int variant, Family f)
    {
        const float radius = 1.55f;
        float fibre = 1.95f + variant * 0.05f;
        // Starting at 90 degrees in steps of 60 gives exactly the corners of the hexagons that
        // Star draws below, so fibres and facets meet the shell's corners.
        var vertices = Enumerable.Range(0, 6).Select(i => Polar(radius, 90f + i * 60f)).ToArray();
        var body = new List<Shape>();
        foreach (var v in vertices)
        {
            var dir = Vector2.Normalize(v);
            // Because the direction has length one, fibre is measured from the centre, not from
            // the corner: in variant 0 the visible part runs from 1.55 to 1.95.
            body.Add(new LineShape(v, dir * fibre, 0.055f, t.Shade));
            body.Add(new CircleShape(dir * (fibre + 0.06f), 0.13f, t.Tip));
        }
        // Three tips with equal inner and outer radii yield six corners at the same distance,
        // which makes this star a regular hexagon.
        body.Add(Star(Vector2.Zero, 3, radius, radius, t.Edge));
        body.Add(Star(Vector2.Zero, 3, radius - 0.1f, radius - 0.1f, t.Body));
        // Facets of the twenty-sided shell seen face on: lighter and darker triangles.
        for (int i = 0; i < 6; i++)
        {
            // Pulled in to 0.93, the corners reach about 1.44 and so stay inside the inner
            // hexagon's 1.45, leaving the dark rim clear.
            var a = vertices[i] * 0.93f;
            var b = vertices[(i + 1) % 6] * 0.93f;
            var facet = Poly(i % 2 == 0 ? t.Coat.WithAlpha(0.35f) : t.Shade.WithAlpha(0.45f), V(0f, 0f), a, b);
            body.Add(facet with { FromCentroid = false });
        }
        // Capsomeres: a lattice of small beads over the shell.
        for (int row = -3; row <= 3; row++)
            for (int col = -3; col <= 3; col++)
            {
                // Odd rows move by half a column so that the beads interlock. Comparing with 0
                // also works for negative rows, where the remainder of an odd number is -1.
                var p = V(col * 0.36f + (row % 2 == 0 ? 0f : 0.18f), row * 0.31f);
                // Keeps only beads between 0.72 and 1.24 from the centre, which leaves room for
                // the core and the rim. Row 0, column 1 at 0.36 is dropped, and column 3 at 1.08
                // stays.
                if (p.Length() < 0.72f || p.Length() > radius * 0.8f) continue;
                body.Add(new CircleShape(p, 0.07f, t.Tip.WithAlpha(0.45f)));
            }
        // The turn of 0 instead of the default 90 sets the core's hexagons 30 degrees off the
        // shell's.
        var core = new List<Shape>
        {
            Star(Vector2.Zero, 3, 0.74f, 0.74f, t.Core.WithAlpha(0.7f), 0f),
            Star(Vector2.Zero, 3, 0.62f, 0.62f, t.Core.WithAlpha(0.6f), 0f),
            new RingShape(Vector2.Zero, 0.5f, 0.04f, t.Accent.WithAlpha(0.5f)),
        };
        string name = NameOf(f, variant);
        // The coat is empty because the fibres belong to the body's list, which keeps them fixed
        // to their corners.
        return new VirusLook(name, new Sprite(name + " coat", Array.Empty<Shape>()), new Sprite(name + " body", body),
            new Sprite(name + " core", core), 0f, 9f, -14f, VirusHitArea.Circle(radius), Vector2.Zero, 1.25f);
    }

    // ---- 3: phage, a faceted head on a striped tail that stands on six jointed legs ----

    private static VirusLook Phage(Tones t, int variant, Family f)
    {
        float headTop = 2f, headW = 0.84f, headLow = 0.3f;
        float tailLen = 0.95f + variant * 0.06f;
        // The plate hangs at the lower end of the tail: 0.3 - 0.12 - 0.95 gives -0.77 in variant
        // 0, and the longest tail brings it down to -0.95.
        float plateY = headLow - 0.12f - tailLen;
        var coat = new List<Shape>();
        for (int side = -1; side <= 1; side += 2)
            for (int leg = 0; leg < 3; leg++)
            {
                // Hips at 0.15, 0.29 and 0.43 all lie under the plate, whose half width is 0.475.
                // Hips and knees move with the plate while the feet keep their height, so a longer
                // tail makes the phage crouch.
                var hip = V(side * (0.15f + leg * 0.14f), plateY);
                var knee = V(side * (0.85f + leg * 0.14f), plateY + 0.28f - leg * 0.1f);
                var foot = V(side * (0.95f + leg * 0.2f), -1.75f + leg * 0.08f);
                coat.Add(new LineShape(hip, knee, 0.07f, t.Shade));
                coat.Add(new LineShape(knee, foot, 0.06f, t.Shade));
                coat.Add(new CircleShape(knee, 0.06f, t.Coat));
                coat.Add(new CircleShape(foot, 0.07f, t.Tip));
            }

        // The corners go round from the top. The facet loop below joins each one to the next and
        // depends on that order.
        var head = new[] { V(0f, headTop), V(headW, headTop - 0.42f), V(headW, headLow + 0.42f), V(0f, headLow), V(-headW, headLow + 0.42f), V(-headW, headTop - 0.42f) };
        float headMid = (headTop + headLow) / 2f;
        var body = new List<Shape>
        {
            new RectShape(V(0f, headLow - 0.12f - tailLen / 2f), V(0.44f, tailLen), 0.06f, t.Edge),
        };
        for (int i = 0; i < 6 + variant; i++)
        {
            // Dividing by one less than the number of stripes puts the first at the top and the
            // last at the bottom for any tail length: from 0.1 to -0.69 in variant 0.
            float y = headLow - 0.2f - i * (tailLen - 0.16f) / (5 + variant);
            body.Add(new LineShape(V(-0.2f, y), V(0.2f, y), 0.06f, t.Coat.WithAlpha(0.8f)));
        }
        // The plate and the collar are added after the stripes so that they cover both ends of the
        // tail.
        body.Add(new RectShape(V(0f, plateY), V(0.95f, 0.16f), 0.05f, t.Body));
        body.Add(new RectShape(V(0f, headLow - 0.06f), V(0.62f, 0.14f), 0.04f, t.Body));
        // The points are shifted to the head's middle before scaling and back afterwards. Scaling
        // about the origin would push the outline upward instead of growing it evenly, while this
        // takes the top from 2 to about 2.05 and the bottom from 0.3 to about 0.25.
        body.Add(new PolygonShape(head.Select(p => (p - V(0f, headMid)) * 1.06f + V(0f, headMid)).ToArray(), t.Edge));
        body.Add(new PolygonShape(head, t.Body));
        var centre = V(0f, headMid);
        for (int i = 0; i < 6; i++)
        {
            var facet = Poly(i % 2 == 0 ? t.Coat.WithAlpha(0.3f) : t.Shade.WithAlpha(0.4f), centre, head[i] * 0.96f + centre * 0.04f, head[(i + 1) % 6] * 0.96f + centre * 0.04f);
            body.Add(facet with { FromCentroid = false });
        }
        body.Add(new CircleShape(V(-0.34f, headTop - 0.38f), 0.11f, Color.White.WithAlpha(0.3f)));
        var core = new List<Shape>
        {
            new CircleShape(centre, 0.5f, t.Core.WithAlpha(0.65f)),
            new RingShape(centre, 0.5f, 0.04f, t.Accent.WithAlpha(0.5f)),
        };
        string name = NameOf(f, variant);
        // The box takes in head, collar, tail and plate; the thin legs stay outside it.
        var hit = VirusHitArea.Box(V(0f, (headTop + plateY - 0.08f) / 2f), V(headW * 2f, headTop - plateY + 0.08f));
        // The core is drawn in the head, so the look is given the head's middle at (0, 1.15) where
        // round families pass the origin.
        return new VirusLook(name, new Sprite(name + " legs", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), 0f, 0f, 0f, hit, centre, 0.95f) { CoatPulse = 0.05f };
    }

    // ---- 4: influenza, a lumpy membrane bristling with rod and mushroom spikes ----

    private static VirusLook Influenza(Tones t, int variant, Family f)
    {
        const float mean = 1.32f, lump1 = 0.09f, lump2 = 0.05f, edge = 0.08f;
        // The phase only moves the lumps around the rim, so the variants differ in outline but not
        // in greatest size.
        float phase = variant * 1.3f;
        // Whole multiples of the angle make the outline close on itself after a full turn. The
        // radius stays between 1.18 and 1.46.
        float Radius(float a) => mean + lump1 * MathF.Sin(3f * a + phase) + lump2 * MathF.Sin(5f * a + 2f * phase);
        Vector2[] Outline(float grow) => Enumerable.Range(0, 56).Select(i =>
        {
            float a = i * MathF.Tau / 56f;
            return new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Radius(a) + grow);
        }).ToArray();

        int spikes = 26 + variant * 2;
        var coat = new List<Shape>();
        for (int i = 0; i < spikes; i++)
        {
            float a = i * 360f / spikes;
            // The stem starts at 1.15, below the smallest radius the membrane can have, so it is
            // rooted even in a hollow.
            coat.Add(new LineShape(Polar(1.15f, a), Polar(1.74f, a), 0.08f, t.Shade));
            // Every third spike is a round mushroom and the rest are short thick rods, which makes
            // 9 mushrooms among the 26 spikes of variant 0.
            if (i % 3 == 0) coat.Add(new CircleShape(Polar(1.76f, a), 0.11f, t.Tip));
            else coat.Add(new LineShape(Polar(1.66f, a), Polar(1.8f, a), 0.15f, t.Coat));
        }
        var body = new List<Shape> { new PolygonShape(Outline(edge), t.Edge), new PolygonShape(Outline(0f), t.Body) };
        body.AddRange(Gloss(Vector2.Zero, mean));
        // Eight genome segments curled inside.
        var core = new List<Shape> { new CircleShape(Vector2.Zero, 0.68f, t.Core.WithAlpha(0.55f)) };
        for (int i = 0; i < 8; i++)
        {
            // Segments alternate between radii 0.55 and 0.73. The variant turns their places but
            // not the direction of the strokes, so their slant differs from one variant to the
            // next.
            var at = Polar(0.55f + (i % 2) * 0.18f, i * 45f + variant * 10f);
            var along = Polar(0.2f, i * 45f + 70f);
            core.Add(new LineShape(at - along, at + along, 0.09f, t.Accent.WithAlpha(0.7f)));
        }
        string name = NameOf(f, variant);
        // The sum of mean, both lumps and edge is 1.54, a limit the outline cannot exceed.
        // Deriving it keeps the hit circle right when those constants change.
        return new VirusLook(name, new Sprite(name + " coat", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), -10f, 0f, 16f, VirusHitArea.Circle(mean + lump1 + lump2 + edge), Vector2.Zero, 1.25f);
    }

    // ---- 5: mosaic rod, a helical capsule of stacked protein discs ----

    private static VirusLook Mosaic(Tones t, int variant, Family f)
    {
        float length = 3.3f + variant * 0.15f, thickness = 1.45f;
        var size = V(length, thickness);
        // Each glow layer takes half its own padded thickness as corner radius, so it stays a true
        // capsule like the rod itself.
        var coat = new List<Shape>
        {
            new RectShape(Vector2.Zero, size + V(0.34f, 0.34f), (thickness + 0.34f) / 2f, t.Coat.WithAlpha(0.18f)),
            new RectShape(Vector2.Zero, size + V(0.16f, 0.16f), (thickness + 0.16f) / 2f, t.Coat.WithAlpha(0.28f)),
        };
        var body = new List<Shape>
        {
            new RectShape(Vector2.Zero, size, thickness / 2f, t.Edge),
            new RectShape(Vector2.Zero, size - V(0.12f, 0.12f), (thickness - 0.12f) / 2f, t.Body),
        };
        // Slanted bands: the helix of stacked coat-protein discs seen from the side.
        float half = length / 2f - thickness / 2f;
        int band = 0;
        // The bands cover the straight part of the rod, between the centres of its round ends. The
        // extra 0.01 absorbs rounding from the repeated additions: in variant 1 half is 1.0 and
        // the last band falls right on the limit.
        for (float x = -half; x <= half + 0.01f; x += 0.2f, band++)
            body.Add(new LineShape(V(x - 0.14f, -0.56f), V(x + 0.14f, 0.56f), 0.1f, band % 2 == 0 ? t.Edge.WithAlpha(0.6f) : t.Tip.WithAlpha(0.4f)));
        body.Add(new RectShape(V(0f, 0.42f), V(length - thickness * 0.9f, 0.14f), 0.07f, Color.White.WithAlpha(0.28f)));
        // The genome winds through the middle of the rod.
        for (float x = -half - 0.3f; x <= half + 0.31f; x += 0.09f)
            body.Add(new CircleShape(V(x, 0.3f * MathF.Sin(x * 4.2f + variant)), 0.05f, t.Accent.WithAlpha(0.85f)));
        var core = new List<Shape> { new RectShape(Vector2.Zero, V(1.4f, 0.74f), 0.37f, t.Core.WithAlpha(0.6f)) };
        string name = NameOf(f, variant);
        // The hit box is the rod alone, without the glow around it.
        return new VirusLook(name, new Sprite(name + " glow", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), 0f, 0f, 0f, VirusHitArea.Box(Vector2.Zero, size), Vector2.Zero, 1.05f) { CoatPulse = 0.04f };
    }

    // ---- 6: herpes, a capsid inside a thick tegument inside a fuzzy envelope ----

    private static VirusLook Herpes(Tones t, int variant, Family f)
    {
        const float envelope = 1.6f;
        // Adding four per variant keeps the count even, at 30 to 42, so long and short spikes
        // still alternate where the ring closes.
        int spikes = 30 + variant * 4;
        var coat = new List<Shape>();
        for (int i = 0; i < spikes; i++)
        {
            float a = i * 360f / spikes;
            float tip = 1.82f + (i % 2) * 0.07f;
            coat.Add(new LineShape(Polar(1.4f, a), Polar(tip, a), 0.055f, t.Shade));
            coat.Add(new CircleShape(Polar(tip, a), 0.06f, t.Tip));
        }
        var body = new List<Shape>
        {
            new CircleShape(Vector2.Zero, envelope, t.Edge),
            new CircleShape(Vector2.Zero, envelope - 0.1f, t.Body.WithAlpha(0.9f)),
            new CircleShape(Vector2.Zero, 1.2f, t.Shade),
        };
        for (int i = 0; i < 16; i++)
            body.Add(new CircleShape(Polar(1.03f + (i % 3) * 0.06f, i * 22.5f + 7f), 0.06f, t.Tip.WithAlpha(0.4f)));
        body.AddRange(Gloss(Vector2.Zero, envelope));
        // Two hexagons 0.08 apart leave an accent-coloured border around the capsid.
        var core = new List<Shape> { Star(Vector2.Zero, 3, 0.98f, 0.98f, t.Accent), Star(Vector2.Zero, 3, 0.9f, 0.9f, t.Coat) };
        // These are the corners of the inner hexagon. The loop puts a bead on each corner and a
        // smaller one halfway to the next, wrapping from the last corner to the first.
        var capsid = Enumerable.Range(0, 6).Select(i => Polar(0.9f, 90f + i * 60f)).ToArray();
        for (int i = 0; i < 6; i++)
        {
            core.Add(new CircleShape(capsid[i], 0.09f, t.Tip));
            core.Add(new CircleShape((capsid[i] + capsid[(i + 1) % 6]) / 2f, 0.07f, t.Tip.WithAlpha(0.8f)));
        }
        core.Add(new CircleShape(Vector2.Zero, 0.58f, t.Core.WithAlpha(0.85f)));
        string name = NameOf(f, variant);
        return new VirusLook(name, new Sprite(name + " coat", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), 8f, 0f, -12f, VirusHitArea.Circle(envelope), Vector2.Zero, 1.2f);
    }

    // ---- 7: retrovirus, a cone-shaped core in an envelope with sparse three-lobed spikes ----

    private static VirusLook Retro(Tones t, int variant, Family f)
    {
        const float envelope = 1.5f;
        int spikes = 9 + variant;
        var coat = new List<Shape>();
        for (int i = 0; i < spikes; i++)
        {
            float a = i * 360f / spikes;
            // As in the other spiked families, the stem begins inside the envelope so that its
            // foot is covered.
            coat.Add(new LineShape(Polar(1.3f, a), Polar(1.72f, a), 0.08f, t.Shade));
            // The three lobes lie 4.2 degrees apart and overlap, since that is only about 0.13 at
            // radius 1.8. The middle one is pushed out by another 0.05, which gives the trefoil
            // its point.
            for (int lobe = -1; lobe <= 1; lobe++)
                coat.Add(new CircleShape(Polar(1.8f, a + lobe * 4.2f) + Polar(lobe == 0 ? 0.05f : 0f, a), 0.1f, t.Coat));
            coat.Add(new CircleShape(Polar(1.84f, a), 0.05f, t.Tip));
        }
        var body = new List<Shape>
        {
            new CircleShape(Vector2.Zero, envelope, t.Edge),
            new CircleShape(Vector2.Zero, envelope - 0.1f, t.Body),
            new RingShape(Vector2.Zero, 1.22f, 0.08f, t.Shade.WithAlpha(0.8f)),
        };
        body.AddRange(Gloss(Vector2.Zero, envelope));
        // The inner cone is smaller than the accent one on all sides, and the margin left between
        // them forms the core's shell.
        var core = new List<Shape>
        {
            Poly(t.Accent, V(-0.34f, 0.86f), V(0.34f, 0.86f), V(0.8f, -0.74f), V(-0.8f, -0.74f)),
            Poly(t.Core, V(-0.27f, 0.76f), V(0.27f, 0.76f), V(0.68f, -0.65f), V(-0.68f, -0.65f)),
            new LineShape(V(-0.2f, 0.5f), V(-0.42f, -0.45f), 0.06f, t.Tip.WithAlpha(0.5f)),
            new LineShape(V(0.2f, 0.5f), V(0.42f, -0.45f), 0.06f, t.Tip.WithAlpha(0.5f)),
        };
        string name = NameOf(f, variant);
        return new VirusLook(name, new Sprite(name + " coat", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), 11f, 0f, 0f, VirusHitArea.Circle(envelope), V(0f, -0.05f), 1.2f);
    }

    // ---- 8: rhabdo, a bullet with a rounded nose, a flat base and a fringe of spikes ----

    private static VirusLook Rhabdo(Tones t, int variant, Family f)
    {
        const float width = 0.76f, nose = 0.95f;
        float baseY = -1.45f - variant * 0.06f;
        // Grow widens the nose radius and the sides and lowers the base by the same amount, so
        // calling it with 0.07 and then 0 gives a body with an even rim.
        PolygonShape Bullet(float grow, Color fill)
        {
            var rightHalf = new List<Vector2>();
            // Nine points in steps of 11.25 degrees lead from the tip down to the right-hand side,
            // the top-to-bottom order that Mirrored expects.
            for (int i = 0; i <= 8; i++) rightHalf.Add(V(0f, nose) + Polar(width + grow, 90f - i * 11.25f));
            rightHalf.Add(V(width + grow, baseY - grow));
            rightHalf.Add(V(0f, baseY - grow));
            return Mirrored(rightHalf, fill);
        }

        var coat = new List<Shape>();
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen spikes from 0 to 180 degrees cover the nose only; the straight sides get
            // theirs in the next loop.
            float a = i * 15f;
            coat.Add(new LineShape(V(0f, nose) + Polar(width - 0.1f, a), V(0f, nose) + Polar(width + 0.28f, a), 0.07f, t.Shade));
            coat.Add(new CircleShape(V(0f, nose) + Polar(width + 0.3f, a), 0.075f, t.Tip));
        }
        // Starting 0.2 below the nose's centre leaves a gap to the arc's lowest spikes, which
        // stand at that centre's height. The loop ends before the base, so longer variants get
        // more spikes rather than wider gaps.
        for (float y = nose - 0.2f; y > baseY + 0.1f; y -= 0.24f)
            for (int side = -1; side <= 1; side += 2)
            {
                coat.Add(new LineShape(V(side * (width - 0.1f), y), V(side * (width + 0.28f), y), 0.07f, t.Shade));
                coat.Add(new CircleShape(V(side * (width + 0.3f), y), 0.075f, t.Tip));
            }
        var body = new List<Shape> { Bullet(0.07f, t.Edge), Bullet(0f, t.Body) };
        for (float y = nose + 0.2f; y > baseY + 0.12f; y -= 0.2f)
        {
            // Above the nose's centre the band must fit the circle: at a height of 0.2 the half
            // width is the root of 0.5776 - 0.04, less 0.12, or about 0.61. Below it the sides are
            // straight and the value is 0.64. Max keeps the root's argument from going negative
            // should a band ever start above the tip.
            float halfW = y > nose ? MathF.Sqrt(MathF.Max(0f, width * width - (y - nose) * (y - nose))) - 0.12f : width - 0.12f;
            if (halfW > 0.1f) body.Add(new LineShape(V(-halfW, y), V(halfW, y - 0.06f), 0.07f, t.Shade.WithAlpha(0.6f)));
        }
        body.Add(new RectShape(V(-0.42f, 0.2f), V(0.12f, 1.6f), 0.06f, Color.White.WithAlpha(0.18f)));
        body.Add(new RectShape(V(0f, baseY + 0.1f), V(width * 2f - 0.04f, 0.2f), 0.04f, t.Edge));
        var core = new List<Shape> { new RectShape(V(0f, 0.15f), V(1.02f, 1.25f), 0.4f, t.Core.WithAlpha(0.7f)) };
        string name = NameOf(f, variant);
        float top = nose + width;
        // The box runs from the tip at 1.71 to the base, 3.16 tall in variant 0, and leaves out
        // the fringe on both sides.
        var hit = VirusHitArea.Box(V(0f, (top + baseY) / 2f), V(width * 2f, top - baseY));
        return new VirusLook(name, new Sprite(name + " fringe", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), 0f, 0f, 0f, hit, V(0f, 0.15f), 1.05f) { CoatPulse = 0.03f };
    }

    // ---- 9: pox, a rounded brick covered in tubules around a dumbbell core ----

    private static VirusLook Pox(Tones t, int variant, Family f)
    {
        var size = V(2.5f + variant * 0.08f, 3f);
        var coat = new List<Shape>
        {
            new RectShape(Vector2.Zero, size + V(0.36f, 0.36f), 0.8f, t.Coat.WithAlpha(0.2f)),
        };
        var body = new List<Shape>
        {
            new RectShape(Vector2.Zero, size, 0.62f, t.Edge),
            new RectShape(Vector2.Zero, size - V(0.14f, 0.14f), 0.56f, t.Body),
        };
        // Surface tubules: short wavy strokes in rows.
        var random = new Random(17 + variant);
        // The 0.38 in the inner condition is the largest jitter of 0.14 plus the tubule's width of
        // 0.24, so no stroke comes nearer than 0.24 to the right edge.
        for (float y = -size.Y / 2f + 0.32f; y <= size.Y / 2f - 0.32f; y += 0.3f)
            for (float x = -size.X / 2f + 0.28f; x + 0.38f <= size.X / 2f - 0.24f; x += 0.45f)
            {
                var at = V(x + (float)random.NextDouble() * 0.14f, y + (float)random.NextDouble() * 0.1f);
                // Two strokes sharing the raised middle point form one small wave.
                body.Add(new LineShape(at, at + V(0.12f, 0.07f), 0.06f, t.Tip.WithAlpha(0.35f)));
                body.Add(new LineShape(at + V(0.12f, 0.07f), at + V(0.24f, 0f), 0.06f, t.Tip.WithAlpha(0.35f)));
            }
        // Two discs joined by a bar make the dumbbell. They share one translucent colour, so the
        // places where they overlap come out denser.
        var core = new List<Shape>
        {
            new RectShape(V(-1.0f, 0f), V(0.3f, 1.1f), 0.15f, t.Accent.WithAlpha(0.6f)),
            new RectShape(V(1.0f, 0f), V(0.3f, 1.1f), 0.15f, t.Accent.WithAlpha(0.6f)),
            new CircleShape(V(0f, 0.62f), 0.55f, t.Core.WithAlpha(0.85f)),
            new CircleShape(V(0f, -0.62f), 0.55f, t.Core.WithAlpha(0.85f)),
            new RectShape(Vector2.Zero, V(0.76f, 1.2f), 0.2f, t.Core.WithAlpha(0.85f)),
        };
        string name = NameOf(f, variant);
        return new VirusLook(name, new Sprite(name + " glow", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), 0f, 0f, 0f, VirusHitArea.Box(Vector2.Zero, size), Vector2.Zero, 1.2f) { CoatPulse = 0.04f };
    }

    // ---- 10: mimi, a giant capsid wrapped in dense hair with a star-shaped portal ----

    private static VirusLook Mimi(Tones t, int variant, Family f)
    {
        const float radius = 1.34f;
        var random = new Random(31 + variant);
        int fibres = 56 + variant * 6;
        var coat = new List<Shape> { new CircleShape(Vector2.Zero, 1.75f, t.Tip.WithAlpha(0.12f)) };
        for (int i = 0; i < fibres; i++)
        {
            // The spacing runs from about 6.4 degrees with 56 hairs down to 4.9 with 74. A jitter
            // below 3 degrees roughens it without letting neighbouring roots swap places.
            float a = i * 360f / fibres + (float)random.NextDouble() * 3f;
            float tip = 1.62f + (float)random.NextDouble() * 0.25f;
            // The outer end is turned 4 degrees further than the root, so all the hair leans the
            // same way.
            coat.Add(new LineShape(Polar(1.1f, a), Polar(tip, a + 4f), 0.035f, (i % 2 == 0 ? t.Tip : t.Accent).WithAlpha(0.85f)));
        }
        var body = new List<Shape> { Star(Vector2.Zero, 3, radius, radius, t.Accent), Star(Vector2.Zero, 3, radius - 0.08f, radius - 0.08f, t.Body) };
        // At 0.92 of the radius the facets end near 1.23, inside the inner hexagon's 1.26, and the
        // border stays visible.
        var vertices = Enumerable.Range(0, 6).Select(i => Polar(radius * 0.92f, 90f + i * 60f)).ToArray();
        for (int i = 0; i < 6; i++)
        {
            var facet = Poly(i % 2 == 0 ? t.Shade.WithAlpha(0.55f) : t.Edge.WithAlpha(0.45f), V(0f, 0f), vertices[i], vertices[(i + 1) % 6]);
            body.Add(facet with { FromCentroid = false });
        }
        // The portal is centred at 0.98 and its top tip reaches 1.24, so it fits just under the
        // capsid's upper corner. It comes after the facets, which would tint it otherwise.
        body.Add(Star(V(0f, radius - 0.36f), 5, 0.26f, 0.11f, t.Tip));
        var core = new List<Shape>
        {
            new CircleShape(Vector2.Zero, 0.7f, t.Core.WithAlpha(0.85f)),
            new RingShape(Vector2.Zero, 0.7f, 0.05f, t.Tip.WithAlpha(0.6f)),
            new RingShape(Vector2.Zero, 0.5f, 0.03f, t.Accent.WithAlpha(0.4f)),
        };
        string name = NameOf(f, variant);
        // Only the capsid's radius of 1.34 counts for hits; the hair reaches to as much as 1.87
        // and is left out.
        return new VirusLook(name, new Sprite(name + " hair", coat), new Sprite(name + " body", body),
            new Sprite(name + " core", core), -6f, 4f, 0f, VirusHitArea.Circle(radius), V(0f, -0.08f), 1.2f);
    }
}
