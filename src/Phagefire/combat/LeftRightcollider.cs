using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The walls beside the field: a virus that strays out is put back at the top centre; stray bullets and boosters go.</summary>
public sealed class LeftRightcollider : Component
{
    public static readonly Vector3 ReturnPoint = new(0f, 5.7f, 0f);

    protected override void OnContactBegin(Collider other)
    {
        var obj = other.Owner;
        if (obj.Tag == Tags.Virus) obj.Position = ReturnPoint;
        if (obj.Tag is Tags.Bullet or Tags.Booster) Scene.Remove(obj);
    }
}
