using System.Numerics;

namespace Phagefire.Desktop;

/// <summary>
/// Where a sprite's picture lies in an atlas page: its texture and texture coordinates, and the
/// rectangle it covers in the sprite's own units (top left and bottom right, as y is up there).
/// </summary>
internal readonly record struct AtlasCell(uint Texture, Vector2 TopLeftUv, Vector2 BottomRightUv, Vector2 TopLeft, Vector2 BottomRight);
