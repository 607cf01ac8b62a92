using System.Numerics;

namespace Phagefire.Platform;

/// <summary>Moves its object by <see cref="Velocity"/> (world units per second) in every physics step.</summary>
public sealed class Body : Component
{
    public Vector2 Velocity { get; set; }
    /// <summary>Moved by the physics world; <see cref="Listed"/> while its entry is in the list (until the sweep after its removal).</summary>
    internal bool Tracked, Listed;

    protected internal override void OnCreate() => Scene.Physics.Track(this);
}
