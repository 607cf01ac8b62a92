using System.Numerics;

namespace Phagefire.Desktop;

/// <summary>An object as it stood in the window: its centre and size in pixels, and its turn in degrees (clockwise on screen).</summary>
internal readonly record struct CapturedQuad(Vector2 Centre, Vector2 Size, float Rotation);
