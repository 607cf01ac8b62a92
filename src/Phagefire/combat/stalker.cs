using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>A virus that turns straight at the ship once the ship comes close.</summary>
public sealed class stalker : Component
{
    /// <summary>How close the ship must come before the virus homes in.</summary>
    public const float Reach = 1.7f;

    public SceneObject? player;
    public LineRenderer? lr;
    public float min_X_stored, max_X_stored;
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
        if (_virus == null) return;
        max_X_stored = _virus.DESIRED_MAX_X_COMPONENT;
        min_X_stored = _virus.DESIRED_MIN_X_COMPONENT;
    }

    protected override void OnFrame()
    {
        distanceclose = player != null && Vector3.Distance(Owner.Position, player.Position) <= Reach;
        if (_virus != null) _virus.StalkerEffect = distanceclose;
    }
}
