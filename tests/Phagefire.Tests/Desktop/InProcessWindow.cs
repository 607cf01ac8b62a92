using System.Runtime.InteropServices;
using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// A raylib window in this process on a fresh private virtual screen, with the game's font, for the
/// renderer's window tests. raylib has one window per process: the tests that open one are in the
/// <see cref="Tests"/> collection, so they take turns.
/// </summary>
internal static class InProcessWindow
{
    /// <summary>The collection of tests that open a window in this process.</summary>
    public const string Tests = "window in this process";

    /// <summary>Opens a window on a fresh virtual screen for <paramref name="draw"/>, then closes both.</summary>
    public static void Run(int width, int height, Action<GameFont> draw)
    {
        DesktopRig.RequireTools();
        var xvfb = DesktopRig.StartXvfb(out var display, width, height);
        try
        {
            // The window library reads the process's own environment, not .NET's copy of it.
            Assert.Equal(0, setenv("DISPLAY", display, 1));
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitWindow(width, height, "renderer test");
            Assert.True(Raylib.IsWindowReady());
            Rlgl.DisableBackfaceCulling();
            try
            {
                var font = FontLoader.Prepare(new DebugLog()).Upload();
                try { draw(font); }
                finally { font.Dispose(); }
            }
            finally { Raylib.CloseWindow(); }
        }
        finally
        {
            unsetenv("DISPLAY");
            DesktopRig.Kill(xvfb);
            xvfb.Dispose();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);
}
