using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The seven-day login calendar: one claim every 24 hours, the day moving on with each claim.
public sealed partial class Manager
{
    public const int LoginDays = 7;
    /// <summary>Where the coins of a claim set off for the coin counter.</summary>
    public static readonly Vector3 LoginSprayPlace = new(0.02f, -1.74f, 0f);
    // Children of a day tile: the mark of the day that can be claimed and of the day just claimed.
    private const int ClaimableMark = 3, ClaimedMark = 4;

    /// <summary>Coins the claim pays now; 0 while nothing can be claimed.</summary>
    public int daily_reward;
    public int day_1_reward, day_2_reward, day_3_reward, day_4_reward, day_5_reward, day_6_reward, day_7_reward;
    /// <summary>The day tiles in day order; each is also a button.</summary>
    public List<UIImage> dailyimages = new();
    public UIButton? claimbutton;
    public UIButton? claimbuttonmultiply;
    /// <summary>The coins that fly to the coin counter after a login claim or a coin reward of the challenges.</summary>
    public SceneObject? spreadcoinwhhel;

    /// <summary>Shows the calendar state and sets <see cref="daily_reward"/>.</summary>
    public void dailylogin()
    {
        int day = LoginDay;
        int previous = day == 1 ? LoginDays : day - 1;
        foreach (var tile in dailyimages) SetInteractable(tile.GetComponent<UIButton>(), false);
        daily_reward = 0;
        SetInteractable(claimbutton, false);
        SetInteractable(claimbuttonmultiply, false);
        switch (LoginState())
        {
            case LoginStatus.ClockBehind:
                Mark(previous, ClaimableMark, true);
                break;
            case LoginStatus.Claimed:
                Mark(previous, ClaimableMark, false);
                Mark(previous, ClaimedMark, true);
                StopPulse(Tile(previous)?.Owner);
                StopPulse(claimbutton?.Owner);
                StopPulse(claimbuttonmultiply?.Owner);
                break;
            default:
                SetInteractable(Tile(day)?.GetComponent<UIButton>(), true);
                Mark(day, ClaimableMark, true);
                daily_reward = DayReward(day);
                SetInteractable(claimbutton, true);
                SetInteractable(claimbuttonmultiply, true);
                Pulse(Tile(day)?.Owner, 0.8f, 0.1f);
                Pulse(claimbutton?.Owner, 0.9f, 0.3f);
                Pulse(claimbuttonmultiply?.Owner, 0.6f, 0.1f);
                break;
        }
    }

    /// <summary>Claims the day's coins.</summary>
    public void dailyloginclaim() => ClaimLogin(1);

    /// <summary>Asks for a rewarded video that triples the day's coins.</summary>
    public static void Double_coins_get_claim() => rewards.AskFor(rewards.DoubleCoinClaim);

    /// <summary>The tripled claim, granted when the video has been watched.</summary>
    public void dailyloginclaimDoubleTime() => ClaimLogin(3);

    // The buttons are live only while a claim is due, but a video's reward may arrive after the
    // day was claimed another way: the claim checks again, so a day pays once.
    private void ClaimLogin(int multiplier)
    {
        if (LoginState() != LoginStatus.Available) return;
        int day = LoginDay;
        long coins = (long)DayReward(day) * multiplier;
        Prefs.SetInt(SavedKeys.rewardactivedate, day == LoginDays ? 1 : day + 1);
        if (spreadcoinwhhel != null) SprayGroup.Play(spreadcoinwhhel, LoginSprayPlace, skipIfPlaying: true);
        AddToBalance(SavedKeys.coins, coins);
        Prefs.SetString(SavedKeys.lastgetrewarddate, LocalTimeText.Format(Services.Clock.Now));
        dailylogin();
        // After a claim both counters read in thousands, whatever the amount.
        var thousands = ShortNumber.OneDecimal(Prefs.GetInt(SavedKeys.coins) / 1000f) + "k";
        SetText(TotalCoinstext, thousands);
        SetText(extracointext, thousands);
    }

    private enum LoginStatus { Available, Claimed, ClockBehind }

    private LoginStatus LoginState()
    {
        // A damaged date counts as long ago: the day can be claimed.
        if (!LocalTimeText.TryParse(Prefs.GetString(SavedKeys.lastgetrewarddate), out var last)) return LoginStatus.Available;
        var now = Services.Clock.Now;
        if (now <= last) return LoginStatus.ClockBehind;
        return (now - last).TotalHours < 24 ? LoginStatus.Claimed : LoginStatus.Available;
    }

    /// <summary>The day claimed next; a damaged value starts the cycle again.</summary>
    private int LoginDay
    {
        get
        {
            int day = Prefs.GetInt(SavedKeys.rewardactivedate);
            return day is >= 1 and <= LoginDays ? day : 1;
        }
    }

    private int DayReward(int day) => day switch
    {
        1 => day_1_reward,
        2 => day_2_reward,
        3 => day_3_reward,
        4 => day_4_reward,
        5 => day_5_reward,
        6 => day_6_reward,
        _ => day_7_reward,
    };

    private UIImage? Tile(int day) => day <= dailyimages.Count ? dailyimages[day - 1] : null;

    private void Mark(int day, int child, bool on)
    {
        if (Tile(day)?.Owner is { } tile && child < tile.ChildCount) tile.GetChild(child).SetActive(on);
    }

    private void Pulse(SceneObject? obj, float time, float delay)
    {
        if (obj != null) Scene.Tweens.PunchScale(obj, new Vector3(0.1f), time).Delay(delay).Loop(LoopType.Restart);
    }

    private void StopPulse(SceneObject? obj)
    {
        if (obj == null) return;
        Scene.Tweens.Kill(obj);
        obj.LocalScale = Vector3.One;
    }
}
