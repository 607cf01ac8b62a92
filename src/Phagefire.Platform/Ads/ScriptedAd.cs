namespace Phagefire.Platform;

/// <summary>An ad of the <see cref="ScriptedAdSdk"/>: every event is raised when the test says so.</summary>
public sealed class ScriptedAd : SdkAd
{
    private readonly ScriptedAdSdk _sdk;
    private bool _loaded;

    internal ScriptedAd(ScriptedAdSdk sdk, AdKind kind, string unitId) : base(kind, unitId) => _sdk = sdk;

    public bool WasShown { get; private set; }

    public override bool IsLoaded() => _loaded;

    public override void Load() => _sdk.Loading(this);

    public override void Show()
    {
        if (!_loaded)
        {
            RaiseFailedToShow("The ad has not loaded.");
            return;
        }
        _loaded = false;
        WasShown = true;
        _sdk.Showing(this);
        RaiseOpening();
    }

    public void Fill()
    {
        _loaded = true;
        RaiseLoaded();
    }

    public void FailLoad(string why = "no fill") => RaiseFailedToLoad(why);
    public void FailShow(string why) => RaiseFailedToShow(why);
    public void Earn() => RaiseEarned(new AdReward("coins", 1));
    public void Close() => RaiseClosed();
}
