using System.Numerics;
using System.Runtime.CompilerServices;
using Phagefire.Platform;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Texts kept as pictures in the atlas: a text that stands still with the same letters, size and
/// colour for two frames is drawn once into a page, glyph by glyph as on screen, and from then on is
/// one quad, until anything about it changes. Its glyphs fall on whole pixels, so the picture is the
/// same pixels. Each text keeps one picture, made again when it changes (a clock's every second).
/// </summary>
internal sealed class TextPictures(SpriteAtlas atlas)
{
    // Room around the laid-out block for glyphs that reach past their advance, as a share of the letter height, plus a pixel.
    private const float Overhang = 0.3f;
    private const int MostWantedPerFrame = 32;

    private readonly ConditionalWeakTable<UIText, Picture> _texts = new();
    private readonly Picture?[] _wanted = new Picture?[MostWantedPerFrame];
    private int _wantedCount;

    /// <summary>How a text is laid out in the window this frame: all a picture depends on.</summary>
    public readonly record struct Layout(Vector2 TopLeft, Vector2 BottomRight, float Size, Color Color, bool Shadow, TextAlign Align);

    /// <summary>Draws the pictures wanted in the last frame into their pages, with <paramref name="draw"/> laying out each text at an offset.</summary>
    public void Make(Action<UIText, Layout, Vector2> draw)
    {
        for (int i = 0; i < _wantedCount; i++)
        {
            var picture = _wanted[i]!;
            _wanted[i] = null;
            if (!picture.Text.TryGetTarget(out var text)) continue;
            var layout = picture.Layout;
            float margin = MathF.Ceiling(layout.Size * Overhang) + 1f;
            var corner = new Vector2(MathF.Floor(picture.BlockMin.X), MathF.Floor(picture.BlockMin.Y)) - new Vector2(margin);
            int width = (int)MathF.Ceiling(picture.BlockMax.X + margin - corner.X);
            int height = (int)MathF.Ceiling(picture.BlockMax.Y + margin - corner.Y);
            if (atlas.Place(width, height, out int x, out int y) is not { } page) continue;
            atlas.Open(page);
            // The picture's corner is a whole pixel, so the glyphs fall on the page's pixels as on the window's.
            draw(text, layout, new Vector2(x, y) - corner);
            float pw = page.Width, ph = page.Height;
            picture.Cell = new AtlasCell(page.Target.Texture.Id,
                new Vector2(x / pw, 1f - y / ph), new Vector2((x + width) / pw, 1f - (y + height) / ph),
                corner, corner + new Vector2(width, height));
            picture.Page = page;
            picture.Generation = page.Generation;
            page.LastUsed = atlas.Frame;
        }
        _wantedCount = 0;
    }

    /// <summary>
    /// The picture of <paramref name="text"/> laid out as <paramref name="layout"/> (its glyphs' boxes
    /// between <paramref name="blockMin"/> and <paramref name="blockMax"/> in the window), if one is
    /// ready; otherwise it is noted, and wanted once it stands as it is for a second frame.
    /// </summary>
    public bool TryGet(UIText text, in Layout layout, Vector2 blockMin, Vector2 blockMax, out AtlasCell cell)
    {
        if (!_texts.TryGetValue(text, out var picture))
        {
            picture = new Picture(text);
            _texts.Add(text, picture);
        }
        cell = picture.Cell;
        bool same = picture.Layout == layout && text.Letters.SequenceEqual(picture.Letters.AsSpan(0, picture.Length));
        if (same && picture.Page is { } page && picture.Generation == page.Generation)
        {
            page.LastUsed = atlas.Frame;
            return true;
        }
        if (same && picture.Seen == atlas.Frame - 1 && _wantedCount < MostWantedPerFrame) _wanted[_wantedCount++] = picture;
        else if (!same) picture.Keep(text.Letters, layout, blockMin, blockMax);
        picture.Page = null;
        picture.Seen = atlas.Frame;
        return false;
    }

    private sealed class Picture(UIText text)
    {
        public readonly WeakReference<UIText> Text = new(text);
        public char[] Letters = [];
        public int Length;
        public Layout Layout;
        public Vector2 BlockMin, BlockMax;
        public long Seen;
        public AtlasPage? Page;
        public int Generation;
        public AtlasCell Cell;

        public void Keep(ReadOnlySpan<char> letters, in Layout layout, Vector2 min, Vector2 max)
        {
            if (Letters.Length < letters.Length) Letters = new char[Math.Max(16, letters.Length * 2)];
            letters.CopyTo(Letters);
            Length = letters.Length;
            Layout = layout;
            (BlockMin, BlockMax) = (min, max);
        }
    }
}
