using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// raylib writes files on its own only when F12 takes a screenshot (into the working directory). The
/// game never asks raylib to write anything, so every such write is refused.
/// </summary>
internal static unsafe class RaylibFileWrites
{
    public static void Refuse() => Raylib.SetSaveFileDataCallback(&RefuseWrite);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool RefuseWrite(sbyte* fileName, void* data, int dataSize) => false;
}
