using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Phagefire.Desktop;

/// <summary>
/// On a machine without a sound card libasound prints a few dozen probing errors straight to stderr
/// while the audio device is being opened; the one line we log says the same. This hushes it for
/// the duration of the opening only.
/// </summary>
internal static unsafe class AlsaProbeNoise
{
    public static T Hushed<T>(Func<T> open)
    {
        bool hushed = SetHandler((nint)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&Ignore);
        try { return open(); }
        finally { if (hushed) SetHandler(0); } // 0 puts libasound's own printer back
    }

    private static bool SetHandler(nint handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no libasound: nothing to hush
        }
    }

    // The real handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(nint handler);
}
