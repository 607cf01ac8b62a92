using Phagefire.Platform;

namespace Phagefire;

/// <summary>Marks the bullets of the red set; it does nothing itself.</summary>
public sealed class BulletforRed : Component
{
}
