using Phagefire.Platform;

namespace Phagefire;

/// <summary>A button that opens and closes a pop-up.</summary>
public sealed class showcoinvaluebutton : Component
{
    public SceneObject? button;
    /// <summary>The text on its own object, taken when it starts.</summary>
    public UIText? text;

    protected override void OnFirstFrame() => text = GetComponent<UIText>();

    /// <summary>Shows or hides the coin-value explanation.</summary>
    public void panelOpener() => button?.SetActive(!button.ActiveSelf);
}
