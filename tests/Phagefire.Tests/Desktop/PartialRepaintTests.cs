using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// A frame that paints only what changed since the last one (the virtual screen keeps its back
/// buffer) shows what a frame painted whole would: on the menu, whose buttons pulse and whose gear
/// turns, and in a running level. Played for a while, then each moment drawn both ways.
/// </summary>
[Collection(InProcessWindow.Tests)]
public sealed class PartialRepaintTests
{
    private const int Width = 540, Height = 960;
    // A text or sprite whose picture is made in the frame between may differ by a shade for that one
    // frame; a region left unpainted differs by far more.
    private const int Tenth = 255 / 10;

    [Theory]
    [InlineData("menu", 80)]
    [InlineData("level", 30)]
    [InlineData("hangar", 80)]
    public void A_frame_painted_where_it_changed_matches_one_painted_whole(string screen, int leastPartial)
    {
        using var game = new HeadlessGame();
        TestScreens.Open(game, screen);
        int partial = 0, worstOff = 0, worstMoment = -1;
        string where = "";
        InProcessWindow.Run(Width, Height, font =>
        {
            using var renderer = new SceneRenderer(font);
            var box = Letterbox.Fit(Width, Height);
            for (int moment = 0; moment < 4; moment++)
            {
                for (int i = 0; i < 45; i++)
                {
                    game.Step();
                    Raylib.BeginDrawing();
                    renderer.Draw(game.Scene, box);
                    Raylib.EndDrawing();
                    if (!renderer.PaintedWhole) partial++;
                }
                game.Step();
                var painted = WindowPixels.Drawn(renderer, game.Scene, box);
                var whole = WindowPixels.Drawn(renderer, game.Scene, box, covered: true);
                Assert.True(renderer.PaintedWhole);
                int off = 0;
                int x0 = Width, y0 = Height, x1 = -1, y1 = -1;
                for (int i = 0; i < painted.Length; i += 4)
                {
                    if (!WindowPixels.Off(painted, whole, i, Tenth)) continue;
                    off++;
                    int x = i / 4 % Width, y = i / 4 / Width;
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                }
                if (off > worstOff) (worstOff, worstMoment, where) = (off, moment, $"({x0}, {y0}) to ({x1}, {y1})");
            }
        });
        Assert.True(partial >= leastPartial, $"only {partial} of 180 frames were painted where they changed");
        Assert.True(worstOff == 0, $"{worstOff} pixels differ by more than a tenth at moment {worstMoment} of the {screen}, from {where}");
    }
}
