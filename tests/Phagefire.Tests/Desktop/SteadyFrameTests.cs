using System.Diagnostics;
using System.Runtime.InteropServices;
using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// The real renderer in a real window (on a private Xvfb screen, in this process) drawing the
/// worst-case field: once warmed up, drawing and presenting a frame must not allocate, or play
/// would stop for a collection every few hundred frames.
/// </summary>
public sealed class SteadyFrameTests
{
    private const int WarmUpFrames = 300, MeasuredFrames = 120;

    [Theory]
    [InlineData(1)]  // the game's own worst case
    [InlineData(8)]  // eight giant waves at once: about four times its triangles
    public void A_steady_window_frame_allocates_nothing(int giantWaves)
    {
        using var game = new HeadlessGame();
        WorstCaseField.Prepare(game, giantWaves);
        long allocated = 0;
        int triangles = 0;
        InWindow(540, 960, font =>
        {
            var renderer = new SceneRenderer(font);
            var box = Letterbox.Fit(540, 960);
            for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
            {
                game.Step();
                long before = GC.GetAllocatedBytesForCurrentThread();
                Raylib.BeginDrawing();
                renderer.Draw(game.Scene, box);
                Raylib.EndDrawing();
                if (i >= WarmUpFrames) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            triangles = renderer.Output.Triangles;
        });
        Assert.True(WorstCaseField.StillInPlay(game));
        Assert.True(triangles > 10_000, $"only {triangles} triangles: the field is not the worst case");
        Assert.Equal(0, allocated);
    }

    /// <summary>Opens a window on a fresh virtual screen for <paramref name="draw"/>, then closes both.</summary>
    private static void InWindow(int width, int height, Action<GameFont> draw)
    {
        DesktopRig.RequireTools();
        var xvfb = DesktopRig.StartXvfb(out var display);
        try
        {
            // The window library reads the process's own environment, not .NET's copy of it.
            Assert.Equal(0, setenv("DISPLAY", display, 1));
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitWindow(width, height, "steady frame");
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
