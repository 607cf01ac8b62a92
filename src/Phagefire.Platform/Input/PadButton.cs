namespace Phagefire.Platform;

/// <summary>The buttons of a pad the game listens to, named by their place on a standard pad.</summary>
public enum PadButton
{
    /// <summary>The D-pad's up.</summary>
    DpadUp,
    /// <summary>The D-pad's down.</summary>
    DpadDown,
    /// <summary>The D-pad's left.</summary>
    DpadLeft,
    /// <summary>The D-pad's right.</summary>
    DpadRight,
    /// <summary>The lower face button (A on most pads): presses and starts.</summary>
    A,
    /// <summary>The right face button (B on most pads): back.</summary>
    B,
    /// <summary>The Start (menu) button: pause.</summary>
    Start,
}
