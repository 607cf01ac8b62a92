/*
 * Measures what drawing costs the game against a bare loop that sends equal geometry. Run opens
 * one window on a private X screen, then for each wave count builds a game, warms it up, captures
 * one frame's vertices and glyphs, and times GameFrame and PlainFrame in alternating blocks. Both
 * frame methods add their readings to the static _timing, which Measure clears before a block and
 * averages after it, so measurements must run one at a time on one thread.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.WindowBench;

/// <summary>
/// The worst-case field drawn in a real window, with 1, 2, 4 and 8 giant waves on it at once, beside a
/// plain raylib loop that sends the very same triangles (captured from one of the game's frames) in
/// the same run. Frame = drawing and presenting; the game's step is timed apart.
/// </summary>
internal static class FrameBench
{
    private static readonly int[] Waves = [1, 2, 4, 8];

    public static int Run(string[] args)
    {
        var (w, h) = BenchArgs.Size(args, (540, 960));
        int frames = BenchArgs.Number(args, "--frames", 300);
        bool msaa = BenchArgs.Has(args, "--msaa");
        // The screen is never smaller than 540x960 but grows with the window: a 1080x720 window
        // gets a 1080x960 screen.
        using var display = new VirtualDisplay($"{Math.Max(w, 540)}x{Math.Max(h, 960)}x24", 256);
        // The window library reads the process's own environment, not .NET's copy of it.
        if (setenv("DISPLAY", display.Name, 1) != 0) throw new InvalidOperationException("Cannot set DISPLAY.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Raylib reads config flags while it creates the window, so this has to come before
        // InitWindow.
        if (msaa) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(w, h, "Phagefire window bench");
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would sleep and the wait would
        // count as frame time.
        Raylib.SetTargetFPS(0);
        // With culling off, captured triangles show whichever way they wind, so the plain loop can
        // send them as they are.
        Rlgl.DisableBackfaceCulling();
        var log = new DebugLog();
        var font = FontLoader.Prepare(log).Upload();
        var box = Letterbox.Fit(w, h);
        Console.WriteLine($"window {w}x{h}{(msaa ? ", 4x MSAA" : "")}, {frames} frames each; times are means per frame");
        Console.WriteLine("waves objects triangles batches | step ms | frame ms  draw ms  alloc B (draw, whole frame) | plain frame ms  submit ms | frame/plain");
        foreach (int waves in Waves)
        {
            using var game = new HeadlessGame();
            WorstCaseField.Prepare(game, waves);
            var renderer = new SceneRenderer(font);
            // These 120 frames are not reported: they let the JIT and the buffers settle, and
            // Measure clears what they add to _timing.
            for (int i = 0; i < 120; i++) GameFrame(game, renderer, box);
            var captured = new FrameCapture();
            renderer.Output.Capture = captured;
            GameFrame(game, renderer, box);
            // Capturing is switched off again before timing, so the measured game frames don't pay
            // for it. The plain loop replays this one frame while the game moves on.
            renderer.Output.Capture = null;
            var vertices = captured.Vertices.ToArray();
            var glyphs = captured.Glyphs.ToArray();
            for (int i = 0; i < 60; i++) PlainFrame(vertices, glyphs, font);
            // Blocks of each in turn, so a busy machine weighs on both alike.
            Timing run = default, plain = default;
            for (int done = 0; done < frames; done += Block)
            {
                run = run.Plus(Measure(Block, () => GameFrame(game, renderer, box)));
                plain = plain.Plus(Measure(Block, () => PlainFrame(vertices, glyphs, font)));
            }
            // Rounds up as the loop above does: 300 frames make 15 blocks, 50 make 3 (60 frames
            // run). Blocks are of equal size, so the mean of their means is the mean over all
            // frames.
            int blocks = (frames + Block - 1) / Block;
            run = run.Means(blocks);
            plain = plain.Means(blocks);
            // Checked after timing, because a level that ended midway would have left part of the
            // run drawing some other scene.
            if (!WorstCaseField.StillInPlay(game)) throw new InvalidOperationException("The level ended under the benchmark.");
            Console.WriteLine($"{waves,5} {game.Scene.Objects.Count,7} {renderer.Output.Triangles,9} {renderer.Output.Batches,7} | {run.Step,7:0.000} | " +
                              $"{run.Frame,8:0.000} {run.Draw,8:0.000}  {run.DrawBytes,8:0} {run.FrameBytes,8:0}           | " +
                              $"{plain.Frame,14:0.000} {plain.Draw,10:0.000} | {run.Frame / plain.Frame,6:0.00}");
        }
        // The font goes before the window, since CloseWindow ends the graphics context its texture
        // lives in.
        font.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private const int Block = 20;

    /// <summary>
    /// Returns 0 on success; an overwrite of 1 replaces a DISPLAY that is already set.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    private static Timing _timing;

    /// <summary>
    /// Steps, draws and presents once. Frame time starts after the step, but the last byte count
    /// spans step and draw, and neither byte count includes EndDrawing.
    /// </summary>
    private static void GameFrame(HeadlessGame game, SceneRenderer renderer, Letterbox box)
    {
        long t0 = Stopwatch.GetTimestamp();
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        game.Step();
        long t1 = Stopwatch.GetTimestamp();
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        renderer.Draw(game.Scene, box);
        long t2 = Stopwatch.GetTimestamp();
        long b2 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
        _timing.Add(t1 - t0, t3 - t1, t2 - t1, b2 - b1, b2 - b0);
    }

    private static void PlainFrame(CapturedVertex[] vertices, CapturedGlyph[] glyphs, GameFont font)
    {
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var v in vertices)
        {
            // Red sits in the lowest byte and alpha in the highest: 0x80FF0010 gives red 0x10,
            // green 0, blue 0xFF, alpha 0x80.
            Rlgl.Color4ub((byte)v.Rgba, (byte)(v.Rgba >> 8), (byte)(v.Rgba >> 16), (byte)(v.Rgba >> 24));
            Rlgl.Vertex2f(v.X, v.Y);
        }
        Rlgl.End();
        foreach (var g in glyphs) Raylib.DrawTextCodepoint(font.Font, g.Character, g.At, g.Size, g.Color);
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
        // Step and allocations are passed as zero because only the game's columns print them.
        _timing.Add(0, t3 - t1, t2 - t1, 0, 0);
    }

    private static Timing Measure(int frames, Action frame)
    {
        _timing = default;
        for (int i = 0; i < frames; i++) frame();
        return _timing.Means(frames);
    }

    /// <summary>
    /// Add changes the struct in place, so it must be called on the field itself; on a copy the
    /// sums would be lost. Plus and Means return new values.
    /// </summary>
    private record struct Timing(double Step, double Frame, double Draw, double DrawBytes, double FrameBytes)
    {
        private static readonly double Ms = 1000.0 / Stopwatch.Frequency;

        public void Add(long step, long frame, long draw, long drawBytes, long frameBytes)
        {
            Step += step * Ms;
            Frame += frame * Ms;
            Draw += draw * Ms;
            DrawBytes += drawBytes;
            FrameBytes += frameBytes;
        }

        public readonly Timing Plus(Timing o) => new(Step + o.Step, Frame + o.Frame, Draw + o.Draw, DrawBytes + o.DrawBytes, FrameBytes + o.FrameBytes);

        public readonly Timing Means(int n) => new(Step / n, Frame / n, Draw / n, DrawBytes / n, FrameBytes / n);
    }
}
