using Phagefire.Platform;

namespace Phagefire;

// The three bullet sets the weapon chooses from: the blue set of the ship in play, and the shared red and yellow sets.
public sealed partial class Manager
{
    /// <summary>Blue set, copied from the ship in play.</summary>
    public Template? b1, b2, b3, b4, b5, b6, b7, b8, b9, b10, b11, b12, b13, b14, b20;
    /// <summary>Red set: the fire-power booster and the helper ship.</summary>
    public Template? r1, r2, r3, r4, r5, r6, r7, r8, r9, r10, r11, r12, r13, r14, r20;
    /// <summary>Yellow set: the coin booster.</summary>
    public Template? y1, y2, y3, y4, y5, y6, y7, y8, y9, y10, y11, y12, y13, y14, y20;

    /// <summary>The template field of a kind, to read or to set.</summary>
    public ref Template? BulletSlot(BulletKind kind)
    {
        switch (kind.Colour, kind.Number)
        {
            case (BulletColour.Blue, 1): return ref b1; case (BulletColour.Blue, 2): return ref b2; case (BulletColour.Blue, 3): return ref b3;
            case (BulletColour.Blue, 4): return ref b4; case (BulletColour.Blue, 5): return ref b5; case (BulletColour.Blue, 6): return ref b6;
            case (BulletColour.Blue, 7): return ref b7; case (BulletColour.Blue, 8): return ref b8; case (BulletColour.Blue, 9): return ref b9;
            case (BulletColour.Blue, 10): return ref b10; case (BulletColour.Blue, 11): return ref b11; case (BulletColour.Blue, 12): return ref b12;
            case (BulletColour.Blue, 13): return ref b13; case (BulletColour.Blue, 14): return ref b14; case (BulletColour.Blue, 20): return ref b20;
            case (BulletColour.Red, 1): return ref r1; case (BulletColour.Red, 2): return ref r2; case (BulletColour.Red, 3): return ref r3;
            case (BulletColour.Red, 4): return ref r4; case (BulletColour.Red, 5): return ref r5; case (BulletColour.Red, 6): return ref r6;
            case (BulletColour.Red, 7): return ref r7; case (BulletColour.Red, 8): return ref r8; case (BulletColour.Red, 9): return ref r9;
            case (BulletColour.Red, 10): return ref r10; case (BulletColour.Red, 11): return ref r11; case (BulletColour.Red, 12): return ref r12;
            case (BulletColour.Red, 13): return ref r13; case (BulletColour.Red, 14): return ref r14; case (BulletColour.Red, 20): return ref r20;
            case (BulletColour.Yellow, 1): return ref y1; case (BulletColour.Yellow, 2): return ref y2; case (BulletColour.Yellow, 3): return ref y3;
            case (BulletColour.Yellow, 4): return ref y4; case (BulletColour.Yellow, 5): return ref y5; case (BulletColour.Yellow, 6): return ref y6;
            case (BulletColour.Yellow, 7): return ref y7; case (BulletColour.Yellow, 8): return ref y8; case (BulletColour.Yellow, 9): return ref y9;
            case (BulletColour.Yellow, 10): return ref y10; case (BulletColour.Yellow, 11): return ref y11; case (BulletColour.Yellow, 12): return ref y12;
            case (BulletColour.Yellow, 13): return ref y13; case (BulletColour.Yellow, 14): return ref y14; case (BulletColour.Yellow, 20): return ref y20;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Bullet patterns are 1 to 14 and 20.");
        }
    }

    /// <summary>The template of a kind; null for a number that is not a pattern or a slot the scene left empty.</summary>
    public Template? BulletTemplate(BulletKind kind) => BulletKind.IsPatternNumber(kind.Number) ? BulletSlot(kind) : null;

    private void TakeBlueSet(ship_properties ship)
    {
        foreach (int number in BulletKind.PatternNumbers)
            BulletSlot(new BulletKind(BulletColour.Blue, number)) = ship.Blue(number);
    }
}
