namespace Phagefire.Platform;

public enum AdKind { Interstitial, Rewarded }

public enum AdEventType { Loaded, FailedToLoad, Opened, Closed, Rewarded }

public readonly record struct AdEvent(AdKind Kind, AdEventType Type, string Message = "");

/// <summary>
/// An advertising SDK with one interstitial and one rewarded video. Like a real SDK it may raise
/// <see cref="Event"/> on any thread; wrap it in <see cref="MainThreadAds"/> before the game sees it.
/// </summary>
public interface IAdSdk
{
    void Initialize(string appId);
    void Load(AdKind kind, string unitId);
    bool IsReady(AdKind kind);
    void Show(AdKind kind);
    event Action<AdEvent>? Event;
}

/// <summary>Passes an SDK's events to the main thread, so game code never runs on the SDK's threads.</summary>
public sealed class MainThreadAds : IAdSdk
{
    private readonly IAdSdk _sdk;
    private readonly MainThreadQueue _main;

    public MainThreadAds(IAdSdk sdk, MainThreadQueue main)
    {
        _sdk = sdk;
        _main = main;
        _sdk.Event += e => _main.Post(() => Event?.Invoke(e));
    }

    public event Action<AdEvent>? Event;

    public void Initialize(string appId) => _sdk.Initialize(appId);
    public void Load(AdKind kind, string unitId) => _sdk.Load(kind, unitId);
    public bool IsReady(AdKind kind) => _sdk.IsReady(kind);
    public void Show(AdKind kind) => _sdk.Show(kind);
}

/// <summary>An SDK a test drives by hand: it fills, shows and rewards only when told.</summary>
public sealed class ScriptedAdSdk : IAdSdk
{
    private readonly HashSet<AdKind> _ready = new();

    public event Action<AdEvent>? Event;
    public string? AppId { get; private set; }
    public List<(AdKind kind, string unit)> LoadRequests { get; } = new();
    public List<AdKind> Shown { get; } = new();

    public void Initialize(string appId) => AppId = appId;
    public void Load(AdKind kind, string unitId) => LoadRequests.Add((kind, unitId));
    public bool IsReady(AdKind kind) => _ready.Contains(kind);

    public void Show(AdKind kind)
    {
        if (!_ready.Remove(kind)) return;
        Shown.Add(kind);
        Raise(new AdEvent(kind, AdEventType.Opened));
    }

    /// <summary>Answers the latest load of <paramref name="kind"/> with a video.</summary>
    public void Fill(AdKind kind)
    {
        _ready.Add(kind);
        Raise(new AdEvent(kind, AdEventType.Loaded));
    }

    public void FailLoad(AdKind kind, string why = "no fill") => Raise(new AdEvent(kind, AdEventType.FailedToLoad, why));

    /// <summary>The shown video ran to the end: the reward event, then the close.</summary>
    public void Finish(AdKind kind, bool rewarded)
    {
        if (rewarded) Raise(new AdEvent(kind, AdEventType.Rewarded));
        Raise(new AdEvent(kind, AdEventType.Closed));
    }

    private void Raise(AdEvent e) => Event?.Invoke(e);
}
