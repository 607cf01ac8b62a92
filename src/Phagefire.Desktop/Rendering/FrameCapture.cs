namespace Phagefire.Desktop;

/// <summary>Everything one frame sent to the window, so a plain loop can send the same again.</summary>
internal sealed class FrameCapture
{
    public List<CapturedVertex> Vertices { get; } = new();
    public List<CapturedGlyph> Glyphs { get; } = new();
}
