using Phagefire.Platform;

namespace Phagefire;

/// <summary>Shows a button only while a rewarded video is ready to play, so a tap always leads to a video.</summary>
public sealed class VideoOnlyButton : Component
{
    public SceneObject? button;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        bool ready = adsmanager._instance?.RewardedAdLoaded ?? false;
        if (button != null && button.ActiveSelf != ready) button.SetActive(ready);
    }
}
