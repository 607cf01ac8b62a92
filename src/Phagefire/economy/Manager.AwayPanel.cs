using Phagefire.Platform;

namespace Phagefire;

// "While you were away": what the catch-up added to the pot at the start of a run.
public sealed partial class Manager
{
    public SceneObject? away_panel;
    public UIText? away_time_text;
    public UIText? away_coins_text;

    private void ShowAwayPanel(TimeSpan away, int coins)
    {
        if (away_panel == null || coins <= 0) return;
        SetText(away_time_text, AwayTime.Format(away) + " away");
        SetText(away_coins_text, "+" + ShortNumber.UpperCase.Format(coins) + " in your bonus pot");
        away_panel.SetActive(true);
    }
}
