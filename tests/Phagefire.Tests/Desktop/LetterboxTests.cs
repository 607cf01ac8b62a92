using System.Numerics;
using Phagefire.Desktop;

namespace Phagefire.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // exactly 9:16
    [InlineData(900, 600, 281, 0, 338, 600)]   // wide: bars left and right
    [InlineData(450, 1000, 0, 100, 450, 800)]  // tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(271, 480, 0, 0, 270, 480)]     // one spare column, split as evenly as pixels allow
    [InlineData(0, 0, 0, 0, 0, 0)]             // minimised
    public void Fits_the_largest_centred_portrait_area(int w, int h, int x, int y, int bw, int bh)
    {
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(281, 0, 0, 1920)]         // top-left corner of the game area
    [InlineData(619, 600, 1080, 0)]       // bottom-right corner
    [InlineData(450, 300, 540, 960)]      // centre
    [InlineData(10, 300, 0, 960)]         // in the left bar: held to the edge
    [InlineData(450, -50, 540, 1920)]     // above the window
    [InlineData(2000, 900, 1080, 0)]
    public void Maps_the_mouse_to_bottom_left_screen_pixels(float mx, float my, float sx, float sy)
    {
        var box = Letterbox.Fit(900, 600);
        var screen = box.ToScreen(new Vector2(mx, my));
        Assert.Equal(sx, screen.X, 0.01f);
        Assert.Equal(sy, screen.Y, 0.01f);
    }
}
