using System.Runtime.InteropServices;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// raylib 5.5 crashes, rather than failing, when GLFW cannot reach the display: it goes on into GL
/// set-up with no context. A busy X server refuses connections now and then (every client slot
/// taken), so a check that the display answered a moment earlier still leaves raylib to be refused.
/// GLFW is therefore connected here first, where a refusal is retried after a short wait; raylib then
/// finds it connected. Where this raylib's GLFW cannot be reached, the display itself is asked, with
/// the same retries. On Linux only: the bundled GLFW speaks X11 and nothing else there.
/// </summary>
internal static class DisplayProbe
{
    public const int Attempts = 5;
    private static readonly TimeSpan RetryWait = TimeSpan.FromMilliseconds(200);

    /// <summary>True when the window can be opened; otherwise <paramref name="whyNot"/> says why, in a few words.</summary>
    public static bool Connect(ILog log, RaylibGlfw? glfw, out string whyNot)
    {
        whyNot = "";
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            whyNot = "DISPLAY is not set";
            return false;
        }
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (glfw?.Init() ?? DisplayAnswers()) return true;
            log.Log($"window: display {display} refused the connection (attempt {attempt} of {Attempts})");
            if (attempt < Attempts) Thread.Sleep(RetryWait);
        }
        whyNot = $"display {display} refused the connection {Attempts} times";
        return false;
    }

    private static bool DisplayAnswers()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            _ = XCloseDisplay(display); // always 0: there is nothing to learn from it
            return true;
        }
        catch (DllNotFoundException)
        {
            return false; // no X client library: GLFW could not load it either
        }
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
}
