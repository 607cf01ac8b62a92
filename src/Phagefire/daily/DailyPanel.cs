using Phagefire.Platform;

namespace Phagefire;

/// <summary>A panel of the daily layer, opened from the menu: while it is open a drag does not start a level.</summary>
public sealed class DailyPanel : Component
{
    /// <summary>Opens the panel from the menu; during a level it stays shut.</summary>
    public void Open()
    {
        if (Manager.instance is not { } m || m.GameStarted) return;
        Owner.SetActive(true);
        m.panelactivated_true_fun();
    }

    /// <summary>Closes the panel and lets a drag start a level again.</summary>
    public void Close()
    {
        Owner.SetActive(false);
        Manager.instance?.panelactivated_false_fun();
    }
}
