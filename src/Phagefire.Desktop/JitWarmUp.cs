using System.Reflection;
using System.Runtime.CompilerServices;

namespace Phagefire.Desktop;

/// <summary>
/// Compiles the game's and the engine's code on a spare thread while the window opens, so building
/// the scene and drawing the first frame on the window's thread find most of it already compiled.
/// </summary>
internal static class JitWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>One spare thread per assembly; nothing waits for them (a method they miss is compiled when first called, as ever).</summary>
    public static void Start(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies) Task.Run(() => Compile(assembly));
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
