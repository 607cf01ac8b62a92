namespace Phagefire.Platform;

/// <summary>
/// An advertising SDK. Each request is a new ad object with events of its own; like a real SDK it
/// may raise them on any thread, so wrap it in <see cref="MainThreadAds"/> before the game sees it.
/// </summary>
public interface IAdSdk
{
    /// <summary>Starts the SDK for the game's app id, before any ad is requested.</summary>
    void Initialize(string appId);

    /// <summary>A new, not yet loaded ad for an ad unit.</summary>
    IAd CreateAd(AdKind kind, string unitId);
}
