namespace Phagefire.Platform;

/// <summary>One advertisement: loaded once, shown at most once. Its events may come from any thread.</summary>
public interface IAd
{
    /// <summary>Whether this is an interstitial or a rewarded video.</summary>
    AdKind Kind { get; }
    /// <summary>The ad unit this ad was requested for.</summary>
    string UnitId { get; }
    /// <summary>True once a load has filled and the ad has not been shown yet.</summary>
    bool IsLoaded();
    /// <summary>Asks the network for a video; the answer comes later as <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>.</summary>
    void Load();
    /// <summary>Puts the loaded ad on screen; if it cannot, <see cref="OnAdFailedToShow"/> says why.</summary>
    void Show();

    /// <summary>A load filled: the ad can be shown.</summary>
    event Action? OnAdLoaded;
    /// <summary>A load came back empty, with the network's reason.</summary>
    event Action<string>? OnAdFailedToLoad;
    /// <summary>The ad went on screen.</summary>
    event Action? OnAdOpening;
    /// <summary>A show was refused, with the reason.</summary>
    event Action<string>? OnAdFailedToShow;
    /// <summary>The player watched a rewarded video far enough to be paid.</summary>
    event Action<AdReward>? OnUserEarnedReward;
    /// <summary>The ad left the screen, watched to the end or not.</summary>
    event Action? OnAdClosed;
}
