using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A virus that lets a drain claim on it go: the link stays only while the virus is in a crowd, a
/// boss is set and its holder is near; otherwise the line goes out and the claim is cleared.
/// </summary>
public abstract class LinkDropper : LineVirus
{
    /// <summary>Reach of the crowd test around the virus.</summary>
    public const float CrowdRadius = 1f;
    /// <summary>Farthest the holder may be for the link to stay.</summary>
    public const float HolderReach = 2f;

    /// <summary>Layers of the crowd test.</summary>
    public int lm = ~0;
    /// <summary>While set, the link may stay in a crowd near its holder.</summary>
    public SceneObject? boss;

    /// <summary>Keeps the link while the virus is in a crowd, a boss is set and its holder is near; otherwise drops it.</summary>
    protected void KeepOrDrop()
    {
        if (OwnVirus is not { } virus) return;
        var at = Owner.Position;
        int crowd = Scene.Physics.OverlapCircleCount(new Vector2(at.X, at.Y), CrowdRadius, lm);
        bool keep = crowd != 1 && boss != null && virus.Holder is { } holder
            && Vector3.Distance(holder.Position, at) <= HolderReach;
        if (keep) return;
        if (lr != null) lr.Visible = false;
        virus.already_connected = false;
    }
}
