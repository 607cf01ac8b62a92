using Phagefire.Platform;

namespace Phagefire;

// Falling boosters: the templates the ship scatters when it is hit.
public sealed partial class Manager
{
    /// <summary>Booster pick-up templates; five random ones spill out when a virus strikes the ship.</summary>
    public List<Template> boosters = new();
}
