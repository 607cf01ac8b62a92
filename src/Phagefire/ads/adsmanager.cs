using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The ad service: starts the SDK, loads the interstitial and the rewarded videos, shows them when
/// asked and, when the player has earned a video's reward, grants what the pending reason says.
/// </summary>
public sealed class adsmanager : Component
{
    public const string NoVideoText = "No video available, try again in a moment";
    public const float NoVideoSeconds = 2.5f;

    [ThreadStatic] private static adsmanager? s_current;
    /// <summary>The ad service of the loaded scene.</summary>
    public static adsmanager? _instance => s_current;

    /// <summary>The rewards granted by reason, tested in this order; each test sees the reason the one before cleared.</summary>
    private static readonly (string reason, Action<Manager> grant)[] Grants =
    {
        (rewards.Spin, m => m.spinfree_fun()),
        (rewards.Revive, m => m.Revive()),
        (rewards.DoubleCoin, m => m.Collect_coins_button_Yellow()),
        (rewards.DoubleCoinClaim, m => m.dailyloginclaimDoubleTime()),
        (rewards.TryPlane, m => m.lock_try_Plane()),
    };

    // ---- scene-set values ----
    public string Appid = "";
    public string Reward_Id = "";
    public string Interstitial_Id = "";
    /// <summary>The short notice shown when a video is asked for and none has loaded.</summary>
    public SceneObject? novideo_notice;

    // ---- run state ----
    public IAd? interstitial;
    public IAd? rewardedad;

    // Videos this service put on screen and the reason each was shown for; an entry goes with the
    // video's first reward, so no video grants twice.
    private readonly Dictionary<IAd, string?> _awaitingReward = new();
    // Old ad objects keep their subscriptions past a scene reload; the service of a gone scene stays deaf.
    private bool _retired;

    private IAdSdk Sdk => Services.Ads;
    private ILog DebugLog => Services.Log;

    /// <summary>The current rewarded video has loaded and can be shown.</summary>
    public bool RewardedAdLoaded => rewardedad?.IsLoaded() == true;

    protected override void OnCreate() => s_current = this;

    protected override void OnFirstFrame()
    {
        Sdk.Initialize(Appid);
        RequestInterstitial();
        RequestRewardAd();
    }

    protected override void OnRemoved()
    {
        _retired = true;
        if (_instance == this) s_current = null;
    }

    /// <summary>Makes and loads a new interstitial; none of its events is listened to.</summary>
    public void RequestInterstitial()
    {
        interstitial = Sdk.CreateAd(AdKind.Interstitial, Interstitial_Id);
        interstitial.Load();
    }

    /// <summary>Shows the interstitial if it has loaded; it is not loaded again in this scene.</summary>
    public void ShowInterstitial()
    {
        if (interstitial?.IsLoaded() != true) return;
        interstitial.Show();
        InterstitialPacing.Shown(Scene);
    }

    /// <summary>A lost level is where the interstitial shows, when the pacing allows one.</summary>
    public void InterstitialAfterLostLevel()
    {
        if (InterstitialPacing.Allows(Scene, Services.Store.GetInt(SavedKeys.level))) ShowInterstitial();
    }

    /// <summary>Makes and loads the next rewarded video, replacing the current one.</summary>
    public void RequestRewardAd()
    {
        var ad = Sdk.CreateAd(AdKind.Rewarded, Reward_Id);
        rewardedad = ad;
        ad.OnAdLoaded += () => { if (!_retired) HandleRewardedAdLoaded(); };
        ad.OnAdFailedToLoad += message => { if (!_retired) HandleRewardedAdFailedToLoad(message); };
        ad.OnAdOpening += () => { if (!_retired) HandleRewardedAdOpening(); };
        ad.OnAdFailedToShow += message =>
        {
            if (_retired) return;
            _awaitingReward.Remove(ad);
            HandleRewardedAdFailedToShow(message);
        };
        ad.OnUserEarnedReward += reward => { if (!_retired && EarnedNow(ad)) HandleUserEarnedReward(reward); };
        ad.OnAdClosed += () => { if (!_retired) HandleRewardedAdClosed(); };
        ad.Load();
    }

    /// <summary>Shows the rewarded video if it has loaded, and always starts loading the next one.</summary>
    public void ShowRewardedad()
    {
        if (rewardedad is { } ad && ad.IsLoaded())
        {
            _awaitingReward[ad] = rewards.instance?.reward_ad;
            ad.Show();
        }
        else ShowNoVideoNotice();
        RequestRewardAd();
    }

    // A reward counts once, for a video this service showed, and only while the reason it was shown for is still pending.
    private bool EarnedNow(IAd ad)
    {
        if (_awaitingReward.Remove(ad, out var shownFor) && shownFor != null && shownFor == rewards.instance?.reward_ad) return true;
        DebugLog.Log("HandleUserEarnedReward dropped: the video was not shown for the pending reward, or it already paid");
        return false;
    }

    /// <summary>Logs that a rewarded video finished loading.</summary>
    public void HandleRewardedAdLoaded() => DebugLog.Log("HandleRewardedAdLoaded event received");

    /// <summary>Logs that a rewarded video could not load, with the network's reason.</summary>
    public void HandleRewardedAdFailedToLoad(string message) =>
        DebugLog.Log("HandleRewardedAdFailedToLoad event received with message: " + message);

    /// <summary>Logs that a rewarded video opened.</summary>
    public void HandleRewardedAdOpening() => DebugLog.Log("HandleRewardedAdOpening event received");

    /// <summary>Logs that a rewarded video could not show and tells the player no video is available.</summary>
    public void HandleRewardedAdFailedToShow(string message)
    {
        DebugLog.Log("HandleRewardedAdFailedToShow event received with message: " + message);
        ShowNoVideoNotice();
    }

    /// <summary>Grants the reward of the pending reason, then clears it; with none pending the reward is dropped.</summary>
    public void HandleUserEarnedReward(AdReward _)
    {
        if (rewards.instance is not { } pending || Manager.instance is not { } manager) return;
        foreach (var (reason, grant) in Grants)
        {
            if (pending.reward_ad != reason) continue;
            pending.reward_ad = null;
            if (manager.RewardStillDue(reason))
            {
                DebugLog.Log("Reward granted: " + reason);
                grant(manager);
            }
            else DebugLog.Log("Reward dropped, its moment has passed: " + reason);
        }
    }

    /// <summary>Closing the video grants nothing: a reward comes only through its own event.</summary>
    public static void HandleRewardedAdClosed() { }

    private void ShowNoVideoNotice()
    {
        if (novideo_notice == null) return;
        novideo_notice.SetActive(true);
        CancelInvoke(HideNoVideoNotice);
        Invoke(HideNoVideoNotice, NoVideoSeconds);
    }

    private void HideNoVideoNotice() => novideo_notice?.SetActive(false);
}
