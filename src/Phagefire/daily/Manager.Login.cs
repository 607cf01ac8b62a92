using Phagefire.Platform;

namespace Phagefire;

// The seven-day login calendar.
public sealed partial class Manager
{
    /// <summary>The coins that fly to the coin counter after a login claim or a coin reward of the challenges.</summary>
    public SceneObject? spreadcoinwhhel;

    /// <summary>Empty until the login calendar is built: it will open the calendar when a claim is due.</summary>
    public void dailylogin() { }
}
