using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The wall below the field: a virus that falls through comes back at the top; stray bullets and boosters go.</summary>
public sealed class downcollider : Component
{
    /// <summary>How far up a virus is sent: from just below the field to just above it.</summary>
    public const float Lift = 11f;

    protected override void OnContactBegin(Collider other)
    {
        var obj = other.Owner;
        if (obj.Tag == Tags.Virus) obj.Position = new Vector3(obj.Position.X, obj.Position.Y + Lift, 0f);
        if (obj.Tag is Tags.Bullet or Tags.Booster) Scene.Remove(obj);
    }
}
