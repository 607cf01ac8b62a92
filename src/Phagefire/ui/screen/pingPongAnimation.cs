/*
 * Feeds the shared pulse its numbers; at speed 0.3 a full cycle takes about 1.33 s.
 */
namespace Phagefire;

/// <summary>A pulse between 0.669 and 0.869.</summary>
public sealed class pingPongAnimation : PulseScale
{
    public float speing = 0.3f;

    protected override float Speed => speing;
    protected override float Length => 0.2f;
    protected override float Base => 0.669f;
}
