using System.Numerics;

namespace Phagefire.Platform;

/// <summary>A trigger area of its object. Contacts between two colliders raise begin and end events on both objects.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre offset from the object, in local units (scaled with the object).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>World-space centre.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Owner.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }
}

/// <summary>A circle whose radius grows with the larger of the object's world scale axes.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Owner.Scale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}

/// <summary>An axis-aligned box sized by the object's world scale (rotation is not applied).</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 WorldSize
    {
        get
        {
            var s = Owner.Scale;
            return new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y));
        }
    }
}
