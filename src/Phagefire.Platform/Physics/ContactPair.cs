namespace Phagefire.Platform;

/// <summary>Two colliders in contact; <see cref="First"/> is the one created first.</summary>
internal readonly record struct ContactPair(Collider First, Collider Second);
