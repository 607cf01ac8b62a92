namespace Phagefire.Platform;

/// <summary>Passes an SDK's events to the main thread, so game code never runs on the SDK's threads.</summary>
public sealed class MainThreadAds(IAdSdk sdk, MainThreadWork main) : IAdSdk
{
    /// <inheritdoc/>
    public void Initialize(string appId) => sdk.Initialize(appId);

    /// <inheritdoc/>
    public IAd CreateAd(AdKind kind, string unitId) => new MainThreadAd(sdk.CreateAd(kind, unitId), main);
}
