using System.Numerics;

namespace Phagefire.Platform;

/// <summary>A straight line between two world points with widths and colours at each end.</summary>
public sealed class LineRenderer : Component
{
    public Vector3 Start { get; set; }
    public Vector3 End { get; set; }
    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Drawn only while visible (and live).</summary>
    public bool Visible { get; set; } = true;
    public int SortOrder { get; set; }
}
