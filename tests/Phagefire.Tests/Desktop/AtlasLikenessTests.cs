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
    private const int Width = 540, Height = 960;
    // At most 2 % of the pixels may be off by more than a tenth of full scale in any channel.
    private const double MostOff = 0.02;
    private const int Tenth = 255 / 10;

    [Theory]
    [InlineData("menu")]
    [InlineData("level")]
    [InlineData("hangar")]
    public void The_atlas_draws_a_screen_as_its_triangles_do(string screen)
    {
        using var game = new HeadlessGame();
        Open(game, screen);
        int off = 0, pictures = 0, colours = 0;
        InProcessWindow.Run(Width, Height, font =>
        {
            using var atlas = new SceneRenderer(font);
            using var triangles = new SceneRenderer(font, sprites: SpriteDrawing.Triangles);
            var box = Letterbox.Fit(Width, Height);
            for (int i = 0; i < 60; i++)
            {
                game.Step();
                Raylib.BeginDrawing();
                atlas.Draw(game.Scene, box);
                Raylib.EndDrawing();
            }
            var fromAtlas = Capture(atlas, game.Scene, box);
            pictures = atlas.Output.Pictures;
            var fromTriangles = Capture(triangles, game.Scene, box);
            for (int i = 0; i < fromAtlas.Length; i += 4)
                if (Off(fromAtlas, fromTriangles, i)) off++;
            var seen = new HashSet<int>();
            for (int i = 0; i < fromTriangles.Length; i += 4) seen.Add(BitConverter.ToInt32(fromTriangles, i));
            colours = seen.Count;
        });
        Assert.True(pictures > 20, $"only {pictures} sprites came from the atlas");
        Assert.True(colours > 1000, $"only {colours} colours: the {screen} was not drawn");
        Assert.True(off <= MostOff * Width * Height, $"{off} pixels of {Width * Height} ({100.0 * off / (Width * Height):0.00} %) differ by more than a tenth");
    }

    private static void Open(HeadlessGame game, string screen)
    {
        game.StepSeconds(2f);
        switch (screen)
        {
            case "level":
                game.PressKey(Key.Space);
                game.StepSeconds(4f);
                Assert.True(game.Manager.GameStarted);
                break;
            case "hangar":
                // The ship tab shows the upgrades, and its button the hangar.
                game.Tap(game.Manager.ship_image!.Owner);
                game.StepSeconds(1f);
                if (game.Manager.upgrade_ship is { ActiveSelf: true }) game.Tap(game.Scene.FindByName(ShipScreenUi.OpenName)!);
                game.StepSeconds(1f);
                Assert.True(game.Manager.planeselect_screen is { ActiveSelf: true });
                break;
        }
    }

    /// <summary>One frame drawn by <paramref name="renderer"/>, read back from the window as RGBA bytes.</summary>
    private static byte[] Capture(SceneRenderer renderer, Scene scene, Letterbox box)
    {
        Raylib.BeginDrawing();
        renderer.Draw(scene, box);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var c = Raylib.GetImageColor(image, x, y);
            int at = (y * Width + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (c.R, c.G, c.B, 255);
        }
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return pixels;
    }

    private static bool Off(byte[] a, byte[] b, int at)
    {
        for (int c = 0; c < 3; c++)
            if (Math.Abs(a[at + c] - b[at + c]) > Tenth) return true;
        return false;
    }
}
