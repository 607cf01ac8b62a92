using System.Collections;
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The life of a level: its start, the level counter, the clear, the revive offer and the game over.
public sealed partial class Manager
{
    /// <summary>The ship's animation state that shows the invulnerable time after a revive.</summary>
    public const string InvulnerableState = "Invulnerable";
    public const float ReviveOfferSeconds = 4f;
    public const float InvulnerableSeconds = 5f;

    // ---- scene-set values ----
    // Menu controls that slide off screen when a level starts.
    public SceneObject? bonusPanelSlidetoRight;
    public SceneObject? settings_button;
    public SceneObject? loginbutton, dailyrewardbutton;
    /// <summary>The bottom bar, slid off screen when a level starts.</summary>
    public SceneObject? down_panel;
    /// <summary>The level counter; its first child holds four slots, each with its text on its own first child.</summary>
    public SceneObject? level_counter;
    /// <summary>The revive offer; its first child is its frame.</summary>
    public SceneObject? revive_panel;
    public UIText? revive_text;

    // ---- run state ----
    /// <summary>The revive offer is open and counting down.</summary>
    public bool revivetime;
    /// <summary>Seconds left on the revive offer.</summary>
    public float countdown_revive;
    /// <summary>The ship is invulnerable (the seconds after a revive).</summary>
    public bool alive;

    /// <summary>Starts the level: the ship takes control and the menu clears away.</summary>
    public void UserSlided()
    {
        CloseMenuPanels();
        var ship = ships[finalplaneno];
        ship.SetActive(true);
        Slide(bonusPanelSlidetoRight, new Vector3(6f, 0f, 0f), 1.5f, 0.2f, "easeInBack");
        player = ship;
        SetShipControl(true);
        Ship_prop = ship.GetComponent<ship_properties>();
        if (Ship_prop != null) counter_bullet = Ship_prop.fire_rate;
        Slide(settings_button, new Vector3(2.38f, 6f, 0f), 0.9f, 0.09f, "easeInBack");
        Slide(loginbutton, new Vector3(-3.5f, 2.55f, 0f), 3.5f, 0.1f);
        Slide(dailyrewardbutton, new Vector3(-3.5f, 3.36f, 0f), 3.5f, 0.1f);
        SetShipFirstChild(true);
        Invoke(moveLevelCounterUp, 0.2f);
        Invoke(coinHeartDiamondPanelUp, 0.25f);
        StartSequence(Activategame(0.4f));
        set_ship_powers();
        KeepLevelCopiesReady();
    }

    // A panel left open would stay over the running level until it ends.
    private void CloseMenuPanels()
    {
        upgrade_ship?.SetActive(false);
        upgrade_coins?.SetActive(false);
        shop_panel?.SetActive(false);
        heart_panel?.SetActive(false);
        NolifePanel?.SetActive(false);
    }

    /// <summary>After <paramref name="t"/> seconds, slides the bottom bar away and hides the "play" prompt.</summary>
    public IEnumerator Activategame(float t)
    {
        yield return Wait.Seconds(t);
        Slide(down_panel, new Vector3(0f, -8f, 0f), 6f, 0.1f);
        play_text?.SetActive(false);
    }

    /// <summary>Writes the level counter: current, next, previous and the one after, by slot.</summary>
    public void levelcountertext()
    {
        if (level_counter is not { ChildCount: > 0 }) return;
        int level = Prefs.GetInt(SavedKeys.level);
        _counterLevel = level;
        var slots = level_counter.GetChild(0);
        SetText(SlotText(slots, 0), level.ToString());
        SetText(SlotText(slots, 1), (level + 1).ToString());
        SetText(SlotText(slots, 3), (level + 2).ToString());
        SetText(SlotText(slots, 2), level >= 1 ? (level - 1).ToString() : "");
    }

    private static UIText? SlotText(SceneObject slots, int slot) => slots.GetChild(slot).GetChild(0).GetComponent<UIText>();

    // The level the counter's texts were written for: a cleared level 1 saves level 2 at once, while
    // the counter still reads 1, 2, 3 until the scene reloads.
    private int _counterLevel;

    // There is no level before the first one.
    private void LevelCounterPreviousSlot()
    {
        if (level_counter is not { ChildCount: > 0 }) return;
        level_counter.GetChild(0).GetChild(2).SetActive(_counterLevel != 1);
    }

    // The last virus of the quota is gone: the ship flies off and the level-end panel follows.
    private void LevelCleared()
    {
        ShowMultipliedCoinsOffer();
        levelend = true;
        AddToSaved(SavedKeys.challangelevels, 1f);
        AddToSaved(SavedKeys.challangediamonds, 1f);
        Prefs.SetInt(SavedKeys.userlost, 0);
        SetText(levelcom_coins_text, ShortNumber.LevelComplete.Format(coinsgained));
        AddChallengeCoins();
        Invoke(PlaneControllerAtGameOver, 1.6f);
        SetHelperShipFirstChild(false);
        Invoke(levelcomplete, 5f);
    }

    /// <summary>Raises the level number and shows the level-end panel.</summary>
    public void levelcomplete()
    {
        int played = Prefs.GetInt(SavedKeys.level);
        Prefs.SetInt(SavedKeys.level, played + 1);
        ShowLevelEndPanel(clearedLevel: played);
    }

    // Tested at each quota kill and again at a revive, so a quota used up while the revive offer
    // was open still ends the level as cleared once play resumes.
    private void ClearIfQuotaUsedUp(float share)
    {
        if (share == 0f && !levelend) LevelCleared();
    }

    /// <summary>Opens the revive offer after the ship is hit.</summary>
    public void Revive_on()
    {
        if (revive_panel != null)
        {
            revive_panel.SetActive(true);
            Punch(revive_panel, 0, 0.5f);
        }
        SetShipControl(false);
        SetShipFirstChild(false);
        SetHelperShipFirstChild(false);
        revivetime = true;
    }

    private void ReviveCountdown()
    {
        countdown_revive -= Time.DeltaTime;
        TextLetters.Show(revive_text, WholeNumber(countdown_revive));
        if (countdown_revive > 0f) return;
        DeclineRevive();
    }

    /// <summary>The revive offer ran out or was turned down: the level is lost, a heart with it.</summary>
    public void DeclineRevive()
    {
        if (!revivetime) return;
        revive_panel?.SetActive(false);
        gameover();
    }

    /// <summary>The revive offer's watch button: a rewarded video buys the revive.</summary>
    public static void Revive_rewardad() => rewards.AskFor(rewards.Revive);

    /// <summary>The revive video was watched: the ship comes back, invulnerable for a while, and the level goes on.</summary>
    public void Revive()
    {
        SetShipControl(true);
        player?.SetActive(true);
        if (helper) SetHelperShipFirstChild(true);
        revive_panel?.SetActive(false);
        countdown_revive = ReviveOfferSeconds;
        revivetime = false;
        levelend = false;
        alive = true;
        if (player?.GetComponent<Animator>() is { } look)
        {
            look.Enabled = true;
            if (look.HasState(InvulnerableState)) look.Play(InvulnerableState);
        }
        SetShipFirstChild(true);
        Invoke(alivefalse, InvulnerableSeconds);
        ClearIfQuotaUsedUp(RemainingShare());
    }

    /// <summary>Ends the invulnerable time after a revive.</summary>
    public void alivefalse()
    {
        if (player?.GetComponent<Animator>() is { } look) look.Enabled = false;
        SetShipFirstChild(false);
        if (player?.GetComponent<SpriteRenderer>() is { } picture) picture.Color = Color.White;
        alive = false;
    }

    /// <summary>The revive offer ran out: the level is lost, a heart with it.</summary>
    public void gameover()
    {
        ShowMultipliedCoinsOffer();
        destroy_all_viruses();
        revivetime = false;
        SetText(levelcom_coins_text, ShortNumber.UpperCase.Format(coinsgained));
        AddChallengeCoins();
        SetShipControl(false);
        SetShipFirstChild(false);
        ShowLevelEndPanel(clearedLevel: null);
        Prefs.SetInt(SavedKeys.heart, Prefs.GetInt(SavedKeys.heart) - 1);
        Prefs.SetInt(SavedKeys.userlost, Prefs.GetInt(SavedKeys.userlost) + 1);
        adsmanager._instance?.InterstitialAfterLostLevel();
    }

    /// <summary>Clears the field: the ship, every virus and every booster.</summary>
    public void destroy_all_viruses()
    {
        RemoveShipAndViruses();
        player?.SetActive(false);
        RemoveAllTagged(Tags.Booster);
    }

    private void RemoveShipAndViruses()
    {
        player?.SetActive(false);
        RemoveAllTagged(Tags.Virus);
    }

    private void RemoveAllTagged(string tag)
    {
        foreach (var obj in Scene.FindAllWithTag(tag)) Scene.Remove(obj);
    }

    // The daily challenges count the level's coins, capped per level.
    private void AddChallengeCoins()
    {
        AddToSaved(SavedKeys.challangecoins, Math.Min(coinsgained, 1000));
        AddToSaved(SavedKeys.Hugechallangecoins, Math.Min(coinsgained, 50000));
    }

    private void SetShipControl(bool on)
    {
        if (player?.GetComponent<Player>() is { } control) control.Enabled = on;
    }

    // The ship's first child goes on at the start and at a revive, off at a hit, a loss and the end of the invulnerable time.
    private void SetShipFirstChild(bool on)
    {
        if (player is { ChildCount: > 0 }) player.GetChild(0).SetActive(on);
    }

    private void SetHelperShipFirstChild(bool on)
    {
        if (helpership is { ChildCount: > 0 }) helpership.GetChild(0).SetActive(on);
    }
}
