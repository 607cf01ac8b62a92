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
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _closePressed = onClose;
        bool clicked = Raylib.IsMouseButtonReleased(MouseButton.Left) && _closePressed && onClose;
        bool back = Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Back);
        // The demo pilot sits through every ad to its end.
        bool watched = watchToEnd && ad.CountdownDone;
        if (clicked || back || watched) ad.Close();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _closePressed = false;
        return true;
    }

    /// <summary>An ad is up, drawn over the game.</summary>
    public bool Showing => network.Showing != null;

    public void Draw(Letterbox box)
    {
        if (network.Showing is { } ad) _card.Draw(ad, box, _closePressed);
    }
}
