using System.Runtime.InteropServices;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The GLFW that raylib carries inside it. raylib does not export it, but the library keeps its full
/// symbol table, so <c>glfwInit</c> is found by its distance from an exported function. Calling it
/// before raylib does makes the display connection something that can fail and be tried again;
/// raylib's own call then finds GLFW already running and goes on. Its context switch lets the window
/// be opened on one thread and drawn on from another, and its button callback sees clicks quicker
/// than a frame.
/// </summary>
internal sealed unsafe class RaylibGlfw
{
    private const string Anchor = "InitWindow";
    private const string GlfwInit = "glfwInit";
    private const string GlfwMakeContextCurrent = "glfwMakeContextCurrent";
    private const string GlfwSetMouseButtonCallback = "glfwSetMouseButtonCallback";

    private readonly delegate* unmanaged[Cdecl]<int> _init;
    private readonly delegate* unmanaged[Cdecl]<void*, void> _makeContextCurrent;
    private readonly delegate* unmanaged[Cdecl]<void*, nint, nint> _setMouseButtonCallback;

    private RaylibGlfw(nint init, nint makeContextCurrent, nint setMouseButtonCallback)
    {
        _init = (delegate* unmanaged[Cdecl]<int>)init;
        _makeContextCurrent = (delegate* unmanaged[Cdecl]<void*, void>)makeContextCurrent;
        _setMouseButtonCallback = (delegate* unmanaged[Cdecl]<void*, nint, nint>)setMouseButtonCallback;
    }

    /// <summary>GLFW in the loaded raylib, or null (with the reason) when this build of it does not show where.</summary>
    public static RaylibGlfw? Find(out string? whyNot)
    {
        whyNot = null;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, Anchor, out var anchor))
        {
            whyNot = "raylib could not be loaded";
            return null;
        }
        if (LibraryPath(anchor) is not { } path)
        {
            whyNot = "the raylib library file could not be located";
            return null;
        }
        var functions = ElfSymbols.Functions(path, Anchor, GlfwInit, GlfwMakeContextCurrent, GlfwSetMouseButtonCallback);
        if (functions is not [var anchorAt and not 0, var initAt and not 0, var makeCurrentAt and not 0, var setCallbackAt])
        {
            whyNot = $"{path} does not list {GlfwInit} and {GlfwMakeContextCurrent}";
            return null;
        }
        nint At(ulong address) => anchor + (nint)(long)(address - anchorAt);
        // Without the callback setter the game still plays; only clicks quicker than a frame are lost.
        return new RaylibGlfw(At(initAt), At(makeCurrentAt), setCallbackAt == 0 ? 0 : At(setCallbackAt));
    }

    /// <summary>Connects to the display; false when it refused (GLFW stays uninitialised and can be tried again).</summary>
    public bool Init() => _init() != 0;

    /// <summary>Makes raylib's window the drawing context of the calling thread; null lets the calling thread's context go.</summary>
    public void MakeContextCurrent(void* window) => _makeContextCurrent(window);

    /// <summary>
    /// Puts <paramref name="callback"/> before the window's mouse button callback (raylib's) and returns
    /// that one, for the new one to pass each event on to; 0 when this raylib's GLFW does not show the setter.
    /// </summary>
    public nint ChainMouseButtonCallback(void* window, nint callback) =>
        _setMouseButtonCallback == null ? 0 : _setMouseButtonCallback(window, callback);

    private static string? LibraryPath(nint address)
    {
        CLibrary.DlInfo info;
        try
        {
            return CLibrary.DlAddr(address, &info) != 0 && info.FileName != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
