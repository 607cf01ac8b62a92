namespace Phagefire.Platform;

/// <summary>An SDK's ad whose events are re-raised on the main thread, in the order the SDK raised them.</summary>
internal sealed class MainThreadAd : SdkAd
{
    private readonly IAd _ad;

    public MainThreadAd(IAd ad, MainThreadWork main) : base(ad.Kind, ad.UnitId)
    {
        _ad = ad;
        ad.OnAdLoaded += () => main.Post(RaiseLoaded);
        ad.OnAdFailedToLoad += message => main.Post(() => RaiseFailedToLoad(message));
        ad.OnAdOpening += () => main.Post(RaiseOpening);
        ad.OnAdFailedToShow += message => main.Post(() => RaiseFailedToShow(message));
        ad.OnUserEarnedReward += reward => main.Post(() => RaiseEarned(reward));
        ad.OnAdClosed += () => main.Post(RaiseClosed);
    }

    public override bool IsLoaded() => _ad.IsLoaded();
    public override void Load() => _ad.Load();
    public override void Show() => _ad.Show();
}
