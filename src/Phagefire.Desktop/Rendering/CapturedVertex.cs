namespace Phagefire.Desktop;

/// <summary>A vertex as it went to the window: pixels and the colour bytes packed red first.</summary>
internal readonly record struct CapturedVertex(float X, float Y, uint Rgba);
