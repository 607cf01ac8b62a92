using System.Numerics;
using Phagefire.Platform;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Draws a <see cref="UIText"/> inside its rectangle: lines centred as a block, each aligned on its
/// own. Lines are walked in place and glyphs drawn one by one, so no text is copied or converted.
/// A text that stands still is drawn from its picture (see <see cref="TextPictures"/>) when there are pictures.
/// </summary>
internal sealed class TextDrawer
{
    private const float LineStep = 1.1f;
    private const float ShadowOffset = 0.06f;
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.5f);
    private static readonly WindowTransform AsIs = new(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);

    private readonly GameFont _font;
    private readonly RlglTriangles _output;
    private readonly TextPictures? _pictures;
    private readonly TextPictures.LayOut _intoPage;

    private readonly ItemSurvey _survey;

    public TextDrawer(GameFont font, RlglTriangles output, ItemSurvey survey, TextPictures? pictures = null)
    {
        _font = font;
        _output = output;
        _survey = survey;
        _pictures = pictures;
        _intoPage = (letters, in layout, offset) => Walk(letters, layout, offset, Pass.IntoPage, out _, out _);
    }

    private enum Pass { Measure, ToWindow, IntoPage }

    /// <summary>Draws the pictures of texts wanted in the last frame into the atlas; true if any was wanted.</summary>
    public bool MakePictures() => _pictures?.Make(_intoPage) ?? false;

    /// <param name="text">The text, its colour, alignment and shadow.</param>
    /// <param name="min">Bottom-left corner of the rectangle in world units.</param>
    /// <param name="max">Top-right corner.</param>
    /// <param name="letterHeight">Letter height in world units, after scaling.</param>
    /// <param name="view">How world units map onto the window.</param>
    /// <returns>Whether glyphs went to the window (with the font's texture).</returns>
    public bool Draw(UIText text, Vector2 min, Vector2 max, float letterHeight, in WorldView view)
    {
        float size = letterHeight * view.PixelsPerUnit;
        var content = text.Letters;
        if (size < 1f || content.IsEmpty || text.Color.A <= 0f) return false;
        var layout = new TextPictures.Layout(view.ToWindow(new Vector2(min.X, max.Y)), view.ToWindow(new Vector2(max.X, min.Y)), size, text.Color, text.Shadow, text.Align);
        if (_survey.Active)
        {
            Survey(content, layout);
            return false;
        }
        if (_pictures != null && !_output.Silent && _output.Premultiply)
        {
            Walk(content, layout, Vector2.Zero, Pass.Measure, out var blockMin, out var blockMax);
            if (_pictures.TryGet(content, layout, blockMin, blockMax, out var cell))
            {
                _output.Draw(cell, AsIs, Color.White);
                return false;
            }
        }
        Walk(content, layout, Vector2.Zero, Pass.ToWindow, out _, out _);
        return true;
    }

    private void Survey(ReadOnlySpan<char> content, in TextPictures.Layout layout)
    {
        Walk(content, layout, Vector2.Zero, Pass.Measure, out var blockMin, out var blockMax);
        _survey.AddLetters(content);
        _survey.Add(layout.TopLeft);
        _survey.Add(layout.BottomRight);
        _survey.Add(layout.Size);
        _survey.Add(layout.Color);
        _survey.Add((ulong)(layout.Shadow ? 1 : 0) << 8 | (ulong)layout.Align);
        var overhang = new Vector2(MathF.Ceiling(layout.Size * TextPictures.Overhang) + 1f);
        _survey.Cover(blockMin - overhang);
        _survey.Cover(blockMax + overhang);
    }

    /// <summary>Lays the lines out as <paramref name="layout"/> says, moved by <paramref name="offset"/>; measuring gives the glyphs' boxes.</summary>
    private void Walk(ReadOnlySpan<char> content, in TextPictures.Layout layout, Vector2 offset, Pass pass, out Vector2 min, out Vector2 max)
    {
        float size = layout.Size;
        var (topLeft, bottomRight) = (layout.TopLeft, layout.BottomRight);
        float spacing = _font.Spacing * size;
        int lines = 1;
        foreach (char c in content) if (c == '\n') lines++;
        float blockHeight = size + (lines - 1) * size * LineStep;
        float y = (topLeft.Y + bottomRight.Y) / 2f - blockHeight / 2f;
        float shadow = MathF.Max(1f, MathF.Round(size * ShadowOffset));
        var color = Colour(layout.Color, pass);
        var shadowColor = Colour(ShadowColor with { A = ShadowColor.A * layout.Color.A }, pass);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        int start = 0;
        while (start <= content.Length)
        {
            int found = content[start..].IndexOf('\n');
            int end = found < 0 ? content.Length : start + found;
            var line = content[start..end];
            float width = Width(line, size, spacing);
            float x = layout.Align switch
            {
                TextAlign.Left => topLeft.X,
                TextAlign.Right => bottomRight.X - width,
                _ => (topLeft.X + bottomRight.X - width) / 2f,
            };
            // Whole pixels keep the glyphs sharp.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at + new Vector2(width, size) + (layout.Shadow ? new Vector2(shadow) : Vector2.Zero));
            if (pass != Pass.Measure)
            {
                if (layout.Shadow) DrawLine(line, at + offset + new Vector2(shadow, shadow), size, spacing, shadowColor, pass);
                DrawLine(line, at + offset, size, spacing, color, pass);
            }
            y += size * LineStep;
            start = end + 1;
        }
    }

    /// <summary>Colours for the window are premultiplied when it blends so; a page takes them plain.</summary>
    private Raylib_cs.Color Colour(Color c, Pass pass) =>
        RaylibColor.From(pass == Pass.ToWindow && _output.Premultiply ? c with { R = c.R * c.A, G = c.G * c.A, B = c.B * c.A } : c);

    private float Width(ReadOnlySpan<char> line, float size, float spacing)
    {
        if (line.IsEmpty) return 0f;
        float width = 0f;
        foreach (char c in line) width += _font.Advance(c, size);
        return width + (line.Length - 1) * spacing;
    }

    private void DrawLine(ReadOnlySpan<char> line, Vector2 at, float size, float spacing, Raylib_cs.Color color, Pass pass)
    {
        float x = at.X;
        foreach (char c in line)
        {
            var here = new Vector2(x, at.Y);
            if (pass == Pass.IntoPage) _font.Draw(c, here, size, color);
            else if (_output.Silent) { }
            else if (_output.Premultiply) _font.DrawPremultiplied(c, here, size, color);
            else _font.Draw(c, here, size, color);
            if (pass == Pass.ToWindow) _output.Capture?.Glyphs.Add(new CapturedGlyph(c, here, size, color));
            x += _font.Advance(c, size) + spacing;
        }
    }
}
