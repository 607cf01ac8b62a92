using Phagefire.Platform;

namespace Phagefire;

/// <summary>A small mark on a menu button while something behind it waits for the player.</summary>
public sealed class AttentionBadge : Component
{
    public SceneObject? badge;
    public Func<bool> waiting = () => false;

    protected override void OnFrame()
    {
        bool on = waiting();
        if (badge != null && badge.ActiveSelf != on) badge.SetActive(on);
    }
}
