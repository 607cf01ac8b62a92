using Phagefire.Platform;

namespace Phagefire;

/// <summary>A wall beyond the top of the field: every bullet that reaches it is removed.</summary>
public sealed class BulletDestroy : Component
{
    protected override void OnContactBegin(Collider other)
    {
        if (other.Owner.Tag == Tags.Bullet) Scene.Remove(other.Owner);
    }
}
