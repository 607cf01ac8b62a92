using Phagefire.Platform;

namespace Phagefire;

/// <summary>A menu panel that blocks the start gesture while it is open.</summary>
public sealed class PanelToggle : Component
{
    /// <summary>Opens the panel; while it is open a drag does not start a level.</summary>
    public void Open()
    {
        Owner.SetActive(true);
        Manager.instance?.panelactivated_true_fun();
    }

    /// <summary>Closes the panel and lets a drag start a level again.</summary>
    public void Close()
    {
        Owner.SetActive(false);
        Manager.instance?.panelactivated_false_fun();
    }
}
