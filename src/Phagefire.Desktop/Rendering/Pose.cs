/*
 * Maps local points into the world: construction computes the turn's cosine and sine once, and
 * Apply reuses them per point.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>Local sprite units to world units: scale, then turn (degrees, counter-clockwise), then move.</summary>
internal readonly struct Pose
{
    private readonly float _cos, _sin;

    public Pose(Vector2 position, Vector2 scale, float rotationDegrees)
    {
        Position = position;
        Scale = scale;
        float r = rotationDegrees * MathF.PI / 180f;
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
    }

    /// <summary>
    /// Differs from default(Pose), whose zero scale, cosine and sine collapse every point onto the
    /// origin.
    /// </summary>
    public static readonly Pose Identity = new(Vector2.Zero, Vector2.One, 0f);

    public Vector2 Position { get; }
    public Vector2 Scale { get; }

    public static Pose Of(SceneObject obj)
    {
        var p = obj.Position;
        var s = obj.Scale;
        return new Pose(new Vector2(p.X, p.Y), new Vector2(s.X, s.Y), obj.Rotation);
    }

    public Vector2 Apply(Vector2 local)
    {
        float x = local.X * Scale.X, y = local.Y * Scale.Y;
        // With scale (2, 1) and 90 degrees, local (1, 0) scales to (2, 0), then turns to about (0,
        // 2).
        return new Vector2(Position.X + x * _cos - y * _sin, Position.Y + x * _sin + y * _cos);
    }
}
