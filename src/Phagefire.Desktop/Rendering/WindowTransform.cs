using System.Numerics;

namespace Phagefire.Desktop;

/// <summary>Local units straight to window pixels: a pose then the camera's view, as one affine map.</summary>
internal readonly struct WindowTransform
{
    private readonly Vector2 _origin, _alongX, _alongY;

    public WindowTransform(in Pose pose, in WorldView view)
    {
        _origin = view.ToWindow(pose.Apply(Vector2.Zero));
        _alongX = view.ToWindow(pose.Apply(Vector2.UnitX)) - _origin;
        _alongY = view.ToWindow(pose.Apply(Vector2.UnitY)) - _origin;
    }

    /// <summary>The map that puts the local origin at <paramref name="origin"/> and one unit along x and y at the given offsets from it.</summary>
    public WindowTransform(Vector2 origin, Vector2 alongX, Vector2 alongY)
    {
        _origin = origin;
        _alongX = alongX;
        _alongY = alongY;
    }

    /// <summary>Where the local origin lands, in window pixels.</summary>
    public Vector2 Origin => _origin;
    /// <summary>Where one local unit along x goes, from the origin.</summary>
    public Vector2 AlongX => _alongX;
    /// <summary>Where one local unit along y goes, from the origin.</summary>
    public Vector2 AlongY => _alongY;

    public float X(Vector2 local) => _origin.X + local.X * _alongX.X + local.Y * _alongY.X;
    public float Y(Vector2 local) => _origin.Y + local.X * _alongX.Y + local.Y * _alongY.Y;
}
