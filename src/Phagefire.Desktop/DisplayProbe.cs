using System.Runtime.InteropServices;

namespace Phagefire.Desktop;

/// <summary>
/// raylib 5.5 crashes, rather than failing, when GLFW cannot reach a display; so on Linux the X
/// server is asked first (the bundled GLFW speaks X11 only).
/// </summary>
internal static class DisplayProbe
{
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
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
