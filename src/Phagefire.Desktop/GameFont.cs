using System.Numerics;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The font text is drawn with, and the letter spacing it wants (a share of the font size). Glyphs
/// are found through a table made once, so measuring and drawing a text never walks the font.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private readonly int[] _glyphOf;
    private readonly int _fallback;
    private readonly bool _owned;

    public GameFont(Font font, float spacing, bool owned)
    {
        Font = font;
        Spacing = spacing;
        _owned = owned;
        int highest = 0;
        for (int i = 0; i < font.GlyphCount; i++) highest = Math.Max(highest, font.Glyphs[i].Value);
        // Characters the font lacks are drawn as its question mark, as raylib does.
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == '?') _fallback = i;
        _glyphOf = new int[highest + 1];
        Array.Fill(_glyphOf, _fallback);
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value >= 0) _glyphOf[font.Glyphs[i].Value] = i;
    }

    public Font Font { get; }
    public float Spacing { get; }

    /// <summary>How far the pen moves after <paramref name="c"/> at <paramref name="size"/> pixels, spacing not included.</summary>
    public float Advance(char c, float size)
    {
        int i = GlyphIndex(c);
        var glyph = Font.Glyphs[i];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width;
        return advance * size / Font.BaseSize;
    }

    /// <summary>Draws one character with its top-left corner at <paramref name="at"/>; blanks draw nothing.</summary>
    public void Draw(char c, Vector2 at, float size, Raylib_cs.Color color)
    {
        if (c == ' ' || c == '\t') return;
        Raylib.DrawTextCodepoint(Font, c, at, size, color);
    }

    private int GlyphIndex(char c) => c < _glyphOf.Length ? _glyphOf[c] : _fallback;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
