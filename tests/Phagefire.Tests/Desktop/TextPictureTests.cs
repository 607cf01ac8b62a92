using System.Numerics;
using Phagefire.Desktop;
using Phagefire.Platform;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// A text's picture is found by what it shows: a line that moves by whole pixels (a label on a moving
/// virus) keeps its one picture, moved with it, where a text of several lines, whose lines each start
/// on their own pixel, is only its picture where it was made.
/// </summary>
[Collection(InProcessWindow.Tests)]
public sealed class TextPictureTests
{
    private const int Width = 540, Height = 960;

    [Theory]
    [InlineData("12", true)]
    [InlineData("12\n34", false)]
    public void A_text_moved_by_whole_pixels_keeps_its_picture_when_it_is_one_line(string letters, bool kept)
    {
        var place = new Vector2(100f, 200f);
        var moved = new Vector2(7f, -3f);
        bool made = false, found = false;
        AtlasCell before = default, after = default;
        InProcessWindow.Run(Width, Height, font =>
        {
            using var atlas = new SpriteAtlas(new ShapeTessellator(), new RlglTriangles());
            var pictures = new TextPictures(atlas);
            var box = Letterbox.Fit(Width, Height);
            // Seen in two frames running, it is made at the start of the third.
            for (int frame = 0; frame < 3; frame++)
                AtlasFrame.Run(atlas, box, () => made = pictures.TryGet(letters, Layout(place), place, place + new Vector2(40f, 30f), out before), pictures);
            AtlasFrame.Run(atlas, box, () => found = pictures.TryGet(letters, Layout(place + moved), place + moved, place + moved + new Vector2(40f, 30f), out after), pictures);
        });
        Assert.True(made, "the picture was never made");
        Assert.Equal(kept, found);
        if (!kept) return;
        Assert.Equal(before.Texture, after.Texture);
        Assert.Equal(before.TopLeftUv, after.TopLeftUv);
        Assert.Equal(before.TopLeft + moved, after.TopLeft);
        Assert.Equal(before.BottomRight + moved, after.BottomRight);
    }

    private static TextPictures.Layout Layout(Vector2 topLeft) =>
        new(topLeft, topLeft + new Vector2(60f, 40f), 24f, Color.White, Shadow: false, TextAlign.Center);
}
