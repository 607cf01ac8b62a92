using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Marks the button the back key presses while its panel is the topmost one open: a panel's close,
/// a question's "stay", the level end's plain collect.
/// </summary>
public sealed class BackKeyButton : Component;
