using System.Numerics;

namespace Phagefire.Platform;

/// <summary>The rectangle of a user-interface element, centred on its object, in world units before scaling.</summary>
public sealed class UIRect : Component
{
    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(1f, 1f);

    /// <summary>The rectangle in the world: (min corner, max corner), after the object's world scale.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var p = Owner.Position;
            var s = Owner.Scale;
            var half = new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) / 2f;
            var c = new Vector2(p.X, p.Y);
            return (c - half, c + half);
        }
    }

    /// <summary>The world point lies on the rectangle (edges included).</summary>
    public bool Contains(Vector2 world)
    {
        var (min, max) = WorldBounds;
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }
}
