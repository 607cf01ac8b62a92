using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The four daily challenges: counters raised by play, a reward at each target, and all four set
/// back to 0 every 24 hours from the last reset.
/// </summary>
public sealed class DailyChallange : Component
{
    public DateTime challangeLast_time;

    public int CollectCoins_target, Clear_Level_target, CollectCoinsHuge_Target, CollectDaimond_Target;
    public int Coins_reward, Level_reward, CollectCoinHuge_reward, CollectDiamond_reward;
    public UIButton? collect_coins_button, collect_levels_button, CollectCoinHuge_button, CollectDiamond_button;
    public UIText? collectCoins_text, clearLevels_text, CollectCoinHuge_text, CollectDiamond_text;
    public UIImage? collectCoins_bar, clearLevels_bar, CollectCoinHuge_bar, CollectDiamond_bar;

    private IPreferenceStore Prefs => Services.Store;

    /// <summary>One challenge: its counter, target, reward and widgets.</summary>
    private readonly record struct Challenge(string Counter, int Target, UIButton? Button, UIText? Text, UIImage? Bar);

    private Challenge[] Challenges =>
    [
        new(SavedKeys.challangecoins, CollectCoins_target, collect_coins_button, collectCoins_text, collectCoins_bar),
        new(SavedKeys.challangelevels, Clear_Level_target, collect_levels_button, clearLevels_text, clearLevels_bar),
        new(SavedKeys.Hugechallangecoins, CollectCoinsHuge_Target, CollectCoinHuge_button, CollectCoinHuge_text, CollectCoinHuge_bar),
        new(SavedKeys.challangediamonds, CollectDaimond_Target, CollectDiamond_button, CollectDiamond_text, CollectDiamond_bar),
    ];

    protected override void OnCreate()
    {
        // A damaged time counts as the earliest date, so the first set-up resets.
        challangeLast_time = LocalTimeText.TryParse(Prefs.GetString(SavedKeys.challangeLasttime), out var last) ? last : DateTime.MinValue;
    }

    protected override void OnFirstFrame() => SetUp();

    /// <summary>Resets the counters after 24 hours, or shows the panel's progress.</summary>
    public void SetUp()
    {
        var now = Services.Clock.Now;
        if (now <= challangeLast_time) return;
        if ((now - challangeLast_time).TotalHours >= 24)
        {
            Prefs.SetString(SavedKeys.challangeLasttime, LocalTimeText.Format(now));
            foreach (var c in Challenges)
            {
                Prefs.SetFloat(c.Counter, 0f);
                WriteProgress(c);
            }
            return;
        }
        foreach (var c in Challenges)
        {
            WriteProgress(c);
            if (c.Bar != null) c.Bar.FillAmount = c.Target > 0 ? Prefs.GetFloat(c.Counter) / c.Target : 1f;
        }
        foreach (var c in Challenges)
        {
            bool reached = Reached(c);
            if (c.Button != null) c.Button.Interactable = reached;
            if (reached && c.Text != null) c.Text.Text = $"{c.Target} / {c.Target}";
        }
    }

    /// <summary>Pays the collect-coins challenge's reward in coins.</summary>
    public void CollectCoins_reward() => Collect(0, SavedKeys.coins, Coins_reward, Manager.instance?.spreadcoinwhhel, new Vector3(1.5f, 0.75f, 0f));

    /// <summary>Pays the levels challenge's reward in coins.</summary>
    public void Collectlevels_reward() => Collect(1, SavedKeys.coins, Level_reward, Manager.instance?.spreadcoinwhhel, new Vector3(1.5f, 0f, 0f));

    /// <summary>Pays the huge collect-coins challenge's reward in coins.</summary>
    public void CollectCoinsHuge_reward() => Collect(2, SavedKeys.coins, CollectCoinHuge_reward, Manager.instance?.spreadcoinwhhel, new Vector3(1.5f, -0.75f, 0f));

    /// <summary>Pays the diamonds challenge's reward in diamonds.</summary>
    public void Collectdiamondss_reward() => Collect(3, SavedKeys.diamonds, CollectDiamond_reward, Manager.instance?.purchase_diamond, new Vector3(1.5f, -1.5f, 0f));

    // A reward is paid once per completion: a second tap while the first one's flight plays finds
    // the counter back at 0 and pays nothing.
    private void Collect(int index, string currency, int reward, SceneObject? flight, Vector3 at)
    {
        var c = Challenges[index];
        if (!Reached(c)) return;
        Prefs.SetInt(currency, Manager.Balance((long)Prefs.GetInt(currency) + reward));
        Prefs.SetFloat(c.Counter, 0f);
        if (c.Button != null) c.Button.Interactable = false;
        SetUp();
        if (flight != null) SprayGroup.Play(flight, at);
    }

    /// <summary>A reward waits to be collected.</summary>
    public bool AnyReached =>
        collect_coins_button is { Interactable: true } || collect_levels_button is { Interactable: true }
        || CollectCoinHuge_button is { Interactable: true } || CollectDiamond_button is { Interactable: true };

    private bool Reached(Challenge c) => Prefs.GetFloat(c.Counter) >= c.Target;

    private void WriteProgress(Challenge c)
    {
        if (c.Text != null) c.Text.Text = $"{Prefs.GetFloat(c.Counter)} / {c.Target}";
    }
}
