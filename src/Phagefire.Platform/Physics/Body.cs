using System.Numerics;

namespace Phagefire.Platform;

/// <summary>Moves its object by <see cref="Velocity"/> (world units per second) in every physics step.</summary>
public sealed class Body : Component
{
    /// <summary>World units per second; the physics step moves the object by it.</summary>
    public Vector2 Velocity { get; set; }
    /// <summary>Moved by the physics world; <see cref="Listed"/> while its entry is in the list (until the sweep after its removal).</summary>
    internal bool Tracked, Listed;

    /// <summary>Joins the physics world, so it moves from the next step on.</summary>
    protected internal override void OnCreate() => Scene.Physics.Track(this);
}
