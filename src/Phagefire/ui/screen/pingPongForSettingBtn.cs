namespace Phagefire;

/// <summary>A pulse between 1 and 1.2, the settings button's.</summary>
public sealed class pingPongForSettingBtn : PulseScale
{
    public float speitwo = 0.3f;

    protected override float Speed => speitwo;
    protected override float Length => 0.2f;
    protected override float Base => 1f;
}
