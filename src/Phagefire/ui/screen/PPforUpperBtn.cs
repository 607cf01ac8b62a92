namespace Phagefire;

/// <summary>
/// The upper buttons' pulse: from <see cref="baseScale"/> out by <see cref="length"/> and back. The
/// design's base of −6.3029 (a mirrored scale, pulsing to −6.0029) suits only an object drawn at that
/// scale; the scene gives a normal button its own base.
/// </summary>
public sealed class PPforUpperBtn : PulseScale
{
    public float spppei = 0.33f;
    /// <summary>The scale the pulse starts from.</summary>
    public float baseScale = -6.3029f;
    /// <summary>How far the pulse swells past the base.</summary>
    public float length = 0.3f;

    protected override float Speed => spppei;
    protected override float Length => length;
    protected override float Base => baseScale;
}
