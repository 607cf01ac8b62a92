using Phagefire.Platform;

namespace Phagefire;

// "While you were away": what the catch-up added to the pot at the start of a run.
public sealed partial class Manager
{
    public SceneObject? away_panel;
    public UIText? away_time_text;
    public UIText? away_coins_text;

    /// <summary>A shorter absence fills the pot quietly: a notice after every pause for a drink is noise.</summary>
    public static readonly TimeSpan AwayNoticeAfter = TimeSpan.FromMinutes(5);

    private void ShowAwayPanel(TimeSpan away, int coins)
    {
        if (away_panel == null || coins <= 0 || away < AwayNoticeAfter) return;
        SetText(away_time_text, AwayTime.Format(away) + " away");
        SetText(away_coins_text, "+" + ShortNumber.UpperCase.Format(coins) + " in your bonus pot");
        away_panel.SetActive(true);
    }
}
