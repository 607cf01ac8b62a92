using Phagefire.Platform;

namespace Phagefire;

/// <summary>The pending reward reason: what the rewarded video being asked for grants when it is watched.</summary>
public sealed class rewards : Component
{
    public const string Spin = "spin";
    public const string Revive = "revive";
    public const string DoubleCoin = "doublecoin";
    public const string DoubleCoinClaim = "doublecoinclaim";
    public const string TryPlane = "tryplane";

    [ThreadStatic] private static rewards? s_current;
    /// <summary>The pending reward of the loaded scene.</summary>
    public static rewards? instance => s_current;

    /// <summary>The reason of the last request, until its reward arrives; null when none is pending.</summary>
    public string? reward_ad;

    protected override void OnCreate() => s_current = this;

    protected override void OnRemoved()
    {
        if (instance == this) s_current = null;
    }

    /// <summary>How every reward is asked for: note the reason, then ask the ad service for a video.</summary>
    public static void AskFor(string reason)
    {
        if (instance != null) instance.reward_ad = reason;
        adsmanager._instance?.ShowRewardedad();
    }
}
