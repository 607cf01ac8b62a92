using System.Numerics;

namespace Phagefire.Platform;

/// <summary>A game pad as the host sees it now; a pad that is not plugged in reads as not connected.</summary>
public interface IGamepad
{
    /// <summary>A pad is plugged in and readable.</summary>
    bool Connected { get; }

    /// <summary>The left stick, raw: x right, y up, each within −1..1 (no dead zone taken off).</summary>
    Vector2 LeftStick { get; }

    /// <summary>The button is held now.</summary>
    bool IsDown(PadButton button);
}
