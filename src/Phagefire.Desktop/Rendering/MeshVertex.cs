using System.Numerics;

namespace Phagefire.Desktop;

/// <summary>A corner of a cached triangle, its colour already in the bytes the window takes.</summary>
internal readonly record struct MeshVertex(Vector2 Position, byte R, byte G, byte B, byte A);
