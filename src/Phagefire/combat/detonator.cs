using Phagefire.Platform;

namespace Phagefire;

/// <summary>A virus that breaks a drainer's hold on it as soon as it is alone or away from the drainer.</summary>
public sealed class detonator : Component
{
    public SceneObject? player;
    public LineRenderer? lr;
    /// <summary>Layers of the crowd test.</summary>
    public int lm = ~0;
    /// <summary>While set, the link may stay in a crowd near its holder.</summary>
    public SceneObject? boss;
    public bool distanceclose;

    private Virus? _virus;

    protected override void OnCreate()
    {
        player = Scene.FindWithTag("ship");
        lr = GetComponent<LineRenderer>();
        _virus = GetComponent<Virus>();
    }

    protected override void OnFirstFrame()
    {
        if (lr != null) lr.Start = Owner.Position;
    }

    protected override void OnFrame()
    {
        if (_virus != null) DrainLink.KeepOrDrop(Owner, _virus, lr, boss, lm);
    }
}
