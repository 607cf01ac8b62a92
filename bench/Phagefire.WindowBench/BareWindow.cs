using System.Diagnostics;
using Raylib_cs;

namespace Phagefire.WindowBench;

/// <summary>
/// The least a raylib program can do: open a window of the game's size, clear it, show it. Prints
/// how long after the process began the first frame was on screen, as the game's --stats does.
/// </summary>
internal static class BareWindow
{
    public static int Run(string[] args)
    {
        var (w, h) = BenchArgs.Size(args, (540, 960));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(w, h, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"stats: first frame shown {since.TotalMilliseconds:0} ms after start");
        // Stay up until the benchmark has read the line and ends the process.
        while (!Raylib.WindowShouldClose()) { Raylib.BeginDrawing(); Raylib.EndDrawing(); }
        Raylib.CloseWindow();
        return 0;
    }
}
