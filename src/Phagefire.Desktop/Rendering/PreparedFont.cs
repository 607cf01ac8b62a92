using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// A font's glyphs and atlas image, cut on any thread; <see cref="Upload"/> turns it into the texture
/// text is drawn with (on the window's thread, once the window is open), or <see cref="WithoutTexture"/>
/// measures text before then.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // raylib's own padding around glyphs in an atlas, so filtering does not bleed between them.
    private const int Padding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Image _atlas;
    private readonly int _baseSize, _count;

    private PreparedFont(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int baseSize, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _baseSize = baseSize;
        _count = count;
    }

    /// <summary>No font file could be used: raylib's built-in font stands in.</summary>
    public static PreparedFont BuiltIn { get; } = new(null, null, default, 0, 0);

    /// <summary>The glyphs of the font at <paramref name="path"/>, or null when the file cannot be read as a font.</summary>
    public static PreparedFont? TryCut(string path, int baseSize, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, baseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, Padding, 0);
        // The atlas comes square, with rows left empty below the last glyph: cut off, they need no
        // uploading (a large share of the window's first moments on a software renderer).
        int used = 0;
        for (int i = 0; i < codepoints.Length; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + Padding);
        if (used < atlas.Height) Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, used));
        // Mipmaps keep small text from shimmering (the atlas is drawn scaled down most of the time);
        // made here rather than by the window, where a software renderer takes long over them.
        Raylib.ImageMipmaps(&atlas);
        return new PreparedFont(glyphs, recs, atlas, baseSize, codepoints.Length);
    }

    /// <summary>
    /// The font with its glyph table but no texture yet, on any thread: text can be measured and laid
    /// out with it, and <see cref="GameFont.UploadTexture"/> later makes it drawable. Null for the
    /// built-in font, which raylib makes only with a window.
    /// </summary>
    public GameFont? WithoutTexture()
    {
        if (_glyphs == null) return null;
        var font = new Font
        {
            BaseSize = _baseSize,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        return new GameFont(font, 0f, owned: true, _atlas);
    }

    /// <summary>The font, ready to draw with; call once, on the window's thread.</summary>
    public GameFont Upload() => (WithoutTexture() ?? GameFont.BuiltIn()).UploadTexture();
}
