using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>How a paying operation shows its payout: a spray group and its pictures switched on.</summary>
public static class SprayGroup
{
    /// <summary>
    /// Moves the group to <paramref name="at"/> if given, switches it on, then each of its pictures
    /// in child order. A picture still on its way goes on undisturbed. With
    /// <paramref name="skipIfPlaying"/>, a group still playing its last spray is left alone.
    /// </summary>
    public static void Play(SceneObject group, Vector3? at = null, bool skipIfPlaying = false)
    {
        if (skipIfPlaying && group.ActiveInHierarchy) return;
        if (at is { } place) group.Position = place;
        group.SetActive(true);
        foreach (var picture in group.Children) picture.SetActive(true);
    }
}
