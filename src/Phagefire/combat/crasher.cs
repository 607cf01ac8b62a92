using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>A virus that now and then jumps back to the middle of the field at its own height.</summary>
public sealed class crasher : Component
{
    /// <summary>How far from the centre line a jump may land.</summary>
    public const float LandingHalfWidth = 0.4f;

    /// <summary>Seconds to the next jump.</summary>
    public float counter;

    private GameRandom Random => Services.Random;

    protected override void OnFirstFrame() => counter = Random.RangeInclusive(5, 11);

    protected override void OnFrame()
    {
        counter -= Time.DeltaTime;
        if (counter > 0f) return;
        Owner.Position = new Vector3(Random.Range(-LandingHalfWidth, LandingHalfWidth), Owner.Position.Y, 0f);
        counter = Random.RangeInclusive(6, 14);
    }
}
