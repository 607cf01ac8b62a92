using System.Runtime.InteropServices;

namespace Phagefire.Desktop;

/// <summary>
/// Functions of the C library for the window's start, called through plain function pointers: a
/// [DllImport] of one that passes a string or a struct by reference has its marshalling compiled at
/// run time, on the thread that first calls it, a few milliseconds of the start each.
/// </summary>
internal static class CLibrary
{
    private const string Name = "libc.so.6";

    /// <summary>The address of the function called <paramref name="name"/>, or 0 where there is no such C library or function.</summary>
    public static nint Function(string name) =>
        NativeLibrary.TryLoad(Name, out var library) && NativeLibrary.TryGetExport(library, name, out var function) ? function : 0;
}
