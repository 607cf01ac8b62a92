using System.Diagnostics;
using System.Runtime.InteropServices;
using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.WindowBench;

/// <summary>
/// The worst-case field drawn in a real window, with 1, 2, 4 and 8 giant waves on it at once, by the
/// renderer as it draws (sprites from its atlas) and by the same renderer drawing every sprite as
/// triangles, beside a plain raylib loop that draws one textured quad (<c>DrawTexturePro</c>) per
/// object of the field, each at that object's size and turn on screen (captured from one of the
/// game's frames), and the same glyphs. All three run in alternating blocks in one window.
/// Frame = drawing and presenting; the game's step is timed apart.
/// </summary>
internal static class FrameBench
{
    private static readonly int[] Waves = [1, 2, 4, 8];

    public static int Run(string[] args)
    {
        var (w, h) = BenchArgs.Size(args, (540, 960));
        int frames = BenchArgs.Number(args, "--frames", 300);
        bool msaa = BenchArgs.Has(args, "--msaa");
        using var display = new VirtualDisplay($"{Math.Max(w, 540)}x{Math.Max(h, 960)}x24", 256);
        // The window library reads the process's own environment, not .NET's copy of it.
        if (setenv("DISPLAY", display.Name, 1) != 0) throw new InvalidOperationException("Cannot set DISPLAY.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (msaa) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(w, h, "Phagefire window bench");
        Raylib.SetTargetFPS(0);
        Rlgl.DisableBackfaceCulling();
        var log = new DebugLog();
        var font = FontLoader.Prepare(log).Upload();
        var box = Letterbox.Fit(w, h);
        var sprite = QuadTexture();
        Console.WriteLine($"window {w}x{h}{(msaa ? ", 4x MSAA" : "")}, {frames} frames each; times are means per frame");
        Console.WriteLine("waves quads | atlas: triangles batches step ms frame ms draw ms alloc B (draw, frame) | triangles: triangles frame ms | quads: frame ms draw ms | atlas/quads triangles/quads");
        // One renderer of each kind for the window's life, as the game has: renderers made afresh for
        // each field made the later fields' frames wait on the earlier ones' freed pages (2.7 against
        // 0.6 ms of drawing at two waves in 1080x1920).
        var atlas = new SceneRenderer(font);
        var vector = new SceneRenderer(font, sprites: SpriteDrawing.Triangles);
        foreach (int waves in Waves)
        {
            using var game = new HeadlessGame();
            WorstCaseField.Prepare(game, waves);
            for (int i = 0; i < 120; i++)
            {
                GameFrame(game, atlas, box);
                GameFrame(game, vector, box);
            }
            var captured = new FrameCapture();
            vector.Output.Capture = captured;
            GameFrame(game, vector, box);
            vector.Output.Capture = null;
            var quads = captured.Quads.ToArray();
            var glyphs = captured.Glyphs.ToArray();
            for (int i = 0; i < 60; i++) PlainFrame(quads, glyphs, sprite, font);
            // Blocks of each in turn, so a busy machine weighs on all alike.
            Timing withAtlas = default, triangles = default, plain = default;
            for (int done = 0; done < frames; done += Block)
            {
                withAtlas = withAtlas.Plus(Measure(Block, () => GameFrame(game, atlas, box)));
                triangles = triangles.Plus(Measure(Block, () => GameFrame(game, vector, box)));
                plain = plain.Plus(Measure(Block, () => PlainFrame(quads, glyphs, sprite, font)));
            }
            int blocks = (frames + Block - 1) / Block;
            withAtlas = withAtlas.Means(blocks);
            triangles = triangles.Means(blocks);
            plain = plain.Means(blocks);
            if (!WorstCaseField.StillInPlay(game)) throw new InvalidOperationException("The level ended under the benchmark.");
            Console.WriteLine($"{waves,5} {quads.Length,5} | {atlas.Output.Triangles,9} {atlas.Output.Batches,7} {withAtlas.Step,7:0.000} {withAtlas.Frame,8:0.000} {withAtlas.Draw,7:0.000} " +
                              $"{withAtlas.DrawBytes,7:0} {withAtlas.FrameBytes,7:0} | {vector.Output.Triangles,9} {triangles.Frame,8:0.000} | {plain.Frame,8:0.000} {plain.Draw,7:0.000} | " +
                              $"{withAtlas.Frame / plain.Frame,11:0.00} {triangles.Frame / plain.Frame,15:0.00}");
        }
        atlas.Dispose();
        vector.Dispose();
        Raylib.UnloadTexture(sprite);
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

    private static void GameFrame(HeadlessGame game, SceneRenderer renderer, Letterbox box)
    {
        long t0 = Stopwatch.GetTimestamp();
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        game.Step();
        long t1 = Stopwatch.GetTimestamp();
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        // The renderers and the plain loop take turns in one window: none may trust what it last drew there.
        renderer.WindowDrawnOver();
        renderer.Draw(game.Scene, box);
        long t2 = Stopwatch.GetTimestamp();
        long b2 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
        _timing.Add(t1 - t0, t3 - t1, t2 - t1, b2 - b1, b2 - b0);
    }

    /// <summary>A soft round picture with clear corners, as a sprite's would be, for the plain loop's quads.</summary>
    private static Texture2D QuadTexture()
    {
        var image = Raylib.GenImageGradientRadial(128, 128, 0.6f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static void PlainFrame(CapturedQuad[] quads, CapturedGlyph[] glyphs, Texture2D sprite, GameFont font)
    {
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Rectangle(0, 0, sprite.Width, sprite.Height);
        foreach (var q in quads)
            Raylib.DrawTexturePro(sprite, source, new Rectangle(q.Centre.X, q.Centre.Y, q.Size.X, q.Size.Y), q.Size / 2f, q.Rotation, Raylib_cs.Color.White);
        foreach (var g in glyphs) Raylib.DrawTextCodepoint(font.Font, g.Character, g.At, g.Size, g.Color);
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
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
