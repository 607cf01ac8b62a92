using System.Numerics;

namespace Phagefire.Platform;

/// <summary>A straight line between two world points with widths and colours at each end.</summary>
public sealed class LineRenderer : Component
{
    /// <summary>World point the line starts at.</summary>
    public Vector3 Start { get; set; }
    /// <summary>World point the line ends at.</summary>
    public Vector3 End { get; set; }
    /// <summary>Width in world units at <see cref="Start"/>.</summary>
    public float StartWidth { get; set; } = 0.05f;
    /// <summary>Width in world units at <see cref="End"/>.</summary>
    public float EndWidth { get; set; } = 0.05f;
    /// <summary>Colour at <see cref="Start"/>, shading into <see cref="EndColor"/>.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at <see cref="End"/>.</summary>
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Drawn only while visible (and live).</summary>
    public bool Visible { get; set; } = true;
    /// <summary>Higher draws later (on top) among the world's renderers.</summary>
    public int SortOrder { get; set; }
}
