using System.Numerics;
using Phagefire.Desktop;
using Phagefire.Platform;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Tests.Desktop;

/// <summary>
/// When the atlas's page fills and a new one is begun, the pictures still in use follow to the new
/// page, so a frame draws from one page and not from every page its pictures were once made on (the
/// software rasterizer pays dearly for each page a frame samples).
/// </summary>
[Collection(InProcessWindow.Tests)]
public sealed class AtlasPageTurnTests
{
    private const int Width = 540, Height = 960;
    // Pictures of 202 pixels with their border: 100 fill a page of 2048.
    private static readonly Vector2 Pixels = new(200f);
    private const int Fillers = 140;

    [Fact]
    public void Pictures_in_use_follow_to_the_page_new_ones_go_to()
    {
        var fillers = Enumerable.Range(0, Fillers).Select(Circle).ToArray();
        var early = fillers[0];
        var late = fillers[^1];
        uint earlyPageBefore = 0, latePageBefore = 0, earlyPage = 0, latePage = 0;
        bool earlyFound = false, lateFound = false;
        InProcessWindow.Run(Width, Height, font =>
        {
            using var atlas = new SpriteAtlas(new ShapeTessellator(), new RlglTriangles());
            var box = Letterbox.Fit(Width, Height);
            // Each sprite asked for twice in a frame is made at the start of the next; a hundred at a time.
            for (int start = 0; start < Fillers; start += 100)
            {
                AtlasFrame.Run(atlas, box, () =>
                {
                    for (int i = start; i < Math.Min(start + 100, Fillers); i++)
                    {
                        atlas.TryGet(fillers[i], Pixels, At(i), out _);
                        atlas.TryGet(fillers[i], Pixels, At(i), out _);
                    }
                });
            }
            AtlasFrame.Run(atlas, box, () =>
            {
                atlas.TryGet(early, Pixels, At(0), out var e);
                atlas.TryGet(late, Pixels, At(1), out var l);
                (earlyPageBefore, latePageBefore) = (e.Texture, l.Texture);
            });
            // From now on only the two are drawn, as a field that has settled down would be.
            for (int i = 0; i < 3; i++)
            {
                AtlasFrame.Run(atlas, box, () =>
                {
                    earlyFound = atlas.TryGet(early, Pixels, At(0), out var e);
                    lateFound = atlas.TryGet(late, Pixels, At(1), out var l);
                    (earlyPage, latePage) = (e.Texture, l.Texture);
                });
            }
        });
        Assert.True(earlyPageBefore != 0 && latePageBefore != 0, "the fillers were not all made");
        Assert.NotEqual(earlyPageBefore, latePageBefore);
        Assert.True(earlyFound && lateFound);
        Assert.Equal(latePage, earlyPage);
    }

    private static Sprite Circle(int i) =>
        new($"filler {i}", [new CircleShape(Vector2.Zero, 0.5f, new Color(1f, i / (float)Fillers, 0.5f))]);

    private static WindowTransform At(int i) =>
        new(new Vector2(100f + i % 2 * 200f, 100f + i / 2 % 4 * 200f), new Vector2(Pixels.X, 0f), new Vector2(0f, -Pixels.Y));
}
