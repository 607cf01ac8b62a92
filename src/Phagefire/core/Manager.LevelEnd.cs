using Phagefire.Platform;

namespace Phagefire;

// The level-end panel, shared by a cleared and a lost level: the level's coins, paid plain or,
// after a rewarded video, three times over; the payout ends the life of the scene.
public sealed partial class Manager
{
    public const int CoinMultiplier = 3;

    // ---- scene-set values ----
    /// <summary>The level-end panel; its third child is its frame.</summary>
    public SceneObject? level_com_panel;
    public UIText? levelcom_coins_text;
    /// <summary>The tripled coins; its parent object is the multiplied-coins offer.</summary>
    public UIText? levelcom_coinsdouble_text;
    /// <summary>The coin icon of the upper panel, where the collected coins fly to.</summary>
    public SceneObject? coindestination_uppercoin;
    /// <summary>The coin spray of the payout; its last coin reloads the scene.</summary>
    public SceneObject? spreadcoins;
    /// <summary>The panel's title after a cleared level; it names the level.</summary>
    public UIText? LevelWonTitle;
    /// <summary>The panel's title after a lost level.</summary>
    public SceneObject? LevelLostTitle;
    /// <summary>The rays behind the panel, shown for a cleared level only.</summary>
    public SceneObject? LevelWonRays;
    /// <summary>The panel frame's look after a cleared and after a lost level.</summary>
    public Sprite? LevelWonFrame, LevelLostFrame;

    // One payout per level: a second tap while the spray plays must not pay again.
    private bool _levelCoinsPaid;

    // One panel for both ends, so its title tells the player which it was; a lost level passes no number.
    private void ShowLevelEndPanel(int? clearedLevel)
    {
        if (level_com_panel == null) return;
        bool won = clearedLevel != null;
        if (won) SetText(LevelWonTitle, $"Level {clearedLevel} complete!");
        LevelWonTitle?.Owner.SetActive(won);
        LevelWonRays?.SetActive(won);
        LevelLostTitle?.SetActive(!won);
        SetSprite(level_com_panel.GetChild(2).GetComponent<UIImage>(), won ? LevelWonFrame : LevelLostFrame);
        level_com_panel.SetActive(true);
        Punch(level_com_panel, 2, 1f);
    }

    // The offer needs a video ready now and coins to multiply.
    private void ShowMultipliedCoinsOffer()
    {
        var offer = levelcom_coinsdouble_text?.Owner.Parent;
        if (adsmanager._instance is { RewardedAdLoaded: true } && coinsgained > 0)
        {
            SetText(levelcom_coinsdouble_text, ShortNumber.UpperCase.Format(Balance((long)CoinMultiplier * coinsgained)));
            offer?.SetActive(true);
        }
        else offer?.SetActive(false);
    }

    /// <summary>The collect button: pays the level's coins. The pressed button does not change the payout.</summary>
    public void Collect_coins_button(SceneObject _)
    {
        if (_levelCoinsPaid) return;
        _levelCoinsPaid = true;
        int coins = AddToBalance(SavedKeys.coins, coinsgained);
        SetText(TotalCoinstext, coins < 1000 ? coins.ToString() : ShortNumber.OneDecimal(coins / 1000f) + "k");
        coindestination_uppercoin?.SetActive(true);
        RemoveShipAndViruses();
        if (coinsgained <= 0) loadscene();
        else PlayCoinSpray();
        Text_diamond_coin_heart();
        set_coins_value();
    }

    /// <summary>The multiplied-coins offer: a rewarded video triples the payout.</summary>
    public void Double_coins_get()
    {
        if (!_levelCoinsPaid) rewards.AskFor(rewards.DoubleCoin);
    }

    /// <summary>The multiplied-coins video was watched: pays three times the level's coins.</summary>
    public void Collect_coins_button_Yellow()
    {
        if (_levelCoinsPaid) return;
        _levelCoinsPaid = true;
        int coins = AddToBalance(SavedKeys.coins, (long)CoinMultiplier * coinsgained);
        SetText(TotalCoinstext, coins.ToString());
        coindestination_uppercoin?.SetActive(true);
        PlayCoinSpray();
        Text_diamond_coin_heart();
    }

    // Without a spray in the scene nothing would ever reload it, so the payout reloads at once.
    private void PlayCoinSpray()
    {
        if (spreadcoins == null) loadscene();
        else spreadcoins.SetActive(true);
    }
}
