namespace Phagefire.Platform;

/// <summary>The events every ad object carries, and the one way its SDK raises them.</summary>
public abstract class SdkAd(AdKind kind, string unitId) : IAd
{
    public AdKind Kind { get; } = kind;
    public string UnitId { get; } = unitId;

    public abstract bool IsLoaded();
    public abstract void Load();
    public abstract void Show();

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action<AdReward>? OnUserEarnedReward;
    public event Action? OnAdClosed;

    protected void RaiseLoaded() => OnAdLoaded?.Invoke();
    protected void RaiseFailedToLoad(string message) => OnAdFailedToLoad?.Invoke(message);
    protected void RaiseOpening() => OnAdOpening?.Invoke();
    protected void RaiseFailedToShow(string message) => OnAdFailedToShow?.Invoke(message);
    protected void RaiseEarned(AdReward reward) => OnUserEarnedReward?.Invoke(reward);
    protected void RaiseClosed() => OnAdClosed?.Invoke();
}
