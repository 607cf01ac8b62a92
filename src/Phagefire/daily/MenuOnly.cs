using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Shows its content on the bare menu only: not while a level runs, nor while an upgrade panel has
/// raised the ship, nor under any panel that holds the start gesture.
/// </summary>
public sealed class MenuOnly : Component
{
    public SceneObject? content;
    /// <summary>False for content that leaves by its own motion when a level starts.</summary>
    public bool hideWhilePlaying = true;

    protected override void OnFrame()
    {
        bool onMenu = Manager.instance is { playerup: false, anypanelactivated: false } m && !(hideWhilePlaying && m.GameStarted);
        if (content != null && content.ActiveSelf != onMenu) content.SetActive(onMenu);
    }
}
