/*
 * Paints one frame of the ad purely from the elapsed time it is handed, so no positions are kept
 * between frames and the same moment gives the same picture. Draw works out the area and a unit of
 * a hundredth of its width, then passes both down to the part painters, which lay themselves out
 * from them at whatever size the window has. Text goes through Centered, which uses the font given
 * to the constructor. AdScreen calls Draw and also tests the mouse against CloseButton, so the
 * painted button and the clickable one share a rectangle.
 */
using System.Numerics;
using Phagefire.Platform;
using Raylib_cs;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// The ad itself: a few seconds of animated promotion for this very game, drawn from shapes, with
/// the "Ad" mark, the countdown and the close button where players look for them.
/// </summary>
internal sealed class AdCard(GameFont font)
{
    private static readonly Color Backdrop = Color.FromHex("#05081a");
    private static readonly Color Sky = Color.FromHex("#101d4a");
    private static readonly Color Ship = Color.FromHex("#4fd8ff");
    private static readonly Color Shot = Color.FromHex("#fff27a");
    private static readonly Color Badge = Color.FromHex("#ffd34d");
    private static readonly Color Ink = Color.FromHex("#0b1633");
    private static readonly Color[] VirusColours = [Palette.Cell, Palette.CellWarm, Color.FromHex("#a36bff")];

    /// <summary>The close button's square, top right of the game area, in window pixels.</summary>
    public static Rectangle CloseButton(Letterbox box)
    {
        // With a box 540 wide the side is 59.4 pixels, and the 1.3 leaves a gap of 0.3 sides,
        // about 18 pixels, to the right edge, equal to the gap above.
        float size = box.Width * 0.11f;
        return new Rectangle(box.X + box.Width - size * 1.3f, box.Y + size * 0.3f, size, size);
    }

    public void Draw(ShowingAd ad, Letterbox box, bool closePressed)
    {
        // Covers the whole window first, since the letterbox may leave bars outside the area that
        // nothing below paints.
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), RaylibColor.From(Backdrop));
        float u = box.Width / 100f;
        float t = ad.Elapsed;
        var area = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawRectangleGradientV(box.X, box.Y, box.Width, box.Height, RaylibColor.From(Sky), RaylibColor.From(Palette.FieldBottom));
        // Clips the moving shapes to the game area, so a swaying virus cannot spill onto the bars;
        // the scissor has to end before the rest is drawn, which then lies over the play.
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        DrawPlay(area, u, t);
        Raylib.EndScissorMode();
        DrawTitle(area, u, t);
        DrawAdMark(area, u);
        DrawCountdown(ad, area, u);
        if (ad.CanClose) DrawClose(CloseButton(box), closePressed);
        DrawProgress(ad, area, u);
    }

    // A ship weaving at the bottom and firing at viruses that zigzag down and burst.
    private static void DrawPlay(Rectangle area, float u, float t)
    {
        float floor = area.Y + area.Height * 0.78f;
        float shipX = area.X + area.Width * (0.5f + 0.3f * MathF.Sin(t * 1.7f));
        for (int v = 0; v < 5; v++)
        {
            // Runs from 0 to 1 and wraps, one fall taking 1 / 0.22, about 4.5 seconds; the offsets
            // of 0.2 spread the five viruses evenly along it.
            float phase = (t * 0.22f + v * 0.2f) % 1f;
            float x = area.X + area.Width * (0.18f + 0.16f * v + 0.07f * MathF.Sin(t * 2.3f + v));
            float y = area.Y + area.Height * (0.22f + 0.5f * phase);
            // The radius swings between 4 and 7 units, then shrinks to nothing over the last 15%
            // of the fall (at phase 0.925 it is half), which hides the jump back to the top. The
            // burst follows the phase alone; shots are not tested against viruses.
            float r = u * (5.5f + 1.5f * MathF.Sin(t * 4f + v)) * (phase > 0.85f ? (1f - phase) / 0.15f : 1f);
            DrawVirus(new Vector2(x, y), r, VirusColours[v % VirusColours.Length], t + v);
        }
        for (int b = 0; b < 8; b++)
        {
            float phase = (t * 2.2f + b / 8f) % 1f;
            float y = floor - phase * area.Height * 0.6f;
            // This is the ship's own formula taken at the moment the shot left: a flight lasts 1 /
            // 2.2, about 0.45 seconds, so phase * 0.45 is the shot's age. Each shot therefore
            // climbs straight up instead of swaying with the ship. Change the ship's path or the
            // shot rate and this must change too.
            float x = area.X + area.Width * (0.5f + 0.3f * MathF.Sin((t - phase * 0.45f) * 1.7f));
            Raylib.DrawCircleV(new Vector2(x, y), u * 0.9f, RaylibColor.From(Shot));
        }
        var nose = new Vector2(shipX, floor - u * 7f);
        var left = new Vector2(shipX - u * 5f, floor + u * 4f);
        var right = new Vector2(shipX + u * 5f, floor + u * 4f);
        // raylib wants the corners counter-clockwise on screen, as nose, left, right are; in the
        // other order the triangle is culled.
        Raylib.DrawTriangle(nose, left, right, RaylibColor.From(Ship));
        Raylib.DrawCircleV(new Vector2(shipX, floor + u * 5f), u * (1.4f + 0.5f * MathF.Sin(t * 20f)), RaylibColor.From(Palette.GoldDark));
    }

    private static void DrawVirus(Vector2 at, float r, Color colour, float t)
    {
        // Skips a virus that has shrunk to half a pixel or less.
        if (r <= 0.5f) return;
        for (int s = 0; s < 8; s++)
        {
            // Eight spikes 45 degrees apart, the whole ring turning by 0.8 radians a second.
            float a = s * MathF.PI / 4f + t * 0.8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Raylib.DrawLineEx(at + dir * r * 0.8f, at + dir * r * 1.35f, r * 0.18f, RaylibColor.From(colour));
            Raylib.DrawCircleV(at + dir * r * 1.4f, r * 0.16f, RaylibColor.From(colour));
        }
        Raylib.DrawCircleV(at, r, RaylibColor.From(colour));
        Raylib.DrawCircleV(at + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.28f, RaylibColor.From(Color.White.WithAlpha(0.35f)));
    }

    private void DrawTitle(Rectangle area, float u, float t)
    {
        float pulse = 1f + 0.06f * MathF.Sin(t * 5f);
        Centered("PHAGEFIRE", area.X + area.Width / 2f, area.Y + area.Height * 0.1f, u * 11f * pulse, Palette.TabLit);
        Centered("Blast the swarm before it splits!", area.X + area.Width / 2f, area.Y + area.Height * 0.16f, u * 4.4f, Palette.Text);
        float button = area.Y + area.Height * 0.86f;
        var play = new Rectangle(area.X + area.Width * 0.25f, button, area.Width * 0.5f, u * 11f);
        Raylib.DrawRectangleRounded(play, 0.5f, 12, RaylibColor.From(Palette.Button));
        Raylib.DrawRectangleRoundedLinesEx(play, 0.5f, 12, u * 0.6f, RaylibColor.From(Palette.ButtonEdge));
        Centered("PLAY FREE", play.X + play.Width / 2f, play.Y + play.Height / 2f, u * 5.5f, Palette.Text);
    }

    private void DrawAdMark(Rectangle area, float u)
    {
        var mark = new Rectangle(area.X + u * 4f, area.Y + u * 4f, u * 12f, u * 7f);
        Raylib.DrawRectangleRounded(mark, 0.3f, 8, RaylibColor.From(Badge));
        Centered("Ad", mark.X + mark.Width / 2f, mark.Y + mark.Height / 2f, u * 5f, Ink);
    }

    private void DrawCountdown(ShowingAd ad, Rectangle area, float u)
    {
        // Seconds are rounded up, so 2.1 left reads 3. An interstitial's line goes empty once it
        // can be closed, when Draw puts the close button up instead.
        string line = ad.Kind == AdKind.Rewarded
            ? ad.RewardEarned ? "Reward earned!" : $"Reward in {Math.Ceiling(ad.Remaining)}"
            : ad.CanClose ? "" : $"Close in {Math.Ceiling(ShowingAd.InterstitialCloseAfter - ad.Elapsed)}";
        if (line.Length == 0) return;
        Centered(line, area.X + area.Width / 2f, area.Y + u * 7.5f, u * 5f, ad.RewardEarned ? Palette.Button : Palette.Text);
    }

    private static void DrawClose(Rectangle button, bool pressed)
    {
        var centre = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        float r = button.Width / 2f;
        Raylib.DrawCircleV(centre, r, RaylibColor.From(pressed ? Palette.TabDull : Color.FromHex("#000000c0")));
        Raylib.DrawCircleLinesV(centre, r, RaylibColor.From(Palette.Text));
        float arm = r * 0.42f, width = MathF.Max(2f, r * 0.16f);
        Raylib.DrawLineEx(centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm), width, RaylibColor.From(Palette.Text));
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), width, RaylibColor.From(Palette.Text));
    }

    private static void DrawProgress(ShowingAd ad, Rectangle area, float u)
    {
        // Clamped so that an ad still up past its length keeps a full bar rather than one running
        // off the area.
        float share = Math.Clamp(ad.Elapsed / ad.Length, 0f, 1f);
        var track = new Rectangle(area.X, area.Y + area.Height - u * 1.5f, area.Width, u * 1.5f);
        Raylib.DrawRectangleRec(track, RaylibColor.From(Color.FromHex("#ffffff30")));
        Raylib.DrawRectangleRec(track with { Width = track.Width * share }, RaylibColor.From(Badge));
    }

    private void Centered(string text, float x, float y, float size, Color colour)
    {
        // Spacing grows with the size, and measuring must use the same pair as drawing or the text
        // sits off centre. The corner is rounded to whole pixels: text 101 wide centred on 270
        // would start at 219.5 and is drawn from 220.
        float spacing = font.Spacing * size;
        var extent = Raylib.MeasureTextEx(font.Font, text, size, spacing);
        var at = new Vector2(MathF.Round(x - extent.X / 2f), MathF.Round(y - extent.Y / 2f));
        Raylib.DrawTextEx(font.Font, text, at, size, spacing, RaylibColor.From(colour));
    }
}
