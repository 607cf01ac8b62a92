using System.Runtime.InteropServices;

namespace Phagefire.WindowBench;

/// <summary>One connection to an X display, with the few requests the bench makes of it.</summary>
internal sealed class XClient : IDisposable
{
    private const int ClientMessage = 33;
    private readonly nint _display;

    private XClient(nint display) => _display = display;

    /// <summary>A connection, or null when the display refuses one (it may be full).</summary>
    public static XClient? TryOpen(string display)
    {
        nint d = XOpenDisplay(display);
        return d == 0 ? null : new XClient(d);
    }

    /// <summary>The top-level window that names <paramref name="pid"/> as its owner, if there is one yet.</summary>
    public ulong? WindowOf(int pid)
    {
        ulong pidAtom = XInternAtom(_display, "_NET_WM_PID", 0);
        if (XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out var children, out int count) == 0) return null;
        try
        {
            for (int i = 0; i < count; i++)
            {
                ulong window = (ulong)Marshal.ReadInt64(children, i * 8);
                if (PidOf(window, pidAtom) == pid) return window;
            }
            return null;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    private long? PidOf(ulong window, ulong pidAtom)
    {
        const ulong Cardinal = 6;
        if (XGetWindowProperty(_display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out ulong items, out _, out var data) != 0) return null;
        try
        {
            return format == 32 && items == 1 ? Marshal.ReadInt64(data) : null;
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    /// <summary>What a window manager sends when the close button is pressed (WM_DELETE_WINDOW).</summary>
    public void SendClose(ulong window)
    {
        var ev = new long[24]; // an XClientMessageEvent laid over the 24 longs of an XEvent
        ev[0] = ClientMessage;
        ev[4] = (long)window;
        ev[5] = (long)XInternAtom(_display, "WM_PROTOCOLS", 0);
        ev[6] = 32;
        ev[7] = (long)XInternAtom(_display, "WM_DELETE_WINDOW", 0);
        XSendEvent(_display, window, 0, 0, ev);
        XFlush(_display);
    }

    public void Unmap(ulong window)
    {
        XUnmapWindow(_display, window);
        XFlush(_display);
    }

    /// <summary>Takes the keyboard focus away from every window, as switching to another program would.</summary>
    public void FocusNowhere()
    {
        XSetInputFocus(_display, 0, 0, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern ulong XDefaultRootWindow(nint display);
    [DllImport("libX11.so.6")] private static extern ulong XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XQueryTree(nint display, ulong window, out ulong root, out ulong parent, out nint children, out int count);
    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(nint display, ulong window, ulong property, long offset, long length, int delete, ulong type,
        out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out nint data);
    [DllImport("libX11.so.6")] private static extern int XFree(nint data);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(nint display, ulong window, int propagate, long mask, long[] ev);
    [DllImport("libX11.so.6")] private static extern int XUnmapWindow(nint display, ulong window);
    [DllImport("libX11.so.6")] private static extern int XSetInputFocus(nint display, ulong focus, int revertTo, ulong time);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
}
