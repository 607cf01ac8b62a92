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
        foreach (var assembly in assemblies)
            if (!CompiledAheadOfTime(assembly)) Task.Run(() => Compile(assembly));
    }

    /// <summary>Whether the assembly's file carries machine code (a ReadyToRun image has a native header).</summary>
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

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
