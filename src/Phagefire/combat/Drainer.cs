using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A virus that claims the viruses around it and drains their health into its own, one line to
/// each. A claim outlives the drainer and its leaving; only a link dropper or a line to the ship on
/// the claimed virus clears it, and only its holder drains a claimed virus.
/// </summary>
public abstract class Drainer : CircleLinker
{
    /// <summary>Reach of the scan around the drainer.</summary>
    public const float Radius = 3f;
    /// <summary>Health moved along each link per frame.</summary>
    public const float DrainPerFrame = 0.01f;

    /// <summary>The links of this frame, one entry per collider found; null where an object is no virus.</summary>
    public List<SceneObject?> Notconnectedalredy = new();
    /// <summary>Layers the scan looks at.</summary>
    public int lm = ~0;
    /// <summary>Stands in for viruses another drainer holds; it has no line, so nothing drains it.</summary>
    public SceneObject? emptygameobject;

    /// <summary>A drainer scans <see cref="Radius"/> around it.</summary>
    protected Drainer() : base(Radius) { }

    protected override int ScanLayers => lm;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        emptygameobject = Scene.FindWithTag(Tags.Empty);
    }

    protected override void Link(Virus own, Vector3 at, List<Collider> found)
    {
        Notconnectedalredy.Clear();
        foreach (var collider in found) Notconnectedalredy.Add(Claim(collider.Owner));
        foreach (var linked in Notconnectedalredy)
        {
            if (linked == null || linked == Owner || linked.GetComponent<LineRenderer>() is not { } line) continue;
            Show(line, linked.Position, at);
            if (linked.GetComponent<Virus>() is { } prey) prey.health -= DrainPerFrame;
            own.health += DrainPerFrame;
        }
    }

    private SceneObject? Claim(SceneObject other)
    {
        if (other == Owner) return other;
        if (other.GetComponent<Virus>() is not { } virus) return null;
        if (virus.already_connected) return virus.Holder == Owner ? other : emptygameobject;
        Services.Log.Log("hellllllllllllll");
        virus.ClaimFor(Owner);
        return other;
    }
}
