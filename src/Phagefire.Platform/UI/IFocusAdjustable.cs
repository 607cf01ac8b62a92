namespace Phagefire.Platform;

/// <summary>
/// A control the keyboard focus can rest on besides buttons, such as a slider: while it has the
/// focus, left and right change its value instead of moving the focus. It is a component on an
/// object with a <see cref="UIRect"/>; like a button, it is reachable when a touch at its centre would
/// land on it (its object, or a child of it, is the topmost element there that takes touches). An
/// object with both is one stop of the focus: left and right adjust, Enter presses its button.
/// </summary>
public interface IFocusAdjustable
{
    /// <summary>Moves the value one step: −1 for left (down), +1 for right (up).</summary>
    void Adjust(int direction);
}
