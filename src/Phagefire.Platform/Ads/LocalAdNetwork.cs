namespace Phagefire.Platform;

/// <summary>
/// An ad network on this machine that behaves like a real SDK: loads take a random while and now
/// and then fail, one ad shows at a time while others may load, and every event comes from the
/// network's own thread. The host draws <see cref="Showing"/> over the game and drives it.
/// </summary>
public sealed class LocalAdNetwork : IAdSdk, IDisposable
{
    private static readonly string[] FailureMessages =
    {
        "No fill.",
        "Network error: the ad request timed out.",
        "Internal error: the ad server sent an empty reply.",
    };

    private readonly LocalAdSettings _settings;
    private readonly Random _random;
    private readonly AdEventThread _events = new();
    private ShowingAd? _showing;

    /// <summary>A network that fills and delays loads as <paramref name="settings"/> say; a seed makes its draws repeat.</summary>
    public LocalAdNetwork(LocalAdSettings settings, int? seed = null)
    {
        _settings = settings;
        _random = seed is int s ? new Random(s) : new Random();
    }

    /// <summary>The app id the game started the network with; null before then.</summary>
    public string? AppId { get; private set; }

    /// <summary>The ad on screen, from its show until its closed event has gone out; null when none.</summary>
    public ShowingAd? Showing => Volatile.Read(ref _showing);

    /// <inheritdoc/>
    public void Initialize(string appId) => AppId = appId;

    /// <inheritdoc/>
    public IAd CreateAd(AdKind kind, string unitId) => new LocalAd(this, kind, unitId);

    internal readonly record struct LoadAnswer(TimeSpan Delay, string? Failure);

    /// <summary>Draws a load's time and outcome when it starts, so a seeded run repeats exactly.</summary>
    internal LoadAnswer DrawLoad()
    {
        lock (_random)
        {
            double seconds = _settings.LoadSeconds * (0.5 + _random.NextDouble());
            if (_settings.IsOff) return new(TimeSpan.FromSeconds(seconds), "Ads are switched off on this machine.");
            bool filled = _random.NextDouble() < _settings.FillRate;
            var failure = filled ? null : FailureMessages[_random.Next(FailureMessages.Length)];
            return new(TimeSpan.FromSeconds(seconds), failure);
        }
    }

    /// <summary>Runs <paramref name="work"/> on the network's thread once <paramref name="delay"/> has passed.</summary>
    internal void After(TimeSpan delay, Action work)
    {
        if (delay <= TimeSpan.Zero) { _events.Post(work); return; }
        _ = Task.Delay(delay).ContinueWith(_ => _events.Post(work), TaskScheduler.Default);
    }

    internal void Raise(Action raise) => _events.Post(raise);

    /// <summary>Puts <paramref name="ad"/> on screen, or says why it cannot show.</summary>
    internal string? TryOpen(LocalAd ad)
    {
        var screen = ad.OpenScreen();
        return Interlocked.CompareExchange(ref _showing, screen, null) is null ? null : "Another ad is already showing.";
    }

    internal void Ended() => Volatile.Write(ref _showing, null);

    /// <summary>Stops the network's thread; events not yet raised are dropped.</summary>
    public void Dispose() => _events.Dispose();
}
