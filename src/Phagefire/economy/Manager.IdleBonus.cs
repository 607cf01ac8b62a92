using System.Numerics;
using System.Runtime.CompilerServices;
using Phagefire.Platform;

namespace Phagefire;

// The idle bonus pot: it fills every interval while the game runs and, once per run, for the time away.
public sealed partial class Manager
{
    /// <summary>Where the pot's coins set off for the coin counter.</summary>
    public static readonly Vector3 BonusSprayPlace = new(2.13f, 0.53f, 0f);

    // A run is one scene object across all its reloads. Its absence is paid once, from the last quit
    // to the network time at which the run began; the time played after that is the interval step's.
    private static readonly ConditionalWeakTable<Scene, IdleRun> IdleRuns = new();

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

    /// <summary>
    /// Pays the pot for the time away, once a fresh network time has arrived. A time earlier than
    /// the mark pays nothing and leaves the mark; a later one moves it on.
    /// </summary>
    public void bonus_coins_pasttime()
    {
        if (TimeManager.instance is { HasTime: true } clock && LocalTimeText.TryParse(Prefs.GetString(SavedKeys.coinbonuslasttime), out var mark))
        {
            var run = IdleRuns.GetOrCreateValue(Scene);
            if (!run.AbsencePaid && clock.RunStart > mark)
            {
                run.AbsencePaid = true;
                PayAbsence(AwayOnBothClocks(clock.RunStart - mark));
            }
            var now = clock.NetworkNow;
            if (now > mark) SetIdleMark(run, now, roundUp: false);
        }
        WriteBonusPot();
    }

    /// <summary>
    /// The absence by the network, held to what the device clock saw pass: a page or a server that
    /// jumps ahead pays only when the device has lived through the same time, and a device clock
    /// moved on pays only what the network agrees with.
    /// </summary>
    private TimeSpan AwayOnBothClocks(TimeSpan byNetwork)
    {
        if (!LocalTimeText.TryParse(Prefs.GetString(SavedKeys.coinbonuslastdevicetime), out var deviceQuit)) return byNetwork;
        var deviceRunStart = Services.Clock.Now - Services.Clock.Elapsed;
        var byDevice = deviceRunStart - deviceQuit;
        return byDevice < byNetwork ? byDevice : byNetwork;
    }

    private void SetIdleMark(IdleRun run, DateTime at, bool roundUp)
    {
        Prefs.SetString(SavedKeys.coinbonuslasttime, NetworkTimeReply.TimeDataOf(at, TimeManager.instance?.format ?? "", roundUp));
        run.MarkSetAt = Services.Clock.Elapsed;
    }

    /// <summary>
    /// The quit step's mark: the network time now, the last fetch moved on by the time played since.
    /// It never moves back: a run whose network time lagged its mark carries the mark on by the
    /// time this run played, which the interval step has paid.
    /// </summary>
    private void SaveIdleMarkAtQuit()
    {
        if (!Services.Network.IsReachable)
        {
            Prefs.SetString(SavedKeys.coinbonuslasttime, "");
            return;
        }
        var run = IdleRuns.GetOrCreateValue(Scene);
        if (TimeManager.instance is not { HasTime: true } clock) Prefs.SetString(SavedKeys.coinbonuslasttime, "");
        else
        {
            var at = clock.NetworkNow;
            if (LocalTimeText.TryParse(Prefs.GetString(SavedKeys.coinbonuslasttime), out var mark))
            {
                var carried = mark + (Services.Clock.Elapsed - run.MarkSetAt);
                if (carried > at) at = carried;
            }
            // Rounded up: the next run's absence is never counted from before this moment.
            SetIdleMark(run, at, roundUp: true);
            Prefs.SetString(SavedKeys.coinbonuslastdevicetime, LocalTimeText.Format(Services.Clock.Now));
        }
        DebugLog.Log(Prefs.GetString(SavedKeys.coinbonuslasttime) + "    lasttime ");
    }

    /// <summary>What one run of the app knows of its idle mark.</summary>
    private sealed class IdleRun
    {
        /// <summary>The time away before this run has been paid.</summary>
        public bool AbsencePaid;
        /// <summary>The monotonic reading when the saved mark was last set; 0, the run's start, for a mark from an earlier run.</summary>
        public TimeSpan MarkSetAt;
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
