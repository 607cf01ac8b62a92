using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Reads raylib's mouse, keyboard and pad once a frame and feeds the scene's input. Key presses come
/// from raylib's queue of presses, so a tap shorter than a frame still counts.
/// </summary>
internal sealed class WindowInput
{

    private readonly MouseTouch _mouse = new();
    private readonly RaylibGamepad _pad = new();
    private readonly GamepadReader _padReader = new();

    public void Feed(InputState input, Letterbox box)
    {
        var screen = box.ToScreen(Raylib.GetMousePosition());
        _mouse.Update(input, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsWindowFocused(), screen, QuickClicks.TakePress());
        FeedPresses(input);
        input.FeedKeyHeld(Key.Up, Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W));
        input.FeedKeyHeld(Key.Down, Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S));
        input.FeedKeyHeld(Key.Left, Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A));
        input.FeedKeyHeld(Key.Right, Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D));
        _pad.Find();
        _padReader.Feed(input, _pad);
    }

    private static void FeedPresses(InputState input)
    {
        bool altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool shiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = altHeld, shift = shiftHeld;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // A modifier pressed and let go within the frame still counts for the next key (a quick
            // Shift+Tab); the queue holds no releases, so it counts for that key alone.
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) { alt = true; continue; }
            if (key is KeyboardKey.LeftShift or KeyboardKey.RightShift) { shift = true; continue; }
            if (KeyOf(key, alt, shift) is { } pressed) input.FeedKey(pressed);
            (alt, shift) = (altHeld, shiftHeld);
        }
        // A held arrow walks the focus on by itself (the focus repeats a held direction); a held Tab at the system's rate.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Tab)) input.FeedKey(shift ? Key.Previous : Key.Next);
    }

    private static Key? KeyOf(KeyboardKey key, bool alt, bool shift) => key switch
    {
        // Escape is the phone's back key; it never quits by itself.
        KeyboardKey.Escape or KeyboardKey.Back => Key.Back,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.P => Key.Pause,
        KeyboardKey.F11 => Key.Fullscreen,
        KeyboardKey.Enter or KeyboardKey.KpEnter => alt ? Key.Fullscreen : Key.Confirm,
        KeyboardKey.Tab => shift ? Key.Previous : Key.Next,
        KeyboardKey.Up or KeyboardKey.W => Key.Up,
        KeyboardKey.Down or KeyboardKey.S => Key.Down,
        KeyboardKey.Left or KeyboardKey.A => Key.Left,
        KeyboardKey.Right or KeyboardKey.D => Key.Right,
        _ => null,
    };
}
