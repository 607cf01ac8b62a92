namespace Phagefire.Desktop;

/// <summary>
/// The game takes no typed text, so the X input method GLFW opens needs no compose table (the
/// locale's list of dead-key and Compose-key sequences, some 5,700 lines it parses twice, about a
/// sixth of the window's opening). Pointing the table at an empty file leaves it unread; keys and
/// clicks are not touched by it. A table the player chose themselves is kept.
/// </summary>
internal static class ComposeTable
{
    /// <summary>
    /// Call before any other thread of ours starts: the C library's environment, which X reads, is
    /// not safe to change while another thread reads it (.NET's own environment is a copy of it).
    /// </summary>
    public static void LeaveUnread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = CLibrary.SetEnv("XCOMPOSEFILE", "/dev/null", 0); // 0: a value already set stays
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the table is read, which costs only time.
        }
    }
}
