using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// The 9:16 area of the window the game is drawn in, in window pixels (origin top left, y down);
/// the rest of the window is black bars.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred 9:16 rectangle that fits a window of this size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(0, windowWidth);
        windowHeight = Math.Max(0, windowHeight);
        const float aspect = InputState.ScreenWidth / InputState.ScreenHeight;
        if (windowWidth > windowHeight * aspect)
        {
            int w = (int)MathF.Round(windowHeight * aspect);
            return new Letterbox((windowWidth - w) / 2, 0, w, windowHeight);
        }
        int h = Math.Min(windowHeight, (int)MathF.Round(windowWidth / aspect));
        return new Letterbox(0, (windowHeight - h) / 2, windowWidth, h);
    }

    /// <summary>A window point to the game's screen pixels (1080×1920, origin bottom left, y up), clamped to the screen.</summary>
    public Vector2 ToScreen(Vector2 window)
    {
        float u = (window.X - X) / Math.Max(1, Width);
        float v = (window.Y - Y) / Math.Max(1, Height);
        return new Vector2(
            Math.Clamp(u, 0f, 1f) * InputState.ScreenWidth,
            (1f - Math.Clamp(v, 0f, 1f)) * InputState.ScreenHeight);
    }
}
