using System.Numerics;
using Phagefire.Platform;
using Raylib_cs;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>Draws a <see cref="UIText"/> inside its rectangle: lines centred as a block, each aligned on its own.</summary>
internal sealed class TextDrawer(GameFont font)
{
    private const float LineStep = 1.1f;
    private const float ShadowOffset = 0.06f;
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.5f);

    /// <param name="text">The text, its colour, alignment and shadow.</param>
    /// <param name="min">Bottom-left corner of the rectangle in world units.</param>
    /// <param name="max">Top-right corner.</param>
    /// <param name="letterHeight">Letter height in world units, after scaling.</param>
    /// <param name="view">How world units map onto the window.</param>
    public void Draw(UIText text, Vector2 min, Vector2 max, float letterHeight, in WorldView view)
    {
        float size = letterHeight * view.PixelsPerUnit;
        if (size < 1f || string.IsNullOrEmpty(text.Text) || text.Color.A <= 0f) return;
        var topLeft = view.ToWindow(new Vector2(min.X, max.Y));
        var bottomRight = view.ToWindow(new Vector2(max.X, min.Y));
        float spacing = font.Spacing * size;
        var lines = text.Text.Split('\n');
        float blockHeight = size + (lines.Length - 1) * size * LineStep;
        float y = (topLeft.Y + bottomRight.Y) / 2f - blockHeight / 2f;
        float shadow = MathF.Max(1f, MathF.Round(size * ShadowOffset));
        foreach (var line in lines)
        {
            float width = Raylib.MeasureTextEx(font.Font, line, size, spacing).X;
            float x = text.Align switch
            {
                TextAlign.Left => topLeft.X,
                TextAlign.Right => bottomRight.X - width,
                _ => (topLeft.X + bottomRight.X - width) / 2f,
            };
            // Whole pixels keep the glyphs sharp.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (text.Shadow)
                Raylib.DrawTextEx(font.Font, line, at + new Vector2(shadow, shadow), size, spacing,
                    RaylibColor.From(ShadowColor with { A = ShadowColor.A * text.Color.A }));
            Raylib.DrawTextEx(font.Font, line, at, size, spacing, RaylibColor.From(text.Color));
            y += size * LineStep;
        }
    }
}
