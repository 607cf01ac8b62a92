/*
 * Gives buttons their press sounds from one table that maps a button's name to an effect. Bind
 * takes a built scene, looks up each listed name through SceneButtons and attaches a callback that
 * plays the effect through Manager. It has to run once the scene's buttons exist, and after their
 * own operations are bound if the sound is to come last.
 */
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Which effect each button plays, bound after the button's own operations: forward steps click,
/// closing steps go back, payouts chime.
/// </summary>
public static class ButtonSounds
{
    /// <summary>
    /// Keys must match the scene's button names exactly. Several are plain literals, so renaming
    /// such a button means changing its key here as well; names built from a panel's name, such as
    /// PanelName + " close", follow the constant but still rely on the suffix. The indexer form
    /// lets a repeated key silently replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SoundEffect> Bindings = new Dictionary<string, SoundEffect>
    {
        ["ship tab"] = SoundEffect.MainUI,
        ["shop tab"] = SoundEffect.MainUI,
        ["coin tab"] = SoundEffect.MainUI,
        ["upgrade_ship close"] = SoundEffect.BackBtn,
        ["upgrade_coins close"] = SoundEffect.BackBtn,
        [UpgradeUi.PowerBuy] = SoundEffect.MainUI,
        [UpgradeUi.FireRateBuy] = SoundEffect.MainUI,
        [UpgradeUi.CoinValueBuy] = SoundEffect.MainUI,
        [UpgradeUi.BonusBuy] = SoundEffect.MainUI,
        ["no hearts ok"] = SoundEffect.BackBtn,
        ["no hearts refill"] = SoundEffect.MainUI,
        [ShopUi.PlusName] = SoundEffect.MainUI,
        [ShopUi.MinusName] = SoundEffect.MainUI,
        [ShopUi.ExchangeName] = SoundEffect.BonusCoin,
        [ShopUi.HeartsName] = SoundEffect.MainUI,
        [ShopUi.CloseName] = SoundEffect.BackBtn,
        [HeartUi.RefillName] = SoundEffect.BonusCoin,
        [HeartUi.CloseName] = SoundEffect.BackBtn,
        ["revive watch"] = SoundEffect.MainUI,
        ["collect"] = SoundEffect.Claim_Challange_btn_Sound,
        ["multiplied coins"] = SoundEffect.MainUI,
        [SceneButtons.SaveProblemOk] = SoundEffect.BackBtn,
        [SettingsUi.OpenName] = SoundEffect.MainUI,
        [SettingsUi.CloseName] = SoundEffect.DownUI,
        [SettingsUi.MusicName] = SoundEffect.MainUI,
        [SettingsUi.SoundName] = SoundEffect.MainUI,
        [SettingsUi.FullscreenName] = SoundEffect.MainUI,
        [SettingsUi.ShakeName] = SoundEffect.MainUI,
        [SettingsUi.ResetName] = SoundEffect.MainUI,
        [SettingsUi.ResetYesName] = SoundEffect.Virus2Destroy,
        [SettingsUi.ResetNoName] = SoundEffect.BackBtn,
        ["wheel button"] = SoundEffect.MainUI,
        ["spin"] = SoundEffect.MainUI,
        ["free spin"] = SoundEffect.MainUI,
        ["wheel close"] = SoundEffect.BackBtn,
        ["calendar button"] = SoundEffect.MainUI,
        [LoginUi.ClaimName] = SoundEffect.Claim_Challange_btn_Sound,
        [LoginUi.TripleName] = SoundEffect.MainUI,
        [LoginUi.PanelName + " close"] = SoundEffect.BackBtn,
        ["challenges button"] = SoundEffect.MainUI,
        ["coins collect"] = SoundEffect.Claim_Challange_btn_Sound,
        ["levels collect"] = SoundEffect.Claim_Challange_btn_Sound,
        ["huge collect"] = SoundEffect.Claim_Challange_btn_Sound,
        ["diamonds collect"] = SoundEffect.Claim_Challange_btn_Sound,
        [ChallengeUi.PanelName + " close"] = SoundEffect.BackBtn,
        [EventUi.ButtonName] = SoundEffect.MainUI,
        ["event chest open"] = SoundEffect.Claim_Challange_btn_Sound,
        [EventUi.PanelName + " close"] = SoundEffect.BackBtn,
        ["away ok"] = SoundEffect.BackBtn,
        ["instruct ok"] = SoundEffect.BackBtn,
        [QuitUi.YesName] = SoundEffect.BackBtn,
        [QuitUi.NoName] = SoundEffect.DownUI,
    };

    // The bonus pot plays its own chime when it pays, so it is not listed.

    /// <summary>Binds every listed button of the built scene.</summary>
    public static void Bind(Scene scene)
    {
        // The lookup is made once and reused for every name in the table.
        var buttons = SceneButtons.ByName(scene);
        foreach (var (name, effect) in Bindings)
        {
            // A name for which Named returns null is skipped, so a mismatched key shows up only as
            // a silent button. The loop variables are new on each pass, so each callback keeps its
            // own effect, and nothing plays until the callback runs.
            SceneButtons.Named(buttons, name)?.Bind(() => Manager.PlayEffect(effect));
        }
    }
}
