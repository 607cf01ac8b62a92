using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A virus that changes its speed at random moments. Its two spinning parts (children 1 and 3)
/// give it away: they race after each change and idle while it is slow.
/// </summary>
public sealed class shifter : Component
{
    /// <summary>At or below this speed the parts idle.</summary>
    public const float SlowSpeed = 3f;

    public Virus? vir;
    public float maxTime, minTime;
    /// <summary>Seconds to the next speed change.</summary>
    public float TimeCounter;
    public float SpeedMax, SpeedMin;

    private Rotation? _outer, _inner;

    private GameRandom Random => Services.Random;

    protected override void OnCreate()
    {
        vir = GetComponent<Virus>();
        if (Owner.ChildCount > 3)
        {
            _outer = Owner.GetChild(1).GetComponent<Rotation>();
            _inner = Owner.GetChild(3).GetComponent<Rotation>();
        }
    }

    protected override void OnFirstFrame() => TimeCounter = Random.Range(minTime, maxTime);

    protected override void OnFrame()
    {
        if (vir == null) return;
        TimeCounter -= Time.DeltaTime;
        if (TimeCounter <= 0f) Speedchange();
        if (vir.speed <= SlowSpeed) Spin(Random.RangeInclusive(30, 79), Random.RangeInclusive(-80, -31));
    }

    /// <summary>A new speed (unless the slow booster holds every virus), a new wait, and a burst of spin.</summary>
    public void Speedchange()
    {
        if (Manager.instance is not { weaken: true } && vir != null) vir.speed = Random.Range(SpeedMin, SpeedMax);
        TimeCounter = Random.Range(minTime, maxTime);
        Spin(Random.RangeInclusive(390, 399), Random.RangeInclusive(-400, -391));
    }

    private void Spin(int outer, int inner)
    {
        if (_outer != null) _outer.speed = outer;
        if (_inner != null) _inner.speed = inner;
    }
}
