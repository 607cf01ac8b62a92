using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// Orthographic camera on a portrait 1080×1920 screen. It sees <see cref="HalfHeight"/> world units
/// above and below its position, and the matching width (≈ ±2.81 at 9:16).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>World units seen above and below the camera's position.</summary>
    public float HalfHeight { get; set; } = 5f;
    /// <summary>The colour behind everything drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>World units seen left and right of the camera's position, from the screen's shape.</summary>
    public float HalfWidth => HalfHeight * InputState.ScreenWidth / InputState.ScreenHeight;
    private float UnitsPerPixel => 2f * HalfHeight / InputState.ScreenHeight;

    /// <summary>The world point under a screen pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Owner.Position;
        return new Vector3(
            c.X + (screen.X - InputState.ScreenWidth / 2f) * UnitsPerPixel,
            c.Y + (screen.Y - InputState.ScreenHeight / 2f) * UnitsPerPixel,
            0f);
    }

    /// <summary>The screen pixel a world point is drawn at.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Owner.Position;
        return new Vector2(
            (world.X - c.X) / UnitsPerPixel + InputState.ScreenWidth / 2f,
            (world.Y - c.Y) / UnitsPerPixel + InputState.ScreenHeight / 2f);
    }
}
