using Phagefire.Platform;

namespace Phagefire;

/// <summary>A falling pick-up. Its drift and its powers arrive with the boosters; a dying virus already sets whether it rises first.</summary>
public sealed class booster : Component
{
    /// <summary>Rise until the top of the field before falling.</summary>
    public bool y_direction_down;
}
