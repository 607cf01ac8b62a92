using System.Numerics;

namespace Phagefire.Desktop;

/// <summary>A character as it went to the window: where, how large, in which colour.</summary>
internal readonly record struct CapturedGlyph(char Character, Vector2 At, float Size, Raylib_cs.Color Color);
