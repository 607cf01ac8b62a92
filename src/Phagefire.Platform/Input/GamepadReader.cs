using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// Turns a pad into the game's input, once a frame: the left stick and the D-pad steer, and each
/// push of either past half way is a direction press that moves the focus; A confirms, B is back,
/// Start pauses. A pad plugged in while its buttons are held presses nothing until they are let go,
/// and a pad pulled out lets go of everything at once.
/// </summary>
public sealed class GamepadReader
{
    /// <summary>Share of the stick's travel that reads as rest, so a worn stick does not drift.</summary>
    public const float DeadZone = 0.25f;
    // A direction is pushed past PushAt and let go under ReleaseAt, so a stick held near the line does not flicker.
    private const float PushAt = 0.6f, ReleaseAt = 0.4f;

    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();
    private static readonly Key[] Directions = [Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly bool[] _wasDown = new bool[Buttons.Length];
    private readonly bool[] _pushed = new bool[Directions.Length];
    private bool _connected;

    /// <summary>Reads <paramref name="pad"/> and feeds <paramref name="input"/>; call once before each frame.</summary>
    public void Feed(InputState input, IGamepad pad)
    {
        if (!pad.Connected)
        {
            if (_connected) LetGo(input);
            return;
        }
        // The first read of a pad only learns what is already held.
        bool fresh = !_connected;
        _connected = true;
        foreach (var button in Buttons)
        {
            bool down = pad.IsDown(button);
            if (down && !_wasDown[(int)button] && !fresh && KeyOf(button) is { } key) input.FeedKey(key);
            _wasDown[(int)button] = down;
        }
        var steer = WithoutDeadZone(pad.LeftStick) + Dpad();
        if (steer.LengthSquared() > 1f) steer = Vector2.Normalize(steer);
        input.FeedStick(steer);
        for (int i = 0; i < Directions.Length; i++)
        {
            float along = Vector2.Dot(steer, Along(Directions[i]));
            if (!_pushed[i] && along > PushAt)
            {
                _pushed[i] = true;
                if (!fresh) input.FeedKey(Directions[i]);
            }
            else if (_pushed[i] && along < ReleaseAt) _pushed[i] = false;
        }
    }

    private void LetGo(InputState input)
    {
        _connected = false;
        Array.Clear(_wasDown);
        Array.Clear(_pushed);
        input.FeedStick(Vector2.Zero);
    }

    private static Key? KeyOf(PadButton button) => button switch
    {
        PadButton.A => Key.Confirm,
        PadButton.B => Key.Back,
        PadButton.Start => Key.Pause,
        // The D-pad's presses come with the stick's, from the steer.
        _ => null,
    };

    private Vector2 Dpad() => new(
        (_wasDown[(int)PadButton.DpadRight] ? 1f : 0f) - (_wasDown[(int)PadButton.DpadLeft] ? 1f : 0f),
        (_wasDown[(int)PadButton.DpadUp] ? 1f : 0f) - (_wasDown[(int)PadButton.DpadDown] ? 1f : 0f));

    private static Vector2 Along(Key direction) => direction switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>The stick with its rest zone cut away and the rest of its travel stretched back to 0..1.</summary>
    public static Vector2 WithoutDeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= DeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return stick / length * scaled;
    }
}
