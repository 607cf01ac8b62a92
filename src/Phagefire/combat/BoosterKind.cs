namespace Phagefire;

/// <summary>
/// The kinds of pick-up; each value is the index of its timer bar under the canvas (4 is the
/// negative kind's, which no pick-up ever starts).
/// </summary>
public enum BoosterKind
{
    FireRate = 0,
    FirePower = 1,
    Helper = 2,
    Coin = 3,
    Negative = 4,
    Slow = 5,
}
