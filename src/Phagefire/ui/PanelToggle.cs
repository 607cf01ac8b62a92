using Phagefire.Platform;

namespace Phagefire;

/// <summary>A menu panel that blocks the start gesture while it is open.</summary>
public sealed class PanelToggle : Component
{
    public void Open()
    {
        Owner.SetActive(true);
        Manager.instance?.panelactivated_true_fun();
    }

    public void Close()
    {
        Owner.SetActive(false);
        Manager.instance?.panelactivated_false_fun();
    }
}
