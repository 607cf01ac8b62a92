namespace Phagefire.Platform;

/// <summary>
/// Root of a user-interface tree. Its elements are drawn over the world, in the same world units,
/// in hierarchy order (a parent before its children, siblings in order), canvases by sort order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher canvases draw later, over lower ones.</summary>
    public int SortOrder { get; set; }
}
