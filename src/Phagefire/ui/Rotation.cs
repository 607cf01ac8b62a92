using Phagefire.Platform;

namespace Phagefire;

/// <summary>Spins its object about the screen axis.</summary>
public sealed class Rotation : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float speed;

    protected override void OnFrame() => Owner.LocalRotation += speed * Time.DeltaTime;
}
