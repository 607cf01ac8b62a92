namespace Phagefire.Platform;

/// <summary>The events every ad object carries, and the one way its SDK raises them.</summary>
public abstract class SdkAd(AdKind kind, string unitId) : IAd
{
    /// <inheritdoc/>
    public AdKind Kind { get; } = kind;
    /// <inheritdoc/>
    public string UnitId { get; } = unitId;

    /// <inheritdoc/>
    public abstract bool IsLoaded();
    /// <inheritdoc/>
    public abstract void Load();
    /// <inheritdoc/>
    public abstract void Show();

    /// <inheritdoc/>
    public event Action? OnAdLoaded;
    /// <inheritdoc/>
    public event Action<string>? OnAdFailedToLoad;
    /// <inheritdoc/>
    public event Action? OnAdOpening;
    /// <inheritdoc/>
    public event Action<string>? OnAdFailedToShow;
    /// <inheritdoc/>
    public event Action<AdReward>? OnUserEarnedReward;
    /// <inheritdoc/>
    public event Action? OnAdClosed;

    /// <summary>Tells the listeners the load filled (<see cref="OnAdLoaded"/>).</summary>
    protected void RaiseLoaded() => OnAdLoaded?.Invoke();
    /// <summary>Tells the listeners the load came back empty (<see cref="OnAdFailedToLoad"/>).</summary>
    protected void RaiseFailedToLoad(string message) => OnAdFailedToLoad?.Invoke(message);
    /// <summary>Tells the listeners the ad is on screen (<see cref="OnAdOpening"/>).</summary>
    protected void RaiseOpening() => OnAdOpening?.Invoke();
    /// <summary>Tells the listeners the show was refused (<see cref="OnAdFailedToShow"/>).</summary>
    protected void RaiseFailedToShow(string message) => OnAdFailedToShow?.Invoke(message);
    /// <summary>Tells the listeners the reward was earned (<see cref="OnUserEarnedReward"/>).</summary>
    protected void RaiseEarned(AdReward reward) => OnUserEarnedReward?.Invoke(reward);
    /// <summary>Tells the listeners the ad has closed (<see cref="OnAdClosed"/>).</summary>
    protected void RaiseClosed() => OnAdClosed?.Invoke();
}
