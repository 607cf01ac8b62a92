using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// The left mouse button as touch 0: held, it is a finger at the mouse position every frame; let go,
/// the finger lifts. A press already let go when the frame reads the button is a tap: the finger
/// touches and lifts. Losing the window's focus while held cancels the touch, and the button then has
/// to be let go before it touches again.
/// </summary>
internal sealed class MouseTouch
{
    private bool _touching;
    private bool _waitForRelease;

    /// <summary>Feeds this frame's mouse to <paramref name="input"/> as the finger.</summary>
    /// <param name="input">The scene's input, fed before the frame steps.</param>
    /// <param name="buttonDown">The left button is held.</param>
    /// <param name="focused">The window has the keyboard focus.</param>
    /// <param name="screenPosition">The mouse in the game's screen pixels.</param>
    /// <param name="pressedSinceLastFrame">The button went down since the last update, even if it is up again.</param>
    public void Update(InputState input, bool buttonDown, bool focused, Vector2 screenPosition, bool pressedSinceLastFrame = false)
    {
        if (!buttonDown)
        {
            if (pressedSinceLastFrame && focused && !_touching && !_waitForRelease)
            {
                input.FeedPointerDown(screenPosition);
                _touching = true;
            }
            if (_touching) input.FeedPointerUp();
            _touching = false;
            _waitForRelease = false;
            return;
        }
        if (!focused)
        {
            if (_touching) input.FeedPointerCancel();
            _touching = false;
            _waitForRelease = true;
            return;
        }
        if (_waitForRelease) return;
        input.FeedPointerDown(screenPosition);
        _touching = true;
    }
}
