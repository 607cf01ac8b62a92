using Phagefire.Platform;

namespace Phagefire;

/// <summary>A notice that blocks the start gesture while it is open; its button closes it.</summary>
public sealed class ModalNotice : Component
{
    protected override void OnFirstFrame() => Manager.instance?.panelactivated_true_fun();

    /// <summary>Closes the notice and lets a drag start a level again.</summary>
    public void Close()
    {
        Owner.SetActive(false);
        Manager.instance?.panelactivated_false_fun();
    }
}
