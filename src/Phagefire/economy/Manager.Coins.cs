using Phagefire.Platform;

namespace Phagefire;

// Coin pick-ups placed in play; the pool and the flight to the counter arrive with the currencies.
public sealed partial class Manager
{
    /// <summary>Puts a coin pick-up at the position of <paramref name="obj"/>.</summary>
    public void activecoin(SceneObject obj) { }
}
