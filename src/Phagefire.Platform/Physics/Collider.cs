using System.Numerics;

namespace Phagefire.Platform;

/// <summary>A trigger area of its object. Contacts between two colliders raise begin and end events on both objects.</summary>
public abstract class Collider : Component
{
    // Only the shapes below exist: the physics world must know how to test every collider.
    private protected Collider() { }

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

    /// <summary>Creation order among colliders: the object's serial, then the place among its components.</summary>
    internal (long Object, int Component) Order { get; private set; }
    /// <summary>Taking part in contacts; <see cref="Listed"/> while its entry is in the list (until the sweep after its removal).</summary>
    internal bool Tracked, Listed;

    internal abstract ColliderShape WorldShape();

    /// <summary>Joins the physics world, in creation order, so contacts are raised in a repeatable order.</summary>
    protected internal override void OnCreate()
    {
        int index = 0;
        while (Owner.Components[index] != this) index++;
        Order = (Owner.Serial, index);
        Scene.Physics.Track(this);
    }
}

/// <summary>A circle whose radius grows with the larger of the object's world scale axes.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in local units, before the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Radius in world units, after the object's scale.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Owner.Scale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override ColliderShape WorldShape() => ColliderShape.Circle(WorldCenter, WorldRadius);
}

/// <summary>An axis-aligned box sized by the object's world scale (rotation is not applied).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in local units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Width and height in world units, after the object's scale.</summary>
    public Vector2 WorldSize
    {
        get
        {
            var s = Owner.Scale;
            return new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y));
        }
    }

    internal override ColliderShape WorldShape() => ColliderShape.Box(WorldCenter, WorldSize / 2f);
}
