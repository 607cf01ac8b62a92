using System.Numerics;

namespace Phagefire.Platform;

/// <summary>A pad played by a script (tests, the headless host): plug it, push its stick, hold its buttons.</summary>
public sealed class ScriptedGamepad : IGamepad
{
    private readonly HashSet<PadButton> _down = new();

    /// <inheritdoc />
    public bool Connected { get; set; }

    /// <inheritdoc />
    public Vector2 LeftStick { get; set; }

    /// <inheritdoc />
    public bool IsDown(PadButton button) => Connected && _down.Contains(button);

    /// <summary>Holds the button down, or lets it go.</summary>
    public void Hold(PadButton button, bool down = true)
    {
        if (down) _down.Add(button);
        else _down.Remove(button);
    }
}
