using System.Numerics;

namespace Phagefire.Platform;

/// <summary>An axis-aligned bounding box in world units.</summary>
internal readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    /// <summary>Strict: boxes that only share an edge do not overlap.</summary>
    public bool Overlaps(in Aabb other) =>
        Min.X < other.Max.X && other.Min.X < Max.X &&
        Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
