using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The daily gold rush: a button at the top of the menu, usable only inside the event window, that
/// opens the event chest; its label says how long until the window opens or closes.
/// </summary>
public static class EventUi
{
    public const string ButtonName = "event button", PanelName = "event_panel";
    public static readonly Vector2 ButtonPlace = new(0f, 3.55f);

    /// <summary>Builds the daily event: its countdowns, the menu opener and the panel.</summary>
    /// <param name="scene">The scene being built.</param>
    /// <param name="rules">An object that stays on, where the window's countdowns run.</param>
    /// <param name="menu">The main menu, where the opener sits.</param>
    /// <param name="canvas">The canvas the panel goes on.</param>
    public static DailyEventTimer Build(Scene scene, SceneObject rules, SceneObject menu, SceneObject canvas)
    {
        var (_, box, panel) = DailyMenuUi.Panel(scene, canvas, PanelName, "Gold Rush");
        var button = Ui.Button(scene, menu, ButtonName, ButtonPlace, new Vector2(2.6f, 0.62f), DailyArt.EventButton, null, panel.Open);
        // Closed until a network time says the window is open.
        button.Interactable = false;
        Ui.Image(scene, button.Owner, "event icon", new Vector2(-0.85f, 0f), new Vector2(0.42f, 0.42f), DailyArt.Lightning);
        Ui.Text(scene, button.Owner, "event name", new Vector2(0.2f, 0f), new Vector2(1.8f, 0.4f), "Gold Rush", 0.3f, Palette.Text);
        var label = Ui.Text(scene, menu, "event label", ButtonPlace + new Vector2(0f, -0.5f), new Vector2(5.4f, 0.3f), DailyEventTimer.Checking, 0.2f, Palette.TextSoft);

        Ui.Image(scene, box, "event chest", new Vector2(0f, 1.2f), new Vector2(1.6f, 1.6f), IconArt.Coin);
        var state = Ui.Text(scene, box, "event chest text", new Vector2(0f, -0.1f), new Vector2(4.4f, 0.4f), "", 0.24f, Palette.Text);
        var claim = Ui.Button(scene, box, "event chest open", new Vector2(0f, -1.0f), new Vector2(2.4f, 0.7f), IconArt.GreenButton, "Open chest", SoundEffect.Claim_Challange_btn_Sound);
        var chest = panel.Owner.Add<EventChest>(c =>
        {
            c.reward = SceneValues.EventValues.ChestReward;
            (c.opens, c.closes) = (SceneValues.EventValues.Opens, SceneValues.EventValues.Closes);
            c.claimButton = claim;
            c.stateText = state;
        });
        claim.Bind(chest.Claim);
        Ui.Text(scene, box, "event hint", new Vector2(0f, -2.0f), new Vector2(4.4f, 0.6f),
            $"The gold rush runs every day\nfrom {SceneValues.EventValues.StartTime[..5]} to {SceneValues.EventValues.EndTime[..5]}.", 0.2f, Palette.TextSoft);

        return rules.Add<DailyEventTimer>(t =>
        {
            t.timerButton = button;
            t.timeLabel = label;
            t.StartTime = SceneValues.EventValues.StartTime;
            t.EndTime = SceneValues.EventValues.EndTime;
        });
    }
}
