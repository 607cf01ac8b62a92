using Phagefire.Platform;

namespace Phagefire;

/// <summary>Removes its object a few seconds after it is made: effects and shots clean up after themselves.</summary>
public sealed class destroyParent : Component
{
    public const float Lifetime = 3f;

    protected override void OnCreate() => Scene.Remove(Owner, Lifetime);
}
