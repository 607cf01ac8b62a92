using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Phagefire.Desktop;

/// <summary>
/// Compiles the game's and the engine's code on a spare thread while the window opens, so building
/// the scene and drawing the first frame on the window's thread find most of it already compiled.
/// </summary>
internal static class JitWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// One spare thread per assembly that is not compiled ahead of time already (a release build
    /// is); nothing waits for them (a method they miss is compiled when first called, as ever).
    /// </summary>
    public static void Start(params Assembly[] assemblies)
    {
        // A native build has no compiler to warm up: its code is all machine code already.
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        foreach (var assembly in assemblies)
            if (!CompiledAheadOfTime(assembly)) Task.Run(() => Compile(assembly));
    }

    /// <summary>Whether the assembly's file carries machine code (a ReadyToRun image has a native header).</summary>
    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "A native build never gets here; an assembly without a file reads as not compiled.")]
    public static bool CompiledAheadOfTime(Assembly assembly)
    {
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var image = new PEReader(file);
            return image.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            return false; // unreadable: warming up costs a spare thread at worst
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only run where code is compiled just in time, which is never a trimmed native build.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only run where code is compiled just in time, which is never a trimmed native build.")]
    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only run where code is compiled just in time, which is never a trimmed native build.")]
    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
