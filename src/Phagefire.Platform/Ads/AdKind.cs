namespace Phagefire.Platform;

/// <summary>The two kinds of advertisement the game shows.</summary>
public enum AdKind { Interstitial, Rewarded }
