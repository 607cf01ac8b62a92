using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Phagefire.Desktop;

/// <summary>
/// raylib reads the mouse buttons' state once a frame, so a press and its release that arrive
/// between two frames (a quick tap on a touchpad, a click sent by a tool) leave no trace. GLFW's
/// button callback, placed before raylib's, notes every left press; the window's input takes it
/// once a frame and turns a press already let go into a tap.
/// </summary>
internal static unsafe class QuickClicks
{
    private const int LeftButton = 0, Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_next;
    private static bool s_pressed;

    /// <summary>Starts noting presses in raylib's window (on the thread that opened it); false where GLFW cannot be reached.</summary>
    public static bool Install(RaylibGlfw glfw)
    {
        var next = glfw.ChainMouseButtonCallback(Raylib_cs.Raylib.GetWindowHandle(), (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        s_next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)next;
        return next != 0;
    }

    /// <summary>Whether the left button was pressed since the last call (events are read on the window's drawing thread).</summary>
    public static bool TakePress()
    {
        bool pressed = s_pressed;
        s_pressed = false;
        return pressed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) s_pressed = true;
        if (s_next != null) s_next(window, button, action, mods);
    }
}
