using System.Numerics;
using System.Runtime.CompilerServices;
using Phagefire.Platform;

namespace Phagefire;

// The idle bonus pot: it fills every interval while the game runs and, once per run, for the time away.
public sealed partial class Manager
{
    /// <summary>Where the pot's coins set off for the coin counter.</summary>
    public static readonly Vector3 BonusSprayPlace = new(2.13f, 0.53f, 0f);

    // A run is one scene object across all its reloads. The absence before it is paid once: every
    // later network time only moves the mark on, since the interval step pays for the time played.
    private static readonly ConditionalWeakTable<Scene, object> RunsWithAbsencePaid = new();

    /// <summary>Seconds of one bonus interval.</summary>
    public float coin_bonus_coundown_time;
    public float coin_bonus_coundown_time_ref;
    public UIText? coin_bonus_text;
    /// <summary>Its fill shows how far the current interval has run.</summary>
    public UIImage? coin_bonus_image;
    /// <summary>The coins that fly from the pot to the coin counter when it is collected.</summary>
    public SceneObject? coinAnimationsBonus;

    /// <summary>Coins one interval adds: a tenth of the rate the idle-bonus upgrade sets.</summary>
    private int BonusPerInterval => Prefs.GetInt(SavedKeys.bonusval) / 10;

    private void IdleBonusCountdown()
    {
        float e = coin_bonus_coundown_time_ref + Time.DeltaTime;
        coin_bonus_coundown_time_ref = e;
        if (coin_bonus_image != null) coin_bonus_image.FillAmount = e / coin_bonus_coundown_time;
        if (e < coin_bonus_coundown_time) return;
        AddToBalance(SavedKeys.bonuscoins, BonusPerInterval);
        coin_bonus_coundown_time_ref = 0f;
        WriteBonusPot();
    }

    /// <summary>Pays the pot for the time away, once a fresh network time has arrived.</summary>
    public void bonus_coins_pasttime()
    {
        var mark = Prefs.GetString(SavedKeys.coinbonuslasttime);
        if (mark != "" && TimeManager.instance is { } clock
            && LocalTimeText.TryParse(clock._timeData, out var now) && LocalTimeText.TryParse(mark, out var then) && now > then)
        {
            if (!RunsWithAbsencePaid.TryGetValue(Scene, out _))
            {
                RunsWithAbsencePaid.Add(Scene, mark);
                PayAbsence(now - then);
            }
            Prefs.SetString(SavedKeys.coinbonuslasttime, clock._timeData);
        }
        WriteBonusPot();
    }

    private void PayAbsence(TimeSpan away)
    {
        if (coin_bonus_coundown_time <= 0f) return;
        long intervals = (long)(away.TotalSeconds / coin_bonus_coundown_time);
        long coins = BonusPerInterval * intervals;
        if (coins <= 0) return;
        int before = Prefs.GetInt(SavedKeys.bonuscoins);
        int added = AddToBalance(SavedKeys.bonuscoins, coins) - before;
        DebugLog.Log($"Idle bonus: {added} coins for {AwayTime.Format(away)} away.");
        ShowAwayPanel(away, added);
    }

    /// <summary>Empties the pot into the coin balance, with its sound and its flight.</summary>
    public void CollectBonusCoins()
    {
        int pot = Prefs.GetInt(SavedKeys.bonuscoins);
        if (pot <= 0) return;
        Sounds_Mng_Obj_BonusCoin();
        AddToBalance(SavedKeys.coins, pot);
        Prefs.SetInt(SavedKeys.bonuscoins, 0);
        SetText(coin_bonus_text, "0");
        if (coinAnimationsBonus != null) SprayGroup.Play(coinAnimationsBonus, BonusSprayPlace, skipIfPlaying: true);
        set_coins_value();
    }

    private void WriteBonusPot()
    {
        SetText(coin_bonus_text, Prefs.GetInt(SavedKeys.bonuscoins).ToString());
        set_bonus_coin_text_k_format();
    }
}
