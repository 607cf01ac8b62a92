using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The 45 shot templates (each ship's blue set, the shared red and yellow sets), the hit spark and
/// the wall above the field. A shot of pattern n is a symmetric fan that widens with n.
/// </summary>
public static class BulletTemplates
{
    public static class BulletValues
    {
        /// <summary>Seconds from the start of a level to the first shot: the menu has slid away by then.</summary>
        public const float timeForBullet = 0.6f;
        /// <summary>Hit radius of one bullet, in its own units.</summary>
        public const float HitRadius = 0.1f;
        /// <summary>Side-by-side distance of neighbouring bullets of a fan where they leave the ship.</summary>
        public const float Spacing = 0.14f;
        /// <summary>How far each step out from the middle sits behind it, so a fan leaves in a shallow V.</summary>
        public const float Stagger = 0.035f;
        /// <summary>Under the ship (20), so shots seem to leave from inside its nose.</summary>
        public const int SortOrder = 15;

        /// <summary>Bullets per shot and the whole fan's angle in degrees, by pattern number.</summary>
        public static readonly IReadOnlyDictionary<int, (int Count, float Spread)> Fans = new Dictionary<int, (int, float)>
        {
            [1] = (1, 0f), [2] = (2, 3f), [3] = (3, 8f), [4] = (3, 12f), [5] = (4, 15f),
            [6] = (4, 19f), [7] = (5, 22f), [8] = (5, 26f), [9] = (6, 29f), [10] = (6, 33f),
            [11] = (7, 36f), [12] = (7, 40f), [13] = (8, 43f), [14] = (8, 47f), [20] = (11, 60f),
        };

        // What a ship beyond the ten with saved levels would fire; the ten get theirs from their levels.
        public const int ShipBasicPattern = 1;
        public const float ShipFireRate = 0.115f;
        public const float ShipDamage = 1f;

        public const int SparkCount = 9;
        public const float SparkMinSpeed = 0.8f;
        public const float SparkMaxSpeed = 2.6f;
        public const float SparkLife = 0.28f;
        public const float SparkSize = 0.055f;
    }

    /// <summary>The shared red and yellow sets and the hit spark, handed to the controller.</summary>
    public static void Build(Scene scene, SceneWiring wiring)
    {
        BulletWall.Build(scene);
        foreach (var (kind, template) in Set(BulletColour.Red, BulletArt.Red()).Concat(Set(BulletColour.Yellow, BulletArt.Yellow())))
            wiring.Wire(m => m.BulletSlot(kind) = template);
        var spark = HitSpark();
        wiring.Wire(m => (m.bullethitparticle, m.timeForBullet) = (spark, BulletValues.timeForBullet));
    }

    /// <summary>Gives a ship its blue set and the weapon values it starts from.</summary>
    public static void Arm(ship_properties ship, int index)
    {
        foreach (var (kind, template) in Set(BulletColour.Blue, BulletArt.ForShip(index)))
            ship.Blue(kind.Number) = template;
        ship.ship_no = index;
        ship.basic_bulletno = BulletValues.ShipBasicPattern;
        ship.currentbullet = ship.Blue(BulletValues.ShipBasicPattern);
        ship.fire_rate = BulletValues.ShipFireRate;
        ship.damage = BulletValues.ShipDamage;
    }

    private static IEnumerable<KeyValuePair<BulletKind, Template>> Set(BulletColour colour, Sprite sprite) =>
        BulletKind.PatternNumbers.Select(n => new BulletKind(colour, n)).Select(kind => KeyValuePair.Create(kind, Shot(kind, sprite)));

    // Shots and sparks come by the hundred a minute: their copies are kept and reused.
    private static Template Shot(BulletKind kind, Sprite sprite) => Template.Pooled(kind.Name, scene =>
    {
        var root = scene.CreateObject(kind.Name);
        root.Add<destroyParent>();
        int count = BulletValues.Fans[kind.Number].Count;
        for (int i = 0; i < count; i++)
        {
            var bullet = scene.CreateObject("bullet", root);
            bullet.Tag = "bullet";
            bullet.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.SortOrder = BulletValues.SortOrder; });
            bullet.Add<CircleCollider>(c => c.Radius = BulletValues.HitRadius);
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
        var (count, spread) = BulletValues.Fans[kind.Number];
        for (int i = 0; i < count; i++)
        {
            // t runs from -(count-1)/2 to +(count-1)/2: the fan is symmetric about the middle.
            float t = i - (count - 1) / 2f;
            float angle = count > 1 ? spread * t / (count - 1) : 0f;
            var bullet = root.GetChild(i);
            bullet.LocalPosition = new Vector3(t * BulletValues.Spacing, -MathF.Abs(t) * BulletValues.Stagger, 0f);
            bullet.LocalRotation = -angle;
            bullet.GetComponent<Body>()!.Velocity = Vector2.Zero;
        }
    }

    private static Template HitSpark() => Template.Pooled("bullethitparticle", scene =>
    {
        var spark = scene.CreateObject("bullethitparticle");
        spark.Add<ParticleEffect>(p =>
        {
            p.Count = BulletValues.SparkCount;
            p.MinSpeed = BulletValues.SparkMinSpeed;
            p.MaxSpeed = BulletValues.SparkMaxSpeed;
            p.Life = BulletValues.SparkLife;
            p.Size = BulletValues.SparkSize;
            p.StartColor = BulletArt.SparkStart;
            p.EndColor = BulletArt.SparkEnd;
        });
        spark.Add<destroyParent>();
        return spark;
    }, _ => { });
}
