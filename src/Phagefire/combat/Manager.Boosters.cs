using Phagefire.Platform;

namespace Phagefire;

// Falling boosters: the templates the ship scatters when it is hit.
public sealed partial class Manager
{
    /// <summary>Booster pick-up templates; five random ones spill out when a virus strikes the ship.</summary>
    public List<Template> boosters = new();
    /// <summary>The slow booster is running: viruses crawl.</summary>
    public bool weaken;
    /// <summary>The helper booster is running: the helper ship fires red beside the ship.</summary>
    public bool helper;
    /// <summary>The helper ship; level flow hides its first child when a level ends.</summary>
    public SceneObject? helpership;
    /// <summary>The coin booster is running: every bullet hit places a coin.</summary>
    public bool coinbooster;
    /// <summary>The fire-power booster is running: hits take 10 more health.</summary>
    public bool power;
}
