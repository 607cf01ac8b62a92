using System.Numerics;
using Phagefire.Platform;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Draws a <see cref="UIText"/> inside its rectangle: lines centred as a block, each aligned on its
/// own. Lines are walked in place and glyphs drawn one by one, so no text is copied or converted.
/// </summary>
internal sealed class TextDrawer(GameFont font, RlglTriangles output)
{
    private const float LineStep = 1.1f;
    private const float ShadowOffset = 0.06f;
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.5f);

    /// <param name="text">The text, its colour, alignment and shadow.</param>
    /// <param name="min">Bottom-left corner of the rectangle in world units.</param>
    /// <param name="max">Top-right corner.</param>
    /// <param name="letterHeight">Letter height in world units, after scaling.</param>
    /// <param name="view">How world units map onto the window.</param>
    /// <returns>Whether anything was drawn.</returns>
    public bool Draw(UIText text, Vector2 min, Vector2 max, float letterHeight, in WorldView view)
    {
        float size = letterHeight * view.PixelsPerUnit;
        var content = text.Letters;
        if (size < 1f || content.IsEmpty || text.Color.A <= 0f) return false;
        var topLeft = view.ToWindow(new Vector2(min.X, max.Y));
        var bottomRight = view.ToWindow(new Vector2(max.X, min.Y));
        float spacing = font.Spacing * size;
        int lines = 1;
        foreach (char c in content) if (c == '\n') lines++;
        float blockHeight = size + (lines - 1) * size * LineStep;
        float y = (topLeft.Y + bottomRight.Y) / 2f - blockHeight / 2f;
        float shadow = MathF.Max(1f, MathF.Round(size * ShadowOffset));
        var color = Colour(text.Color);
        var shadowColor = Colour(ShadowColor with { A = ShadowColor.A * text.Color.A });
        int start = 0;
        while (start <= content.Length)
        {
            int found = content[start..].IndexOf('\n');
            int end = found < 0 ? content.Length : start + found;
            var line = content[start..end];
            float width = Width(line, size, spacing);
            float x = text.Align switch
            {
                TextAlign.Left => topLeft.X,
                TextAlign.Right => bottomRight.X - width,
                _ => (topLeft.X + bottomRight.X - width) / 2f,
            };
            // Whole pixels keep the glyphs sharp.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (text.Shadow) DrawLine(line, at + new Vector2(shadow, shadow), size, spacing, shadowColor);
            DrawLine(line, at, size, spacing, color);
            y += size * LineStep;
            start = end + 1;
        }
        return true;
    }

    private Raylib_cs.Color Colour(Color c) => RaylibColor.From(output.Premultiply ? c with { R = c.R * c.A, G = c.G * c.A, B = c.B * c.A } : c);

    private float Width(ReadOnlySpan<char> line, float size, float spacing)
    {
        if (line.IsEmpty) return 0f;
        float width = 0f;
        foreach (char c in line) width += font.Advance(c, size);
        return width + (line.Length - 1) * spacing;
    }

    private void DrawLine(ReadOnlySpan<char> line, Vector2 at, float size, float spacing, Raylib_cs.Color color)
    {
        float x = at.X;
        foreach (char c in line)
        {
            if (output.Silent) { }
            else if (output.Premultiply) font.DrawPremultiplied(c, new Vector2(x, at.Y), size, color);
            else font.Draw(c, new Vector2(x, at.Y), size, color);
            output.Capture?.Glyphs.Add(new CapturedGlyph(c, new Vector2(x, at.Y), size, color));
            x += font.Advance(c, size) + spacing;
        }
    }
}
