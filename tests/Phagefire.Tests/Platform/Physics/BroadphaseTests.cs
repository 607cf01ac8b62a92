/*
 * Compares the contacts found by the physics grid with a brute-force check of all pairs, over a
 * crowd of moving shapes and several cell sizes. PairTracker turns begin and end events into one
 * shared set, while BruteForceContacts works out the same set from positions and sizes alone; the
 * two must match after each frame. The shared set changes only through events, so a missed or
 * stray event shows up as a difference. The random seed is fixed, so a failure can be repeated.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Physics;

public class BroadphaseTests
{
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_grid_finds_the_same_contacts_as_checking_every_pair(float cellSize)
    {
        var random = new Random(7);
        float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var contacts = new HashSet<(string, string)>();
        var shapes = new List<(SceneObject Obj, Vector2 HalfSize, bool Circle)>();
        var bare = new TestScene(s =>
        {
            s.Physics.CellSize = cellSize;
            for (int i = 0; i < 320; i++)
            {
                var obj = s.CreateObject($"o{i}");
                obj.Position = new Vector3(Range(-10f, 10f), Range(-10f, 10f), 0f);
                obj.Add<Body>(b => b.Velocity = new Vector2(Range(-3f, 3f), Range(-3f, 3f)));
                obj.Add<PairTracker>(t => t.Contacts = contacts);
                // Every sixteenth shape is a box, 20 of the 320; those at i = 0 and i = 16 are the
                // two large ones, 19 by 14 units.
                bool circle = i % 16 != 0;
                // Two boxes cover more cells than the grid files one by one, for the finer grids.
                var half = circle ? new Vector2(Range(0.05f, 0.6f)) : i < 32 ? new Vector2(9.5f, 7f) : new Vector2(Range(0.1f, 1f), Range(0.1f, 1f));
                // A circle's half size has the same value on both axes, so X alone is the radius.
                if (circle) obj.Add<CircleCollider>(c => c.Radius = half.X);
                else obj.Add<BoxCollider>(c => c.Size = half * 2f);
                shapes.Add((obj, half, circle));
            }
        });

        for (int frame = 0; frame < 8; frame++)
        {
            bare.Frames();
            var expected = BruteForceContacts(shapes);
            // Guards against a hollow pass: two nearly empty sets would match without proving
            // much.
            Assert.True(expected.Count > 200);
            // The expected set holds (a, b) and (b, a) for each pair, while ContactCount counts
            // the pair once.
            Assert.Equal(expected.Count / 2, bare.Scene.Physics.ContactCount);
            Assert.Equal(expected.OrderBy(p => p), contacts.OrderBy(p => p));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void The_cell_size_must_be_positive_and_finite(float size)
    {
        var bare = new TestScene(_ => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => bare.Scene.Physics.CellSize = size);
    }

    /// <summary>Both directions of every overlapping pair, as the events report them.</summary>
    private static HashSet<(string, string)> BruteForceContacts(List<(SceneObject Obj, Vector2 HalfSize, bool Circle)> shapes)
    {
        var found = new HashSet<(string, string)>();
        for (int i = 0; i < shapes.Count; i++)
            for (int j = 0; j < shapes.Count; j++)
                if (i != j && Overlap(shapes[i], shapes[j])) found.Add((shapes[i].Obj.Name, shapes[j].Obj.Name));
        return found;
    }

    private static bool Overlap((SceneObject Obj, Vector2 HalfSize, bool Circle) a, (SceneObject Obj, Vector2 HalfSize, bool Circle) b)
    {
        var pa = new Vector2(a.Obj.Position.X, a.Obj.Position.Y);
        var pb = new Vector2(b.Obj.Position.X, b.Obj.Position.Y);
        // Squared lengths avoid a square root, and the strict comparison means that circles that
        // just touch do not overlap.
        if (a.Circle && b.Circle) return (pa - pb).LengthSquared() < (a.HalfSize.X + b.HalfSize.X) * (a.HalfSize.X + b.HalfSize.X);
        if (!a.Circle && !b.Circle)
            return pa.X - a.HalfSize.X < pb.X + b.HalfSize.X && pb.X - b.HalfSize.X < pa.X + a.HalfSize.X &&
                   pa.Y - a.HalfSize.Y < pb.Y + b.HalfSize.Y && pb.Y - b.HalfSize.Y < pa.Y + a.HalfSize.Y;
        var (circle, box) = a.Circle ? (a, b) : (b, a);
        var centre = new Vector2(circle.Obj.Position.X, circle.Obj.Position.Y);
        var boxCentre = new Vector2(box.Obj.Position.X, box.Obj.Position.Y);
        // The point of the box nearest to the circle's centre. A centre inside the box clamps to
        // itself and gives distance 0. For a circle at (0, 0) and a unit box at (0.9, 0.9) it is
        // (0.4, 0.4), whose squared distance 0.32 exceeds 0.25 for radius 0.5, so they do not
        // overlap.
        var closest = Vector2.Clamp(centre, boxCentre - box.HalfSize, boxCentre + box.HalfSize);
        return (centre - closest).LengthSquared() < circle.HalfSize.X * circle.HalfSize.X;
    }

    /// <summary>Keeps the shared set of (self, other) contacts from the events alone.</summary>
    private sealed class PairTracker : Component
    {
        public HashSet<(string, string)> Contacts { get; set; } = new();

        /// <summary>
        /// Add returns false for an entry already present, so a second begin without an end between
        /// fails here, as does an unmatched end in the method below.
        /// </summary>
        protected override void OnContactBegin(Collider other) =>
            Assert.True(Contacts.Add((Owner.Name, other.Owner.Name)), $"{Owner.Name} began {other.Owner.Name} twice");

        protected override void OnContactEnd(Collider other) =>
            Assert.True(Contacts.Remove((Owner.Name, other.Owner.Name)), $"{Owner.Name} ended {other.Owner.Name} without a begin");
    }
}
