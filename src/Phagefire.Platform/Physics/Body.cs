using System.Numerics;

namespace Phagefire.Platform;

/// <summary>Moves its object by <see cref="Velocity"/> (world units per second) in every physics step.</summary>
public sealed class Body : Component
{
    public Vector2 Velocity { get; set; }

    protected internal override void OnCreate() => Scene.Physics.Track(this);
}
