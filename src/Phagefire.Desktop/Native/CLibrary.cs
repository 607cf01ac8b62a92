using System.Runtime.InteropServices;

namespace Phagefire.Desktop;

/// <summary>
/// The C library's functions the window's start calls. Their marshalling is generated when the game
/// is compiled (<see cref="LibraryImportAttribute"/>), so no call waits for a stub to be made at run time.
/// </summary>
internal static unsafe partial class CLibrary
{
    private const string Name = "libc.so.6";

    /// <summary>Sets a variable in the C library's environment (which X reads); 0 for <paramref name="overwrite"/> keeps a value already set.</summary>
    [LibraryImport(Name, EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>
    /// Gives a variable of the C library's environment a value unless the player set one. Call before
    /// any other thread of ours starts: that environment is not safe to change while another thread
    /// reads it (.NET's own environment is a copy of it). Away from Linux's C library it does nothing.
    /// </summary>
    public static void SetUnlessSet(string name, string value)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetEnv(name, value, 0); // 0: a value already set stays
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: what the variable would have asked for is not had, which costs only time.
        }
    }

    /// <summary>Sets one of the C library allocator's parameters; 1 when it took it.</summary>
    [LibraryImport(Name, EntryPoint = "mallopt")]
    public static partial int MallOpt(int parameter, int value);

    /// <summary>What the dynamic linker knows of the library that holds <paramref name="address"/>; 0 when none does.</summary>
    [LibraryImport(Name, EntryPoint = "dladdr")]
    public static partial int DlAddr(nint address, DlInfo* info);

    /// <summary>The C library's <c>Dl_info</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct DlInfo
    {
        /// <summary>The path of the library file.</summary>
        public nint FileName;
        /// <summary>Where it is loaded, its nearest symbol and that symbol's address (unused).</summary>
        public nint FileBase, SymbolName, SymbolAddress;
    }
}
