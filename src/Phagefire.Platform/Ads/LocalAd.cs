namespace Phagefire.Platform;

/// <summary>An ad of the <see cref="LocalAdNetwork"/>: it loads after a while or fails, and shows once.</summary>
internal sealed class LocalAd(LocalAdNetwork network, AdKind kind, string unitId) : SdkAd(kind, unitId)
{
    private enum State { New, Loading, Loaded, Failed, Shown }

    private readonly object _lock = new();
    private State _state;

    public override bool IsLoaded()
    {
        lock (_lock) return _state == State.Loaded;
    }

    public override void Load()
    {
        lock (_lock)
        {
            // One load at a time; a shown ad is spent, as with a real SDK.
            if (_state is State.Loading or State.Loaded or State.Shown) return;
            _state = State.Loading;
        }
        var answer = network.DrawLoad();
        network.After(answer.Delay, () =>
        {
            lock (_lock) _state = answer.Failure is null ? State.Loaded : State.Failed;
            if (answer.Failure is { } why) RaiseFailedToLoad(why);
            else RaiseLoaded();
        });
    }

    public override void Show()
    {
        string? refusal;
        lock (_lock)
        {
            refusal = _state == State.Loaded ? network.TryOpen(this) : "The ad has not loaded.";
            if (refusal is null) _state = State.Shown;
        }
        if (refusal is null) network.Raise(RaiseOpening);
        else network.Raise(() => RaiseFailedToShow(refusal));
    }

    public ShowingAd OpenScreen() => new(Kind,
        earned: () => network.Raise(() => RaiseEarned(new AdReward("coins", 1))),
        closed: () => network.Raise(() =>
        {
            RaiseClosed();
            network.Ended();
        }));
}
