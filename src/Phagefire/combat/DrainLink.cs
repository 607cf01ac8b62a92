using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The step that lets a claimed virus go: its link stays only while the virus is in a crowd, a
/// boss is set and its holder is near; otherwise the line goes out and the claim is cleared.
/// </summary>
public static class DrainLink
{
    /// <summary>Reach of the crowd test around the virus.</summary>
    public const float CrowdRadius = 1f;
    /// <summary>Farthest the holder may be for the link to stay.</summary>
    public const float HolderReach = 2f;

    public static void KeepOrDrop(SceneObject owner, Virus virus, LineRenderer? line, SceneObject? boss, int layerMask)
    {
        var at = owner.Position;
        int crowd = owner.Scene.Physics.OverlapCircleCount(new Vector2(at.X, at.Y), CrowdRadius, layerMask);
        bool keep = crowd != 1 && boss != null && virus.refferparent is { IsRemoved: false } holder
            && Vector3.Distance(holder.Position, at) <= HolderReach;
        if (keep) return;
        if (line != null) line.Visible = false;
        virus.already_connected = false;
    }
}
