using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A virus that claims the viruses around it and drains their health into its own, one line to
/// each. A claim outlives the drainer and its leaving; only a link dropper or a line to the ship on
/// the claimed virus clears it, and only its holder drains a claimed virus.
/// </summary>
public abstract class Drainer : Component
{
    /// <summary>Reach of the scan around the drainer.</summary>
    public const float Radius = 3f;
    /// <summary>Health moved along each link per frame.</summary>
    public const float DrainPerFrame = 0.01f;
    /// <summary>Above this the drainer rests; bullets can bring it back under.</summary>
    public const float FullHealth = 10000f;

    public SceneObject? player;
    public LineRenderer? lr;
    /// <summary>The links of this frame, one entry per collider found; null where an object is no virus.</summary>
    public List<SceneObject?> Notconnectedalredy = new();
    /// <summary>Layers the scan looks at.</summary>
    public int lm = ~0;
    /// <summary>Stands in for viruses another drainer holds; it has no line, so nothing drains it.</summary>
    public SceneObject? emptygameobject;
    public bool distanceclose;

    private Virus? _virus;
    private readonly List<Collider> _found = new();

    protected override void OnCreate()
    {
        player = Scene.FindWithTag("ship");
        lr = GetComponent<LineRenderer>();
        _virus = GetComponent<Virus>();
    }

    protected override void OnFirstFrame()
    {
        if (lr != null) lr.Start = Owner.Position;
        emptygameobject = Scene.FindWithTag("empty");
    }

    // Hidden first: another drainer's late step shows it again when this one is drained itself.
    protected override void OnFrame()
    {
        if (lr != null) lr.Visible = false;
    }

    protected override void OnLateFrame()
    {
        if (_virus == null || _virus.health > FullHealth) return;
        var at = Owner.Position;
        Scene.Physics.OverlapCircleAll(new Vector2(at.X, at.Y), Radius, _found, lm);
        Notconnectedalredy.Clear();
        foreach (var collider in _found) Notconnectedalredy.Add(Claim(collider.Owner));
        foreach (var linked in Notconnectedalredy)
        {
            if (linked == null || linked == Owner || linked.GetComponent<LineRenderer>() is not { } line) continue;
            line.Visible = true;
            line.End = at;
            line.Start = linked.Position;
            if (linked.GetComponent<Virus>() is { } prey) prey.health -= DrainPerFrame;
            _virus.health += DrainPerFrame;
        }
        _found.Clear();
    }

    private SceneObject? Claim(SceneObject other)
    {
        if (other == Owner) return other;
        if (other.GetComponent<Virus>() is not { } virus) return null;
        if (virus.already_connected) return virus.refferparent == Owner ? other : emptygameobject;
        Services.Log.Log("hellllllllllllll");
        virus.already_connected = true;
        virus.refferparent = Owner;
        return other;
    }
}
