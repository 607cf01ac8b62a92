namespace Phagefire;

// A rewarded video can finish after the moment it was asked for has passed (the offer ran out,
// the coins were collected, the day was claimed, the wheel is already turning). Such a reward
// must grant nothing.
public sealed partial class Manager
{
    /// <summary>Whether a reward for <paramref name="reason"/> still has something to give now.</summary>
    public bool RewardStillDue(string reason) => reason switch
    {
        rewards.Spin => !spinwheel && Prefs.GetString(SavedKeys.spin) != SpinAvailable,
        rewards.Revive => revivetime,
        rewards.DoubleCoin => level_com_panel is { ActiveSelf: true } && !_levelCoinsPaid,
        rewards.DoubleCoinClaim => daily_reward > 0,
        rewards.TryPlane => TrialStillDue,
        _ => false,
    };
}
