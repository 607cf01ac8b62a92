using System.Numerics;

namespace Phagefire;

/// <summary>
/// A heart of a refill. The hearts arrive in a scattered order, each with its own flight time; the
/// last one flies longest, lands after all the others and gives the refill button back.
/// </summary>
public sealed class heartspread : SprayCoin
{
    public const float LastFlightTime = 0.8f;
    public const float MinFlightTime = 0.4f;
    public const float MaxFlightTime = 0.7f;

    /// <summary>Hearts burst out a little faster than coins.</summary>
    public heartspread() => spredtime = 0.4f;

    protected override string BurstEase => "easeOutExpo";
    protected override float NextFlightTime() => lastcoin ? LastFlightTime : Services.Random.Range(MinFlightTime, MaxFlightTime);
    protected override float FlightDelay => 0.4f;
    protected override Vector3 PunchAmount => new(2f);
    protected override float PunchTime => 0.16f;

    protected override void LastCoinLanded()
    {
        if (Manager.instance?.refill_btn is { } refill) refill.Interactable = true;
    }
}
