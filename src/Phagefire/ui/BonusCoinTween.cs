namespace Phagefire;

/// <summary>A coin of a payout with a slower flight to its counter; the last one only closes its group.</summary>
public sealed class BonusCoinTween : SprayCoin
{
    protected override float NextFlightTime() => 1.2f;
}
