using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>Where the camera's view lands in the window: world units to window pixels (y flips: the world's y is up).</summary>
internal readonly struct WorldView
{
    private readonly Vector2 _camera;
    private readonly Vector2 _centre;

    public WorldView(Camera camera, Letterbox box)
    {
        var c = camera.Owner.Position;
        _camera = new Vector2(c.X, c.Y);
        _centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        PixelsPerUnit = box.Height / (2f * camera.HalfHeight);
    }

    public float PixelsPerUnit { get; }

    public Vector2 ToWindow(Vector2 world) =>
        new(_centre.X + (world.X - _camera.X) * PixelsPerUnit, _centre.Y - (world.Y - _camera.Y) * PixelsPerUnit);
}
