using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>Reads raylib's mouse and keyboard once a frame and feeds the scene's input.</summary>
internal sealed class WindowInput
{
    private readonly MouseTouch _mouse = new();

    public void Feed(InputState input, Letterbox box)
    {
        var screen = box.ToScreen(Raylib.GetMousePosition());
        _mouse.Update(input, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsWindowFocused(), screen, QuickClicks.TakePress());
        // Escape is the phone's back key; it never quits by itself.
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Back)) input.FeedKey(Key.Back);
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) input.FeedKey(Key.Space);
        if (Raylib.IsKeyPressed(KeyboardKey.P)) input.FeedKey(Key.Pause);
        if (FullscreenPressed()) input.FeedKey(Key.Fullscreen);
    }

    private static bool FullscreenPressed()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        return Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter);
    }
}
