/*
 * Stores a circle or a box as a centre, half extents and a flag, so one struct serves both the
 * broadphase, through its bounds, and the exact pair test.
 */
using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// A collider's world-space shape, taken once per step so the transform chain is walked once.
/// Overlap is strict: shapes that only touch at the edge do not overlap.
/// </summary>
internal readonly struct ColliderShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _halfExtents;
    private readonly bool _isCircle;

    private ColliderShape(Vector2 center, Vector2 halfExtents, bool isCircle)
    {
        _center = center;
        _halfExtents = halfExtents;
        _isCircle = isCircle;
    }

    public static ColliderShape Circle(Vector2 center, float radius) => new(center, new Vector2(radius), true);

    public static ColliderShape Box(Vector2 center, Vector2 halfExtents) => new(center, halfExtents, false);

    public Aabb Bounds => new(_center - _halfExtents, _center + _halfExtents);

    /// <summary>
    /// Meaningful only for circles, whose half extents both hold the radius.
    /// </summary>
    private float Radius => _halfExtents.X;

    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a._isCircle && b._isCircle)
        {
            // Compared squared to avoid a root: radii 1 and 2 with centres 3 apart give 9 < 9, so
            // no overlap.
            float reach = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a._center, b._center) < reach * reach;
        }
        if (a._isCircle) return CircleOverlapsBox(a, b);
        if (b._isCircle) return CircleOverlapsBox(b, a);
        return a.Bounds.Overlaps(b.Bounds);
    }

    private static bool CircleOverlapsBox(in ColliderShape circle, in ColliderShape box)
    {
        var bounds = box.Bounds;
        // Nearest point of the box; a centre inside clamps to itself, giving distance 0, which
        // still fails the strict test when the radius is 0.
        var closest = Vector2.Clamp(circle._center, bounds.Min, bounds.Max);
        return Vector2.DistanceSquared(circle._center, closest) < circle.Radius * circle.Radius;
    }
}
