using System.Diagnostics;
using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// The real renderer in a real window (on a private Xvfb screen, in this process) drawing the
/// worst-case field: once warmed up, drawing and presenting a frame must not allocate, or play
/// would stop for a collection every few hundred frames. How long warming up takes is the runtime's
/// business (on a busy machine its optimising compiler can be late with the drawing code), so the
/// test asks for a long enough run of frames that allocate nothing, soon enough.
/// </summary>
[Collection(InProcessWindow.Tests)]
public sealed class SteadyFrameTests
{
    private const int WarmUpFrames = 300, SteadyFrames = 120, MostFrames = 1_500;

    [Theory]
    [InlineData(1, SpriteDrawing.Atlas)]      // the game's own worst case
    [InlineData(8, SpriteDrawing.Atlas)]      // eight giant waves at once: about twice its objects
    [InlineData(1, SpriteDrawing.Triangles)]  // the reference drawing, every sprite as triangles
    internal void A_steady_window_frame_allocates_nothing(int giantWaves, SpriteDrawing sprites)
    {
        using var game = new HeadlessGame();
        WorstCaseField.Prepare(game, giantWaves);
        int steady = 0, drawn = 0;
        var lastAllocations = new List<(int Frame, long Bytes)>();
        int triangles = 0, pictures = 0;
        InProcessWindow.Run(540, 960, font =>
        {
            using var renderer = new SceneRenderer(font, sprites: sprites);
            var box = Letterbox.Fit(540, 960);
            for (drawn = 0; drawn < MostFrames && steady < SteadyFrames; drawn++)
            {
                game.Step();
                long before = GC.GetAllocatedBytesForCurrentThread();
                Raylib.BeginDrawing();
                renderer.Draw(game.Scene, box);
                Raylib.EndDrawing();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // The field thins as it plays, and the run ends whenever the steady frames are in: its
                // busiest frame shows what was drawn.
                triangles = Math.Max(triangles, renderer.Output.Triangles);
                pictures = Math.Max(pictures, renderer.Output.Pictures);
                if (drawn < WarmUpFrames) continue;
                if (allocated == 0) { steady++; continue; }
                steady = 0;
                if (lastAllocations.Count == 8) lastAllocations.RemoveAt(0);
                lastAllocations.Add((drawn, allocated));
            }
        });
        Assert.True(WorstCaseField.StillInPlay(game));
        if (sprites == SpriteDrawing.Atlas) Assert.True(pictures > 300, $"only {pictures} pictures: the field is not the worst case, or its sprites are not drawn from the atlas");
        else Assert.True(triangles > 10_000, $"only {triangles} triangles: the field is not the worst case");
        Assert.True(steady >= SteadyFrames,
            $"no {SteadyFrames} frames in a row without allocating in {drawn} frames; the last that allocated (frame, bytes): {string.Join(", ", lastAllocations)}");
    }
}
