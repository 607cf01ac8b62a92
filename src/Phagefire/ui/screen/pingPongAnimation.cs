namespace Phagefire;

/// <summary>A pulse from <see cref="baseScale"/> out by <see cref="length"/> and back; 0.669 to 0.869 unless the scene sets them.</summary>
public sealed class pingPongAnimation : PulseScale
{
    public float speing = 0.3f;
    /// <summary>The scale the pulse starts from.</summary>
    public float baseScale = 0.669f;
    /// <summary>How far the pulse swells past the base.</summary>
    public float length = 0.2f;

    protected override float Speed => speing;
    protected override float Length => length;
    protected override float Base => baseScale;
}
