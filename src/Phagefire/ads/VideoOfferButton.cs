using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// On an offer that a rewarded video pays for: its watch button shows only once a video has loaded,
/// so the player is never offered a button that can only fail. Once shown it stays until the offer closes.
/// </summary>
public sealed class VideoOfferButton : Component
{
    public SceneObject? button;

    private static bool VideoReady => adsmanager._instance is { RewardedAdLoaded: true };

    protected override void OnEnabled() => button?.SetActive(VideoReady);

    protected override void OnFrame()
    {
        if (button is { ActiveSelf: false } && VideoReady) button.SetActive(true);
    }
}
