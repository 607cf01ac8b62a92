using Phagefire.Platform;

namespace Phagefire;

/// <summary>A virus that locks a green line onto the ship while it is level with it, and holds itself while it does.</summary>
public sealed class Decelerator : Component
{
    /// <summary>Vertical distance from the ship within which the line locks on.</summary>
    public const float Level = 2f;
    public const float LineWidth = 0.2f;
    public static readonly Color LineColour = new(0f, 1f, 0f);

    public SceneObject? player;
    public LineRenderer? lr;
    /// <summary>While set, the link may stay in a crowd near its holder.</summary>
    public SceneObject? boss;
    public List<SceneObject> hittedobjects = new();
    /// <summary>Layers of the crowd test.</summary>
    public int lm = ~0;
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
        if (lr == null) return;
        lr.Start = Owner.Position;
        if (player != null) lr.End = player.Position;
        lr.StartWidth = LineWidth;
        lr.StartColor = LineColour;
    }

    protected override void OnFrame()
    {
        if (_virus == null) return;
        distanceclose = player != null && MathF.Abs(Owner.Position.Y - player.Position.Y) <= Level;
        if (!distanceclose)
        {
            DrainLink.KeepOrDrop(Owner, _virus, lr, boss, lm);
            return;
        }
        // Holding itself keeps drainers off it while it is locked on.
        _virus.refferparent = Owner;
        _virus.already_connected = true;
        if (lr == null) return;
        lr.Start = Owner.Position;
        lr.End = player!.Position;
        lr.Visible = true;
    }
}
