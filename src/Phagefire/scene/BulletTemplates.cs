using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The 45 shot templates (each ship's blue set, the shared red and yellow sets), the hit spark and
/// the wall above the field. A shot of pattern n is a symmetric fan that widens with n.
/// </summary>
public static class BulletTemplates
{
    /// <summary>The shared red and yellow sets and the hit spark, handed to the controller.</summary>
    public static void Build(Scene scene, SceneWiring wiring)
    {
        BulletWall.Build(scene);
        foreach (var (kind, template) in RedAndYellow)
            wiring.Wire(m => m.BulletSlot(kind) = template);
        wiring.Wire(m => (m.bullethitparticle, m.timeForBullet) = (Spark, SceneValues.BulletValues.timeForBullet));
    }

    // Made once for the game, not per load: the copies a scene keeps of them stay usable after a reload.
    private static readonly KindTemplate[] RedAndYellow = [.. Set(BulletColour.Red, BulletArt.Red()), .. Set(BulletColour.Yellow, BulletArt.Yellow())];
    private static readonly KindTemplate[][] BlueSets = ShipSets();
    private static readonly Template Spark = HitSpark();

    // Plain loops and a class: as a query over key-value structs, these tables had some forty methods
    // compiled at start-up, on the way to the first frame.
    private sealed record KindTemplate(BulletKind Kind, Template Template);

    private static KindTemplate[][] ShipSets()
    {
        var sets = new KindTemplate[ShipArt.Count][];
        for (int ship = 0; ship < sets.Length; ship++) sets[ship] = Set(BulletColour.Blue, BulletArt.ForShip(ship));
        return sets;
    }

    /// <summary>Gives a ship its blue set and the weapon values it starts from.</summary>
    public static void Arm(ship_properties ship, int index)
    {
        foreach (var (kind, template) in BlueSets[index])
            ship.Blue(kind.Number) = template;
        ship.ship_no = index;
        ship.basic_bulletno = SceneValues.BulletValues.ShipBasicPattern;
        ship.currentbullet = ship.Blue(SceneValues.BulletValues.ShipBasicPattern);
        ship.fire_rate = SceneValues.BulletValues.ShipFireRate;
        ship.damage = SceneValues.BulletValues.ShipDamage;
    }

    private static KindTemplate[] Set(BulletColour colour, Sprite sprite)
    {
        var set = new KindTemplate[BulletKind.PatternNumbers.Count];
        for (int i = 0; i < set.Length; i++)
        {
            var kind = new BulletKind(colour, BulletKind.PatternNumbers[i]);
            set[i] = new KindTemplate(kind, Shot(kind, sprite));
        }
        return set;
    }

    // Shots and sparks come by the hundred a minute: their copies are kept and reused.
    private static Template Shot(BulletKind kind, Sprite sprite) => Template.Pooled(kind.Name, scene =>
    {
        var root = scene.CreateObject(kind.Name);
        root.Add<destroyParent>();
        int count = SceneValues.BulletValues.Fans[kind.Number].Count;
        for (int i = 0; i < count; i++)
        {
            var bullet = scene.CreateObject("bullet", root);
            bullet.Tag = Tags.Bullet;
            bullet.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.SortOrder = SceneValues.BulletValues.SortOrder; });
            bullet.Add<CircleCollider>(c => c.Radius = SceneValues.BulletValues.HitRadius);
            bullet.Add<Body>();
            bullet.Add<Bullet>();
            if (kind.Colour == BulletColour.Red) bullet.Add<BulletforRed>();
        }
        LayOutFan(root, kind);
        return root;
    }, root => LayOutFan(root, kind));

    /// <summary>Puts each bullet of a shot in its place in the fan, at rest.</summary>
    private static void LayOutFan(SceneObject root, BulletKind kind)
    {
        var (count, spread) = SceneValues.BulletValues.Fans[kind.Number];
        for (int i = 0; i < count; i++)
        {
            // t runs from -(count-1)/2 to +(count-1)/2: the fan is symmetric about the middle.
            float t = i - (count - 1) / 2f;
            float angle = count > 1 ? spread * t / (count - 1) : 0f;
            var bullet = root.GetChild(i);
            bullet.LocalPosition = new Vector3(t * SceneValues.BulletValues.Spacing, -MathF.Abs(t) * SceneValues.BulletValues.Stagger, 0f);
            bullet.LocalRotation = -angle;
            bullet.GetComponent<Body>()!.Velocity = Vector2.Zero;
        }
    }

    private static Template HitSpark() => Template.Pooled("bullethitparticle", scene =>
    {
        var spark = scene.CreateObject("bullethitparticle");
        spark.Add<ParticleEffect>(p =>
        {
            p.Count = SceneValues.BulletValues.SparkCount;
            p.MinSpeed = SceneValues.BulletValues.SparkMinSpeed;
            p.MaxSpeed = SceneValues.BulletValues.SparkMaxSpeed;
            p.Life = SceneValues.BulletValues.SparkLife;
            p.Size = SceneValues.BulletValues.SparkSize;
            p.StartColor = BulletArt.SparkStart;
            p.EndColor = BulletArt.SparkEnd;
            // Gone with its last spark, not seconds after.
            p.RemoveWhenDone = true;
        });
        return spark;
    }, _ => { });
}
