using System.Numerics;

namespace Phagefire.Desktop;

/// <summary>A rectangle of whole window pixels, from (<see cref="X0"/>, <see cref="Y0"/>) up to but not including (<see cref="X1"/>, <see cref="Y1"/>).</summary>
internal readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)(X1 - X0) * (Y1 - Y0);

    /// <summary>The smallest rectangle of whole pixels holding the points between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static PixelRect Around(Vector2 min, Vector2 max) =>
        new((int)MathF.Floor(Math.Max(min.X, -1e6f)), (int)MathF.Floor(Math.Max(min.Y, -1e6f)),
            (int)MathF.Ceiling(Math.Min(max.X, 1e6f)), (int)MathF.Ceiling(Math.Min(max.Y, 1e6f)));

    public bool Overlaps(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public PixelRect Within(PixelRect area) =>
        new(Math.Max(X0, area.X0), Math.Max(Y0, area.Y0), Math.Min(X1, area.X1), Math.Min(Y1, area.Y1));
}
