using System.Numerics;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>The ring around the button the keyboard's focus is on: a bright outline over a dark one, so it shows on any colour.</summary>
internal static class FocusRing
{
    private static readonly Raylib_cs.Color Bright = new(255, 236, 140, 255);
    private static readonly Raylib_cs.Color Dark = new(20, 16, 40, 200);
    // In world units: the ring stands a little off the button and is drawn about a twentieth of a unit thick.
    private const float Margin = 0.07f, Thickness = 0.05f;
    private const float Roundness = 0.5f;
    private const int Segments = 10;

    /// <summary>Draws the ring, or only sums it up while <paramref name="survey"/> is active.</summary>
    public static void Draw(Scene scene, in WorldView view, ItemSurvey survey)
    {
        if (scene.Focus.Ringed?.GetComponent<UIRect>() is not { } rect) return;
        var (min, max) = rect.WorldBounds;
        var topLeft = view.ToWindow(new(min.X - Margin, max.Y + Margin));
        var bottomRight = view.ToWindow(new(max.X + Margin, min.Y - Margin));
        var box = new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        float thick = MathF.Max(2f, Thickness * view.PixelsPerUnit);
        if (survey.Active)
        {
            survey.Add(new Vector2(box.X, box.Y));
            survey.Add(new Vector2(box.Width, box.Height));
            survey.Add(thick);
            // The lines are drawn outside the box, the dark one twice as thick.
            survey.Cover(new Vector2(box.X - 2f * thick, box.Y - 2f * thick));
            survey.Cover(new Vector2(box.X + box.Width + 2f * thick, box.Y + box.Height + 2f * thick));
            return;
        }
        Raylib.DrawRectangleRoundedLinesEx(box, Roundness, Segments, thick * 2f, Dark);
        Raylib.DrawRectangleRoundedLinesEx(box, Roundness, Segments, thick, Bright);
    }
}
