using System.Numerics;

namespace Phagefire.Platform;

/// <summary>Where a touch is in its life, frame by frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger came down this frame.</summary>
    Began,
    /// <summary>The finger is down and moved since the last frame.</summary>
    Moved,
    /// <summary>The finger is down and has not moved.</summary>
    Stationary,
    /// <summary>The finger left the screen this frame.</summary>
    Ended,
    /// <summary>The system took the touch away this frame; nothing under it should be pressed.</summary>
    Cancelled,
}

/// <summary>One finger on the screen in this frame, in screen pixels (origin bottom left, y up).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>The phone's back button (Escape or Backspace on a keyboard).</summary>
    Back,
    /// <summary>The desktop's switch between a window and the whole screen (F11, or Alt+Enter).</summary>
    Fullscreen,
    /// <summary>Pauses a running level (P on a keyboard, Start on a pad).</summary>
    Pause,
    /// <summary>Up: the up arrow or W, a pad's D-pad or stick pushed up.</summary>
    Up,
    /// <summary>Down: the down arrow or S, a pad's D-pad or stick pushed down.</summary>
    Down,
    /// <summary>Left: the left arrow or A, a pad's D-pad or stick pushed left.</summary>
    Left,
    /// <summary>Right: the right arrow or D, a pad's D-pad or stick pushed right.</summary>
    Right,
    /// <summary>The focus goes to the next button in reading order (Tab).</summary>
    Next,
    /// <summary>The focus goes to the button before (Shift+Tab).</summary>
    Previous,
    /// <summary>Presses the focused button (Enter, a pad's A).</summary>
    Confirm,
}
