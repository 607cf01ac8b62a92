namespace Phagefire;

/// <summary>The nine special behaviours a virus template can carry, named after their components.</summary>
public enum SpecialVirusKind
{
    Assimilator,
    devourer,
    healer,
    stalker,
    Decelerator,
    detonator,
    shifter,
    crasher,
    extra,
}
