namespace Phagefire.Desktop;

/// <summary>
/// The game takes no typed text, so the X input method GLFW opens needs no compose table (the
/// locale's list of dead-key and Compose-key sequences, some 5,700 lines it parses twice, about a
/// sixth of the window's opening). Pointing the table at an empty file leaves it unread; keys and
/// clicks are not touched by it. A table the player chose themselves is kept.
/// </summary>
internal static class ComposeTable
{
    /// <summary>Call before any other thread of ours starts (see <see cref="CLibrary.SetUnlessSet"/>).</summary>
    public static void LeaveUnread() => CLibrary.SetUnlessSet("XCOMPOSEFILE", "/dev/null");
}
