using System.Diagnostics;
using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// The real renderer in a real window (on a private Xvfb screen, in this process) drawing the
/// worst-case field: once warmed up, drawing and presenting a frame must not allocate, or play
/// would stop for a collection every few hundred frames.
/// </summary>
[Collection(InProcessWindow.Tests)]
public sealed class SteadyFrameTests
{
    private const int WarmUpFrames = 300, MeasuredFrames = 120;

    [Theory]
    [InlineData(1, SpriteDrawing.Atlas)]      // the game's own worst case
    [InlineData(8, SpriteDrawing.Atlas)]      // eight giant waves at once: about twice its objects
    [InlineData(1, SpriteDrawing.Triangles)]  // the reference drawing, every sprite as triangles
    internal void A_steady_window_frame_allocates_nothing(int giantWaves, SpriteDrawing sprites)
    {
        using var game = new HeadlessGame();
        WorstCaseField.Prepare(game, giantWaves);
        long allocated = 0;
        int triangles = 0, pictures = 0;
        InProcessWindow.Run(540, 960, font =>
        {
            using var renderer = new SceneRenderer(font, sprites: sprites);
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
            pictures = renderer.Output.Pictures;
        });
        Assert.True(WorstCaseField.StillInPlay(game));
        if (sprites == SpriteDrawing.Atlas) Assert.True(pictures > 300, $"only {pictures} pictures: the field is not the worst case, or its sprites are not drawn from the atlas");
        else Assert.True(triangles > 10_000, $"only {triangles} triangles: the field is not the worst case");
        Assert.Equal(0, allocated);
    }
}
