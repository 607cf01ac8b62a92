using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// Orthographic camera on a portrait 1080×1920 screen. It sees <see cref="HalfHeight"/> world units
/// above and below its position, and the matching width (≈ ±2.81 at 9:16).
/// </summary>
public sealed class Camera : Component
{
    public float HalfHeight { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;

    public float HalfWidth => HalfHeight * InputState.ScreenWidth / InputState.ScreenHeight;
    private float UnitsPerPixel => 2f * HalfHeight / InputState.ScreenHeight;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Owner.Position;
        return new Vector3(
            c.X + (screen.X - InputState.ScreenWidth / 2f) * UnitsPerPixel,
            c.Y + (screen.Y - InputState.ScreenHeight / 2f) * UnitsPerPixel,
            0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Owner.Position;
        return new Vector2(
            (world.X - c.X) / UnitsPerPixel + InputState.ScreenWidth / 2f,
            (world.Y - c.Y) / UnitsPerPixel + InputState.ScreenHeight / 2f);
    }
}
