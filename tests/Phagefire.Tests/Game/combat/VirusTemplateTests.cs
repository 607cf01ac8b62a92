/*
 * Checks the virus templates themselves: their number and names, the object tree of a copy, and
 * how well the collider fits the picture. The fit is measured by sampling: Coverage lays a grid of
 * points over a spawned virus and asks Hits and Drawn about every point. Drawn moves the point
 * into the layer's own space and leaves the geometry to Covers and its two helpers. Copies are
 * spawned, stepped once and removed before the next, so a single test virus stands in the scene at
 * a time.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.VirusStage;

namespace Phagefire.Tests.Game.combat;

public class VirusTemplateTests
{
    /// <summary>Every scale the spawner and the splits give a virus.</summary>
    private static readonly float[] FieldScales = { 0.14f, 0.16f, 0.18f, 0.2f, 0.21f, 0.24f, 0.26f, 0.3f };

    /// <summary>
    /// Set indexes 0 to 9, matching the count of ten asserted below; a set added later needs this
    /// range widened to be tested.
    /// </summary>
    public static TheoryData<int> SetNumbers => new(Enumerable.Range(0, 10));

    [Fact]
    public void There_are_ten_sets_of_several_templates_whose_names_never_split()
    {
        Assert.Equal(10, VirusTemplates.Sets.Count);
        Assert.All(VirusTemplates.Sets, set => Assert.InRange(set.Count, 3, 9));
        var names = AllTemplates.Select(t => t.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Splitting is looked up by name, so a template whose own name were a key there could
        // split without the spawner having renamed it.
        Assert.DoesNotContain(names, Virus.SplitsByName.ContainsKey);
    }

    [Theory]
    [MemberData(nameof(SetNumbers))]
    public void Each_copy_is_a_tagged_virus_with_its_health_on_a_canvas_text_and_distinct_pictures(int set)
    {
        using var game = Menu();
        // Filled across one set, so a picture shared by two templates of the same set fails;
        // different sets are separate cases and are not compared.
        var coats = new HashSet<Sprite>();
        foreach (var template in VirusTemplates.Sets[set])
        {
            var virus = Spawn(game, new Vector3(0f, 2f, 0f), template: template, health: 42f);
            var obj = virus.Owner;
            Assert.Equal("virus", obj.Tag);
            Assert.Single(obj.GetComponents<Collider>());
            Assert.NotNull(obj.GetChild(0).GetComponent<Canvas>());
            var label = obj.GetChild(0).GetChild(0).GetComponent<UIText>();
            Assert.NotNull(label);
            // The label takes over the health written by Spawn during this step, so its text is
            // read afterwards.
            game.Step();
            Assert.Equal("42", label.Text);
            // Child 0 is the canvas and children 1 to 3 are the picture layers; layers[1], the
            // body, is therefore child 2.
            var layers = Enumerable.Range(1, 3).Select(i => obj.GetChild(i).GetComponent<SpriteRenderer>()!.Sprite!).ToList();
            Assert.All(layers, l => Assert.NotNull(l));
            Assert.True(coats.Add(layers[1]), "each template has its own body");
            game.Scene.Remove(obj);
            game.Step();
        }
    }

    [Theory]
    [MemberData(nameof(SetNumbers))]
    public void The_hit_area_matches_the_drawing_at_every_field_scale(int set)
    {
        using var game = Menu();
        foreach (var template in VirusTemplates.Sets[set])
            foreach (float scale in FieldScales)
            {
                var virus = Spawn(game, new Vector3(0.5f, 1f, 0f), template: template, scale: scale);
                game.Step();
                // The two shares guard opposite errors: too large a collider lowers the first, too
                // small a one lowers the second.
                var (hitDrawn, drawnHit) = Coverage(virus.Owner);
                // Bullets neither strike empty space nor pass through the body.
                Assert.True(hitDrawn > 0.6f, $"{template.Name} at {scale}: only {hitDrawn:P0} of the hit area is drawn");
                Assert.True(drawnHit > 0.75f, $"{template.Name} at {scale}: only {drawnHit:P0} of the drawing can be hit");
                game.Scene.Remove(virus.Owner);
                game.Step();
            }
    }

    /// <summary>On a world grid around the virus: the share of the hit area that is drawn, and of the drawing that is hit.</summary>
    private static (float HitDrawn, float DrawnHit) Coverage(SceneObject virus)
    {
        var layers = Enumerable.Range(1, 3).Select(i => virus.GetChild(i)).ToList();
        var collider = virus.GetComponent<Collider>()!;
        // The grid grows with the virus, about 49 points a side at any scale. At scale 0.2 it
        // reaches 0.5 from the centre in steps of about 0.021.
        float reach = 2.5f * virus.Scale.X, step = reach / 24f;
        var centre = virus.Position;
        int hit = 0, hitDrawn = 0, drawn = 0, drawnHit = 0;
        for (float x = -reach; x <= reach; x += step)
            for (float y = -reach; y <= reach; y += step)
            {
                var p = new Vector2(centre.X + x, centre.Y + y);
                bool inHit = Hits(collider, p);
                bool isDrawn = layers.Any(l => Drawn(l, p));
                if (inHit) { hit++; if (isDrawn) hitDrawn++; }
                if (isDrawn) { drawn++; if (inHit) drawnHit++; }
            }
        // If no point is hit, or none drawn, the float division gives NaN. NaN is not greater than
        // the thresholds, so the test fails instead of passing on an empty sample.
        return ((float)hitDrawn / hit, (float)drawnHit / drawn);
    }

    /// <summary>Whether the collider, as the physics world sizes it, covers the world point.</summary>
    private static bool Hits(Collider collider, Vector2 p) => collider switch
    {
        CircleCollider c => Vector2.Distance(p, c.WorldCenter) <= c.WorldRadius,
        BoxCollider b => MathF.Abs(p.X - b.WorldCenter.X) <= b.WorldSize.X / 2f && MathF.Abs(p.Y - b.WorldCenter.Y) <= b.WorldSize.Y / 2f,
        _ => false,
    };

    /// <summary>Whether a clearly visible shape of the layer's sprite covers the world point (faint glows do not count).</summary>
    private static bool Drawn(SceneObject layer, Vector2 world)
    {
        // Shapes are stored in the layer's coordinates, so bringing the point there takes care of
        // the position, rotation and scale of the virus and the layer at once.
        var local3 = layer.InverseTransformPoint(new Vector3(world, 0f));
        var p = new Vector2(local3.X, local3.Y);
        return layer.GetComponent<SpriteRenderer>()!.Sprite!.Shapes.Any(s => s.Fill.A >= 0.3f && Covers(s, p));
    }

    /// <summary>
    /// Edges count as covered. A ring of radius 1 and thickness 0.2 covers distances 0.9 to 1.1 and
    /// leaves its middle open; a shape type not listed covers nothing.
    /// </summary>
    private static bool Covers(Shape shape, Vector2 p) => shape switch
    {
        CircleShape c => Vector2.Distance(p, c.Center) <= c.Radius,
        RingShape r => MathF.Abs(Vector2.Distance(p, r.Center) - r.Radius) <= r.Thickness / 2f,
        LineShape l => DistanceToSegment(p, l.From, l.To) <= l.Width / 2f,
        RectShape r => MathF.Abs(p.X - r.Center.X) <= r.Size.X / 2f && MathF.Abs(p.Y - r.Center.Y) <= r.Size.Y / 2f,
        PolygonShape g => InPolygon(g.Points, p),
        _ => false,
    };

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // t is the place of the nearest point along the segment, clamped to its ends. For (0,0) to
        // (4,0) and p (6,3), t is 24/16 = 1.5, cut to 1, so the distance is measured from (4,0).
        // The tiny minimum avoids dividing by zero when both ends coincide, which leaves the
        // distance to a.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-9f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Counts the edges crossed by a ray running right from p; an odd number means inside. In a
    /// square from (0,0) to (2,2), p (1,1) crosses one edge and is inside, while (-1,1) crosses two
    /// and is outside.
    /// </summary>
    private static bool InPolygon(Vector2[] points, Vector2 p)
    {
        bool inside = false;
        // j trails i and starts at the last point, so the closing edge is included; an empty array
        // gives false. Horizontal edges fail the first comparison, so the division never meets
        // equal heights.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y) &&
                p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                inside = !inside;
        return inside;
    }
}
