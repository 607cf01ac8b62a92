using Phagefire.Desktop;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Tests.Desktop;

/// <summary>Frames drawn in the test window and read back as RGBA bytes, top row first.</summary>
internal static class WindowPixels
{
    /// <summary>One frame drawn by <paramref name="renderer"/>, read back before it is shown.</summary>
    public static byte[] Drawn(SceneRenderer renderer, Scene scene, Letterbox box, bool covered = false)
    {
        Raylib.BeginDrawing();
        renderer.Draw(scene, box, covered);
        Rlgl.DrawRenderBatchActive();
        var pixels = Read();
        Raylib.EndDrawing();
        return pixels;
    }

    /// <summary>What the window's back buffer holds now.</summary>
    public static byte[] Read()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var c = Raylib.GetImageColor(image, x, y);
            int at = (y * width + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (c.R, c.G, c.B, 255);
        }
        Raylib.UnloadImage(image);
        return pixels;
    }

    /// <summary>The pixel at byte <paramref name="at"/> differs by more than <paramref name="most"/> in some channel.</summary>
    public static bool Off(byte[] a, byte[] b, int at, int most)
    {
        for (int c = 0; c < 3; c++)
            if (Math.Abs(a[at + c] - b[at + c]) > most) return true;
        return false;
    }
}
