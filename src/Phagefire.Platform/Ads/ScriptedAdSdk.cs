namespace Phagefire.Platform;

/// <summary>
/// An SDK a test drives by hand: it fills, shows and rewards only when told, and raises each event
/// at once on the calling thread.
/// </summary>
public sealed class ScriptedAdSdk : IAdSdk
{
    private readonly List<ScriptedAd> _ads = new();

    /// <summary>The app id the game started the SDK with; null before then.</summary>
    public string? AppId { get; private set; }
    /// <summary>Every ad made, in order.</summary>
    public IReadOnlyList<ScriptedAd> Ads => _ads;
    /// <summary>Every load asked for, in order.</summary>
    public List<(AdKind kind, string unit)> LoadRequests { get; } = new();
    /// <summary>The kind of every ad put on screen, in order.</summary>
    public List<AdKind> Shown { get; } = new();

    /// <inheritdoc/>
    public void Initialize(string appId) => AppId = appId;

    /// <inheritdoc/>
    public IAd CreateAd(AdKind kind, string unitId)
    {
        var ad = new ScriptedAd(this, kind, unitId);
        _ads.Add(ad);
        return ad;
    }

    /// <summary>The newest ad of <paramref name="kind"/>, the one a new load is for.</summary>
    public ScriptedAd Latest(AdKind kind) =>
        _ads.LastOrDefault(a => a.Kind == kind) ?? throw new InvalidOperationException($"No {kind} ad was made.");

    /// <summary>The ad of <paramref name="kind"/> shown last.</summary>
    public ScriptedAd LastShown(AdKind kind) =>
        _ads.LastOrDefault(a => a.Kind == kind && a.WasShown) ?? throw new InvalidOperationException($"No {kind} ad was shown.");

    /// <summary>Answers the latest load of <paramref name="kind"/> with a video.</summary>
    public void Fill(AdKind kind) => Latest(kind).Fill();

    /// <summary>Answers the latest load of <paramref name="kind"/> with nothing.</summary>
    public void FailLoad(AdKind kind, string why = "no fill") => Latest(kind).FailLoad(why);

    /// <summary>The video shown last ran to its end (reward, then close) or was closed early.</summary>
    public void Finish(AdKind kind, bool rewarded)
    {
        var ad = LastShown(kind);
        if (rewarded) ad.Earn();
        ad.Close();
    }

    internal void Loading(ScriptedAd ad) => LoadRequests.Add((ad.Kind, ad.UnitId));
    internal void Showing(ScriptedAd ad) => Shown.Add(ad.Kind);
}
