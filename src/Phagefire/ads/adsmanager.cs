using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The ad service: loads rewarded videos through the platform's ad SDK, shows one when asked and,
/// when the player has earned its reward, grants what the pending reason says.
/// </summary>
public sealed class adsmanager : Component
{
    [ThreadStatic] public static adsmanager? _instance;

    /// <summary>The rewards granted by reason, tested in this order; each test sees the reason the one before cleared.</summary>
    private static readonly (string reason, Action<Manager> grant)[] Grants =
    {
        (rewards.Revive, m => m.Revive()),
        (rewards.DoubleCoin, m => m.Collect_coins_button_Yellow()),
        (rewards.DoubleCoinClaim, m => m.dailyloginclaimDoubleTime()),
        (rewards.TryPlane, m => m.lock_try_Plane()),
    };

    public string Appid = "";
    public string Reward_Id = "";

    private IAdSdk Sdk => Services.Ads;

    /// <summary>The current rewarded video has loaded and can be shown.</summary>
    public bool RewardedAdLoaded => Sdk.IsReady(AdKind.Rewarded);

    protected override void OnCreate()
    {
        _instance = this;
        Sdk.Event += OnAdEvent;
    }

    protected override void OnFirstFrame()
    {
        Sdk.Initialize(Appid);
        RequestRewardAd();
    }

    // The SDK outlives the scene: a reloaded scene's service must be the only one that hears it.
    protected override void OnRemoved()
    {
        Sdk.Event -= OnAdEvent;
        if (_instance == this) _instance = null;
    }

    /// <summary>Loads the next rewarded video.</summary>
    public void RequestRewardAd() => Sdk.Load(AdKind.Rewarded, Reward_Id);

    /// <summary>Shows the rewarded video if it has loaded, and always starts loading the next one.</summary>
    public void ShowRewardedad()
    {
        if (RewardedAdLoaded) Sdk.Show(AdKind.Rewarded);
        RequestRewardAd();
    }

    private void OnAdEvent(AdEvent e)
    {
        if (e.Kind != AdKind.Rewarded) return;
        switch (e.Type)
        {
            case AdEventType.Loaded: HandleRewardedAdLoaded(); break;
            case AdEventType.FailedToLoad: HandleRewardedAdFailedToLoad(e.Message); break;
            case AdEventType.Opened: HandleRewardedAdOpening(); break;
            case AdEventType.Rewarded: HandleUserEarnedReward(); break;
        }
    }

    public void HandleRewardedAdLoaded() => Services.Log.Log("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(string message) =>
        Services.Log.Log("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening() => Services.Log.Log("HandleRewardedAdOpening event received");

    /// <summary>Grants the reward of the pending reason, then clears it; with none pending the reward is dropped.</summary>
    public void HandleUserEarnedReward()
    {
        if (rewards.instance is not { } pending || Manager.instance is not { } manager) return;
        foreach (var (reason, grant) in Grants)
        {
            if (pending.reward_ad != reason) continue;
            grant(manager);
            pending.reward_ad = null;
        }
    }
}
