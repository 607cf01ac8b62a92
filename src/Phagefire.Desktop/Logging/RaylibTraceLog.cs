using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>raylib's own warnings and errors go to the debug log instead of standard output.</summary>
internal static unsafe class RaylibTraceLog
{
    private static ILog? s_log;

    public static void SendTo(ILog log)
    {
        s_log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args) =>
        s_log?.Log($"raylib: {Logging.GetLogMessage((nint)text, (nint)args)}");
}
