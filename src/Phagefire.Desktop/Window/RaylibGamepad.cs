using System.Numerics;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The first pad raylib sees, read through its standard mapping (the SDL game controller database
/// GLFW ships with). raylib follows pads being plugged in and pulled out, so <see cref="Find"/> once a
/// frame picks a new one up, or lets a gone one go, with no restart.
/// </summary>
internal sealed class RaylibGamepad : IGamepad
{
    // raylib follows up to four pads.
    private const int Slots = 4;
    private int _slot = -1;

    /// <summary>Looks for the pad to read this frame: the one in use if it is still there, else the first plugged in.</summary>
    public void Find()
    {
        if (_slot >= 0 && Raylib.IsGamepadAvailable(_slot)) return;
        _slot = -1;
        for (int i = 0; i < Slots && _slot < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) _slot = i;
    }

    public bool Connected => _slot >= 0;

    // raylib's y axis points down; the game's up.
    public Vector2 LeftStick => Connected
        ? new Vector2(Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftY))
        : Vector2.Zero;

    public bool IsDown(PadButton button) => Connected && Raylib.IsGamepadButtonDown(_slot, ButtonOf(button));

    private static GamepadButton ButtonOf(PadButton button) => button switch
    {
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        _ => GamepadButton.MiddleRight,
    };
}
