using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;

// The yardstick for the game window's idle cost: a raylib window of the same size, flags and frame
// rate that only clears itself, with no game code. Prints one line of frame times when it is closed.
// usage: Phagefire.BareWindow [WIDTH HEIGHT FPS]
int width = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 540;
int height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 960;
int fps = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 60;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Bare window");
Raylib.SetTargetFPS(fps);
var frames = new List<double>();
var clock = Stopwatch.StartNew();
var last = clock.Elapsed;
bool shown = false;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.EndDrawing();
    if (!shown)
    {
        // As the game's --stats logs it, for the start-up benchmark; straight to the error stream's
        // file, as opening the console would first cost about 20 ms (the game writes to its open log).
        shown = true;
        using var stderr = new FileStream(new SafeFileHandle(2, ownsHandle: false), FileAccess.Write);
        stderr.Write(Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"stats: first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start\n")));
    }
    var now = clock.Elapsed;
    frames.Add((now - last).TotalMilliseconds);
    last = now;
}
Raylib.CloseWindow();
frames.RemoveAt(0); // the first frame includes the window's start
frames.Sort();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"frames: {frames.Count} drawn, mean {frames.Average():0.0} ms, 99th percentile {frames[(int)Math.Ceiling(frames.Count * 0.99) - 1]:0.0} ms, worst {frames[^1]:0.0} ms"));
