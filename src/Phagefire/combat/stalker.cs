using System.Numerics;

namespace Phagefire;

/// <summary>A virus that turns straight at the ship once the ship comes close.</summary>
public sealed class stalker : LineVirus
{
    /// <summary>How close the ship must come before the virus homes in.</summary>
    public const float Reach = 1.7f;

    public float min_X_stored, max_X_stored;

    // Its line is never drawn, so the first frame only takes the turning limits.
    protected override void OnFirstFrame()
    {
        if (OwnVirus == null) return;
        max_X_stored = OwnVirus.DESIRED_MAX_X_COMPONENT;
        min_X_stored = OwnVirus.DESIRED_MIN_X_COMPONENT;
    }

    protected override void OnFrame()
    {
        distanceclose = player != null && Vector3.Distance(Owner.Position, player.Position) <= Reach;
        if (OwnVirus != null) OwnVirus.StalkerEffect = distanceclose;
    }
}
