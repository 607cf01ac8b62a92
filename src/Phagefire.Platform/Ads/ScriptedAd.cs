namespace Phagefire.Platform;

/// <summary>An ad of the <see cref="ScriptedAdSdk"/>: every event is raised when the test says so.</summary>
public sealed class ScriptedAd : SdkAd
{
    private readonly ScriptedAdSdk _sdk;
    private bool _loaded;

    internal ScriptedAd(ScriptedAdSdk sdk, AdKind kind, string unitId) : base(kind, unitId) => _sdk = sdk;

    /// <summary>The ad went on screen once.</summary>
    public bool WasShown { get; private set; }

    /// <inheritdoc/>
    public override bool IsLoaded() => _loaded;

    /// <summary>Records the request; nothing answers it until the test calls <see cref="Fill"/> or <see cref="FailLoad"/>.</summary>
    public override void Load() => _sdk.Loading(this);

    /// <inheritdoc/>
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

    /// <summary>Answers the load with a video.</summary>
    public void Fill()
    {
        _loaded = true;
        RaiseLoaded();
    }

    /// <summary>Answers the load with nothing, for the reason given.</summary>
    public void FailLoad(string why = "no fill") => RaiseFailedToLoad(why);
    /// <summary>Refuses a show, for the reason given.</summary>
    public void FailShow(string why) => RaiseFailedToShow(why);
    /// <summary>The player watched the video far enough to be paid.</summary>
    public void Earn() => RaiseEarned(new AdReward("coins", 1));
    /// <summary>The ad leaves the screen.</summary>
    public void Close() => RaiseClosed();
}
