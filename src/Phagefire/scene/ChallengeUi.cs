/*
 * Builds the challenge panel, its opener on the menu and four rows, then adds the DailyChallange
 * component that runs the rules. Targets and rewards come from the same constants for the labels
 * and for the component, so what a row promises matches what the rules are given. The buttons and
 * the opener reach the component through a captured local that is filled last, so none of their
 * callbacks may run before Build has finished.
 */
using System.Numerics;
using Phagefire.Platform;
using V = Phagefire.SceneValues.ChallengeValues;

namespace Phagefire;

/// <summary>The four daily challenges: the menu button and the panel of bars, progress texts and collect buttons.</summary>
public static class ChallengeUi
{
    public const string PanelName = "challenge_panel";

    /// <summary>One row's widgets.</summary>
    public sealed record Row(UIButton Collect, UIText Progress, UIImage Bar);

    /// <summary>Builds the daily challenges: their rules, the menu opener and the panel.</summary>
    /// <param name="scene">The scene being built.</param>
    /// <param name="rules">An object that stays on, where the challenge rules run.</param>
    /// <param name="menu">The main menu, where the opener sits.</param>
    /// <param name="canvas">The canvas the panel goes on.</param>
    public static DailyChallange Build(Scene scene, SceneObject rules, SceneObject menu, SceneObject canvas)
    {
        // The modal's root is not needed here: rows go into the box, and the opener uses the
        // panel's Open.
        var (_, box, panel) = DailyMenuUi.Panel(scene, canvas, PanelName, "Daily challenges");
        // Declared before the widgets because their lambdas capture the variable, not its present
        // null. Each reads it when called, by which time the assignment below has filled it; a
        // call during the build would throw.
        DailyChallange? challenges = null;
        DailyMenuUi.RoundButton(scene, menu, "challenges button", DailyMenuUi.ChallengesPlace, DailyArt.Challenges, "Tasks", panel.Open,
            () => challenges!.AnyReached);
        // Rows are 1.0 high and 1.15 apart (1.9, 0.75, -0.4, -1.55), which leaves gaps of 0.15.
        // The last one ends at -2.05, above the hint's top edge at -2.3.
        var coins = ChallengeRow(scene, box, "coins", 1.9f, $"Collect {V.CollectCoins_target} coins", IconArt.Coin, V.Coins_reward, () => challenges!.CollectCoins_reward());
        var levels = ChallengeRow(scene, box, "levels", 0.75f, $"Clear {V.Clear_Level_target} levels", IconArt.Coin, V.Level_reward, () => challenges!.Collectlevels_reward());
        var huge = ChallengeRow(scene, box, "huge", -0.4f, $"Collect {V.CollectCoinsHuge_Target} coins", IconArt.Coin, V.CollectCoinHuge_reward, () => challenges!.CollectCoinsHuge_reward());
        // Despite the constant's name, the label asks for cleared levels; diamonds are only the
        // reward.
        var diamonds = ChallengeRow(scene, box, "diamonds", -1.55f, $"Clear {V.CollectDaimond_Target} levels", IconArt.Diamond, V.CollectDiamond_reward, () => challenges!.Collectdiamondss_reward());
        Ui.Text(scene, box, "challenge hint", new Vector2(0f, -2.5f), new Vector2(4.4f, 0.4f), "All four start again every 24 hours.", 0.2f, Palette.TextSoft);

        // Comes after the rows because the component takes their widgets. It goes on the rules
        // object, not the panel, so closing the panel does not switch it off.
        challenges = rules.Add<DailyChallange>(c =>
        {
            (c.CollectCoins_target, c.Coins_reward) = (V.CollectCoins_target, V.Coins_reward);
            (c.Clear_Level_target, c.Level_reward) = (V.Clear_Level_target, V.Level_reward);
            (c.CollectCoinsHuge_Target, c.CollectCoinHuge_reward) = (V.CollectCoinsHuge_Target, V.CollectCoinHuge_reward);
            (c.CollectDaimond_Target, c.CollectDiamond_reward) = (V.CollectDaimond_Target, V.CollectDiamond_reward);
            (c.collect_coins_button, c.collectCoins_text, c.collectCoins_bar) = (coins.Collect, coins.Progress, coins.Bar);
            (c.collect_levels_button, c.clearLevels_text, c.clearLevels_bar) = (levels.Collect, levels.Progress, levels.Bar);
            (c.CollectCoinHuge_button, c.CollectCoinHuge_text, c.CollectCoinHuge_bar) = (huge.Collect, huge.Progress, huge.Bar);
            (c.CollectDiamond_button, c.CollectDiamond_text, c.CollectDiamond_bar) = (diamonds.Collect, diamonds.Progress, diamonds.Bar);
        });
        return challenges;
    }

    /// <summary>
    /// The reward given here only goes into the label; the amount the rules use is set separately
    /// on the component. The collect action is bound to the button, and the returned Row carries
    /// just the widgets the rules change.
    /// </summary>
    private static Row ChallengeRow(Scene scene, SceneObject box, string name, float y, string title, Sprite rewardIcon, int reward, Action collect)
    {
        var row = Ui.Image(scene, box, name + " challenge", new Vector2(0f, y), new Vector2(4.6f, 1.0f), ShopArt.Well).Owner;
        Ui.Text(scene, row, name + " challenge title", new Vector2(-0.75f, 0.24f), new Vector2(2.9f, 0.3f), title, 0.22f, Palette.Text, TextAlign.Left);
        var back = Ui.Image(scene, row, name + " challenge bar", new Vector2(-0.75f, -0.17f), new Vector2(2.9f, 0.3f), DailyArt.BarBack).Owner;
        var fill = Ui.Image(scene, back, name + " challenge fill", Vector2.Zero, new Vector2(2.9f, 0.3f), DailyArt.BarFill);
        fill.FillAmount = 0f;
        // Added after the fill under the same parent, so the text is drawn over the bar.
        var progress = Ui.Text(scene, back, name + " challenge progress", Vector2.Zero, new Vector2(2.8f, 0.26f), "", 0.18f, Palette.Text);
        Ui.Image(scene, row, name + " reward icon", new Vector2(1.05f, 0.24f), new Vector2(0.3f, 0.3f), rewardIcon);
        Ui.Text(scene, row, name + " reward", new Vector2(1.6f, 0.24f), new Vector2(0.8f, 0.3f), "+" + reward, 0.22f, Palette.Gold);
        var button = Ui.Button(scene, row, name + " collect", new Vector2(1.5f, -0.17f), new Vector2(1.2f, 0.4f), IconArt.GreenButton, "Collect", SoundEffect.Claim_Challange_btn_Sound, collect);
        // Starts locked, so a challenge cannot be collected until the button is made interactable
        // through the returned Row.
        button.Interactable = false;
        return new Row(button, progress, fill);
    }
}
