using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// Sprites drawn from the atlas look as their triangles do: the menu, a level and the hangar, each
/// played for a while with the atlas (so its pictures are made as things move), then drawn once each
/// way from the same moment in the same window.
/// </summary>
[Collection(InProcessWindow.Tests)]
public sealed class AtlasLikenessTests
{
    // At most 2 % of the pixels may be off by more than a tenth of full scale in any channel.
    private const double MostOff = 0.02;
    private const int Tenth = 255 / 10;

    [Theory]
    [InlineData("menu", 540, 960)]
    [InlineData("level", 540, 960)]
    [InlineData("hangar", 540, 960)]
    // A tall window, whose atlas has larger pages and sends more pictures to pages of their own.
    [InlineData("level", 1080, 1920)]
    [InlineData("hangar", 1080, 1920)]
    public void The_atlas_draws_a_screen_as_its_triangles_do(string screen, int width, int height)
    {
        using var game = new HeadlessGame();
        TestScreens.Open(game, screen);
        int off = 0, pictures = 0, colours = 0;
        InProcessWindow.Run(width, height, font =>
        {
            using var atlas = new SceneRenderer(font);
            using var triangles = new SceneRenderer(font, sprites: SpriteDrawing.Triangles);
            var box = Letterbox.Fit(width, height);
            for (int i = 0; i < 60; i++)
            {
                game.Step();
                Raylib.BeginDrawing();
                atlas.Draw(game.Scene, box);
                Raylib.EndDrawing();
            }
            var fromAtlas = WindowPixels.Drawn(atlas, game.Scene, box, covered: true);
            pictures = atlas.Output.Pictures;
            var fromTriangles = WindowPixels.Drawn(triangles, game.Scene, box);
            for (int i = 0; i < fromAtlas.Length; i += 4)
                if (WindowPixels.Off(fromAtlas, fromTriangles, i, Tenth)) off++;
            var seen = new HashSet<int>();
            for (int i = 0; i < fromTriangles.Length; i += 4) seen.Add(BitConverter.ToInt32(fromTriangles, i));
            colours = seen.Count;
        });
        Assert.True(pictures > 20, $"only {pictures} sprites came from the atlas");
        Assert.True(colours > 1000, $"only {colours} colours: the {screen} was not drawn");
        Assert.True(off <= MostOff * width * height, $"{off} pixels of {width * height} ({100.0 * off / (width * height):0.00} %) differ by more than a tenth");
    }
}
