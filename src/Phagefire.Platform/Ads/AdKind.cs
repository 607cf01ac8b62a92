namespace Phagefire.Platform;

/// <summary>The two kinds of advertisement the game shows.</summary>
public enum AdKind
{
    /// <summary>A full-screen ad the player did not ask for; it pays nothing.</summary>
    Interstitial,
    /// <summary>A video the player chooses to watch for a reward.</summary>
    Rewarded,
}
