using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The local ad network's ad over the game. While one is up the game stands still and the ad has
/// the mouse and keys: the close button (or the back key) closes it once it may be closed.
/// </summary>
internal sealed class AdScreen(LocalAdNetwork network, GameFont font, bool watchToEnd)
{
    private readonly AdCard _card = new(font);
    private bool _closePressed;

    /// <summary>Runs the ad's frame; true while an ad is up, so the game is not stepped.</summary>
    public bool Update(Letterbox box, float seconds)
    {
        if (network.Showing is not { } ad)
        {
            _closePressed = false;
            return false;
        }
        ad.Advance(seconds);
        bool onClose = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), AdCard.CloseButton(box));
        // A press and its release between two frames (a touchpad's tap) show in neither state; the
        // noted press stands for both. The ad has the input, so it takes the press the game would.
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool tapped = QuickClicks.TakePress() && !Raylib.IsMouseButtonDown(MouseButton.Left) && !released;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || tapped) _closePressed = onClose;
        bool clicked = (released || tapped) && _closePressed && onClose;
        bool back = BackPressed();
        // The demo pilot sits through every ad to its end.
        bool watched = watchToEnd && ad.CountdownDone;
        if (clicked || back || watched) ad.Close();
        if (released || tapped) _closePressed = false;
        return true;
    }

    // From the queue of keys pressed in the last frame, which holds a tap let go before the frame as well.
    private static bool BackPressed()
    {
        bool back = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            back |= key is KeyboardKey.Escape or KeyboardKey.Back;
        return back;
    }

    /// <summary>An ad is up, drawn over the game.</summary>
    public bool Showing => network.Showing != null;

    public void Draw(Letterbox box)
    {
        if (network.Showing is { } ad) _card.Draw(ad, box, _closePressed);
    }
}
