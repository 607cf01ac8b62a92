using Phagefire.Platform;

namespace Phagefire;

// Hearts: the start of the 24-hour refill timer and the heart panel's counters.
public sealed partial class Manager
{
    /// <summary>Start of the heart refill timer, read from the save at start-up.</summary>
    public DateTime heartlastdate;
    public UIText? hearttextinheartpanel;
    public UIText? diamondstotalinnertext;

    private void HeartsStartUp()
    {
        // A damaged text keeps the timer at its default; the refill rules decide what that means.
        if (LocalTimeText.TryParse(Prefs.GetString(SavedKeys.heartlastdate), out var since)) heartlastdate = since;
        SetText(hearttextinheartpanel, Prefs.GetInt(SavedKeys.heart).ToString());
        SetText(diamondstotalinnertext, Prefs.GetInt(SavedKeys.diamonds).ToString());
    }

    /// <summary>The 24-hour heart refill timer; it runs once the heart refill arrives.</summary>
    public void Lifetimecounter() { }
}
