using Phagefire.Platform;

namespace Phagefire;

// The four daily challenges: the diamonds' flight. The challenge rules live in DailyChallange.
public sealed partial class Manager
{
    /// <summary>The diamonds that fly to the diamond counter after the diamond reward of the challenges.</summary>
    public SceneObject? purchase_diamond;
}
