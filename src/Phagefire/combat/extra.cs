using Phagefire.Platform;

namespace Phagefire;

/// <summary>A virus that sheds copies of its templates in turn, at a steady pace; the last one over and over.</summary>
public sealed class extra : Component
{
    /// <summary>The last entry that moves the turn on; from then on it stays at the next one.</summary>
    public const int LastStep = 7;

    /// <summary>What it emits, in turn.</summary>
    public List<Template> b = new();
    /// <summary>Seconds to the next emission.</summary>
    public float countdown;
    /// <summary>Seconds between emissions.</summary>
    public float delay;
    /// <summary>Entry of <see cref="b"/> emitted next.</summary>
    public int bulletno;

    protected override void OnFirstFrame() => countdown = delay;

    protected override void OnFrame()
    {
        countdown -= Time.DeltaTime;
        if (countdown > 0f) return;
        if (bulletno >= 0 && bulletno < b.Count) Scene.Instantiate(b[bulletno], Owner.Position);
        if (bulletno <= LastStep) bulletno++;
        countdown = delay;
    }
}
