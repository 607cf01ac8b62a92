using System.Numerics;

namespace Phagefire;

/// <summary>Where a virus can be hit, in its own units: a circle about its centre, or an upright box.</summary>
public sealed record VirusHitArea(bool IsBox, Vector2 Offset, float Radius, Vector2 Size)
{
    /// <summary>A round hit area of the radius at the centre.</summary>
    public static VirusHitArea Circle(float radius) => new(false, Vector2.Zero, radius, Vector2.Zero);
    /// <summary>A box hit area of the size, off the centre by the offset.</summary>
    public static VirusHitArea Box(Vector2 offset, Vector2 size) => new(true, offset, 0f, size);
}
