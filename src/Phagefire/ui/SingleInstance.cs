using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The rule of the objects that outlive a scene reload: the first one stays for the whole run and
/// each copy that a reload builds again leaves at once, before any of its other components start.
/// </summary>
public static class SingleInstance
{
    /// <summary>True when <paramref name="self"/> should become the instance; otherwise its object is switched off and removed.</summary>
    public static bool Claim(Component? current, Component self)
    {
        // An instance from another scene (an earlier game on this thread) is not a live one.
        if (current is { Owner.IsRemoved: false } && current.Scene == self.Scene)
        {
            self.Owner.SetActive(false);
            self.Scene.Remove(self.Owner);
            return false;
        }
        self.Owner.SurvivesReload = true;
        return true;
    }
}
