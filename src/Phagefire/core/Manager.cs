using Phagefire.Platform;

namespace Phagefire;

/// <summary>The game controller: holds the game's state; every component reaches it through <see cref="instance"/>.</summary>
public sealed partial class Manager : Component
{
    public static Manager? instance;
}
