using System.Numerics;
using Phagefire.Platform;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Texts kept as pictures in the atlas: a text laid out the same (letters, size, colour) in two frames
/// running is drawn once into a page, glyph by glyph as on screen, and from then on is one quad. Its
/// glyphs fall on whole pixels, so the picture is the same pixels. A text of one line starts on a
/// whole pixel wherever it stands, so its picture serves it anywhere (a label on a moving virus is one
/// picture, not one a place); a text of several lines is one picture a place. Pictures are found by
/// what they show, in a table of <see cref="Slots"/> (a few places to look for each), not by the text
/// that asks, so texts that come and go make no garbage; the least recently seen of those places
/// gives way to a new one. Texts longer than <see cref="MostLetters"/> are drawn glyph by glyph.
/// </summary>
internal sealed class TextPictures(SpriteAtlas atlas)
{
    public const int Slots = 256;
    public const int MostLetters = 64;
    private const int Probes = 4;
    /// <summary>Room around a laid-out block for glyphs that reach past their advance, as a share of the letter height (plus a pixel).</summary>
    public const float Overhang = 0.3f;
    private const int MostWantedPerFrame = 32;

    private readonly Slot[] _slots = CreateSlots();
    private readonly int[] _wanted = new int[MostWantedPerFrame];
    private int _wantedCount;

    /// <summary>How a text is laid out in the window this frame: with its letters, all a picture depends on.</summary>
    public readonly record struct Layout(Vector2 TopLeft, Vector2 BottomRight, float Size, Color Color, bool Shadow, TextAlign Align);

    /// <summary>Lays out <paramref name="letters"/> as <paramref name="layout"/> says, moved by <paramref name="offset"/>, into the open page.</summary>
    public delegate void LayOut(ReadOnlySpan<char> letters, in Layout layout, Vector2 offset);

    /// <summary>Draws the pictures wanted in the last frame into their pages.</summary>
    /// <returns>Whether any was wanted: texts may look a shade different from this frame on.</returns>
    public bool Make(LayOut draw)
    {
        bool wanted = _wantedCount > 0;
        for (int i = 0; i < _wantedCount; i++)
        {
            var slot = _slots[_wanted[i]];
            var layout = slot.Layout;
            float margin = MathF.Ceiling(layout.Size * Overhang) + 1f;
            var corner = new Vector2(MathF.Floor(slot.BlockMin.X), MathF.Floor(slot.BlockMin.Y)) - new Vector2(margin);
            int width = (int)MathF.Ceiling(slot.BlockMax.X + margin - corner.X);
            int height = (int)MathF.Ceiling(slot.BlockMax.Y + margin - corner.Y);
            if (atlas.Place(width, height, out int x, out int y) is not { } page) continue;
            atlas.Open(page);
            // The picture's corner is a whole pixel, so the glyphs fall on the page's pixels as on the window's.
            draw(slot.Letters.AsSpan(0, slot.Length), layout, new Vector2(x, y) - corner);
            float pw = page.Width, ph = page.Height;
            slot.Cell = new AtlasCell(page.Target.Texture.Id,
                new Vector2(x / pw, 1f - y / ph), new Vector2((x + width) / pw, 1f - (y + height) / ph),
                corner, corner + new Vector2(width, height));
            slot.Page = page;
            slot.Generation = page.Generation;
            page.LastUsed = atlas.Frame;
        }
        _wantedCount = 0;
        return wanted;
    }

    /// <summary>
    /// The picture of <paramref name="letters"/> laid out as <paramref name="layout"/> (its glyphs'
    /// boxes between <paramref name="blockMin"/> and <paramref name="blockMax"/> in the window), if one
    /// is ready; otherwise it is noted, and wanted when it is seen again in the next frame.
    /// </summary>
    public bool TryGet(ReadOnlySpan<char> letters, in Layout layout, Vector2 blockMin, Vector2 blockMax, out AtlasCell cell)
    {
        cell = default;
        if (letters.Length > MostLetters) return false;
        var shape = Shape(letters, layout);
        int home = HashCode.Combine(string.GetHashCode(letters), shape) & (Slots - 1);
        int found = -1, oldest = home;
        for (int p = 0; p < Probes; p++)
        {
            int at = (home + p) & (Slots - 1);
            var s = _slots[at];
            if (s.Shape == shape && letters.SequenceEqual(s.Letters.AsSpan(0, s.Length))) { found = at; break; }
            if (s.Seen < _slots[oldest].Seen) oldest = at;
        }
        long frame = atlas.Frame;
        if (found < 0)
        {
            var fresh = _slots[oldest];
            letters.CopyTo(fresh.Letters);
            (fresh.Length, fresh.Shape, fresh.Layout, fresh.BlockMin, fresh.BlockMax) = (letters.Length, shape, layout, blockMin, blockMax);
            (fresh.Page, fresh.Seen) = (null, frame);
            return false;
        }
        var slot = _slots[found];
        if (slot.Page is { } page && slot.Generation == page.Generation)
        {
            slot.Seen = frame;
            page.LastUsed = frame;
            // Both corners are whole pixels: the picture moves with the text, pixel for pixel.
            var by = blockMin - slot.BlockMin;
            cell = slot.Cell with { TopLeft = slot.Cell.TopLeft + by, BottomRight = slot.Cell.BottomRight + by };
            // Drawn from an older page for now, and made again on the current one.
            if (!atlas.IsCurrent(page) && slot.Moving != frame && _wantedCount < MostWantedPerFrame)
            {
                slot.Moving = frame;
                _wanted[_wantedCount++] = found;
            }
            return true;
        }
        // Made where it was seen last.
        (slot.Layout, slot.BlockMin, slot.BlockMax) = (layout, blockMin, blockMax);
        if (slot.Seen == frame - 1 && _wantedCount < MostWantedPerFrame) _wanted[_wantedCount++] = found;
        slot.Seen = frame;
        slot.Page = null;
        return false;
    }

    /// <summary>
    /// What a text's picture depends on beside its letters. A line starts on a whole pixel, so one line
    /// looks the same wherever it stands and however it is aligned; lines below the first are placed
    /// each on its own pixel, so a text of several keeps its place in the key.
    /// </summary>
    private static Layout Shape(ReadOnlySpan<char> letters, in Layout layout) =>
        letters.Contains('\n') ? layout : layout with { TopLeft = default, BottomRight = default, Align = default };

    private static Slot[] CreateSlots()
    {
        var slots = new Slot[Slots];
        for (int i = 0; i < slots.Length; i++) slots[i] = new Slot();
        return slots;
    }

    private sealed class Slot
    {
        public readonly char[] Letters = new char[MostLetters];
        public int Length;
        public Layout Shape, Layout;
        public Vector2 BlockMin, BlockMax;
        public long Seen = long.MinValue, Moving;
        public AtlasPage? Page;
        public int Generation;
        public AtlasCell Cell;
    }
}
