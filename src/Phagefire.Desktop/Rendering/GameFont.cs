using System.Numerics;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The font text is drawn with, and the letter spacing it wants (a share of the font size). Glyphs
/// and their advances are found through tables made once, so measuring and drawing a text never
/// walks the font; measuring reads only those tables, so a text can be laid out on one thread while
/// the texture is uploaded on another.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private readonly int[] _glyphOf;
    private readonly float[] _advanceOf; // per glyph, as a share of the font size
    private readonly int _fallback;
    private readonly bool _owned;
    private Image? _atlas;
    private Texture2D? _premultiplied;

    /// <param name="font">The glyphs (and the texture, unless <paramref name="atlas"/> is given).</param>
    /// <param name="spacing">Letter spacing as a share of the font size.</param>
    /// <param name="owned">Whether disposing unloads the font.</param>
    /// <param name="atlas">The glyphs' image, made into the texture by <see cref="UploadTexture"/>.</param>
    public GameFont(Font font, float spacing, bool owned, Image? atlas = null)
    {
        _atlas = atlas;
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
        _advanceOf = new float[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            _advanceOf[i] = (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width) / (float)font.BaseSize;
        }
    }

    /// <summary>raylib's built-in font (there is one only once a window is open).</summary>
    public static GameFont BuiltIn() => new(Raylib.GetFontDefault(), 0.1f, owned: false);

    public Font Font { get; private set; }
    public float Spacing { get; }

    /// <summary>How far the pen moves after <paramref name="c"/> at <paramref name="size"/> pixels, spacing not included.</summary>
    public float Advance(char c, float size) => _advanceOf[GlyphIndex(c)] * size;

    /// <summary>Draws one character with its top-left corner at <paramref name="at"/>; blanks draw nothing.</summary>
    public void Draw(char c, Vector2 at, float size, Raylib_cs.Color color)
    {
        if (c == ' ' || c == '\t') return;
        Raylib.DrawTextCodepoint(Font, c, at, size, color);
    }

    /// <summary>Makes the texture from the atlas it was given, if any; call once, on the window's thread.</summary>
    public GameFont UploadTexture()
    {
        if (_atlas is not { } atlas) return this;
        var font = Font;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        _atlas = null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Font = font;
        return this;
    }

    /// <summary>
    /// Whether a copy of the texture with its colours premultiplied by their alpha is made, for text
    /// drawn among premultiplied pictures (see <see cref="Blending"/>); made by <see cref="Premultiply"/>.
    /// </summary>
    public bool HasPremultiplied => _premultiplied != null;

    /// <summary>Makes the premultiplied copy of the uploaded texture, mipmaps and all; on the window's thread, after the first frame.</summary>
    public unsafe void Premultiply()
    {
        if (_premultiplied != null || _atlas != null || Font.Texture.Id == 0) return;
        var image = Raylib.LoadImageFromTexture(Font.Texture);
        Raylib.ImageAlphaPremultiply(&image);
        Raylib.ImageMipmaps(&image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _premultiplied = texture;
    }

    /// <summary>Draws one character as <see cref="Draw"/> does, from the premultiplied texture; <paramref name="color"/> premultiplied too.</summary>
    public void DrawPremultiplied(char c, Vector2 at, float size, Raylib_cs.Color color)
    {
        if (c == ' ' || c == '\t' || _premultiplied is not { } texture) return;
        var font = Font;
        font.Texture = texture;
        Raylib.DrawTextCodepoint(font, c, at, size, color);
    }

    private int GlyphIndex(char c) => c < _glyphOf.Length ? _glyphOf[c] : _fallback;

    public void Dispose()
    {
        if (_premultiplied is { } premultiplied) Raylib.UnloadTexture(premultiplied);
        _premultiplied = null;
        if (!_owned) return;
        if (_atlas is { } atlas)
        {
            // Never uploaded (no window came): there is no texture to let go, and no context to let it go in.
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
            Raylib.MemFree(Font.Recs);
            return;
        }
        Raylib.UnloadFont(Font);
    }
}
