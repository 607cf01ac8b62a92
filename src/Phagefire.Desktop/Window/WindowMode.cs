using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>Fullscreen as a borderless window over the whole monitor, which switches without a mode change.</summary>
internal static class WindowMode
{
    public static void SetFullscreen(bool on)
    {
        if (on != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }
}
