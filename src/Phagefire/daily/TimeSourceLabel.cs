using Phagefire.Platform;

namespace Phagefire;

/// <summary>Says where the game's time comes from, so a player can tell a network time from this computer's own clock.</summary>
public sealed class TimeSourceLabel : Component
{
    public const string Prefix = "Time: ";
    public const string Unknown = "Time: not known yet";

    public UIText? label;

    // The scene writes the unknown text; this follows the clock's source from there.
    private string _shown = "";

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var source = TimeManager.instance?.source ?? "";
        if (label == null || source == _shown) return;
        _shown = source;
        label.Text = source == "" ? Unknown : Prefix + source;
    }
}
