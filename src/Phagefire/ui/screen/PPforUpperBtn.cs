namespace Phagefire;

/// <summary>A pulse of a mirrored scale, between −6.3029 and −6.0029.</summary>
public sealed class PPforUpperBtn : PulseScale
{
    public float spppei = 0.33f;

    protected override float Speed => spppei;
    protected override float Length => 0.3f;
    protected override float Base => -6.3029f;
}
