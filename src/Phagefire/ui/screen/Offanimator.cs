using Phagefire.Platform;

namespace Phagefire;

/// <summary>At start, switches off its object's animation, which then stays still until another step switches it on.</summary>
public sealed class Offanimator : Component
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<Animator>() is { } animation) animation.Enabled = false;
    }
}
