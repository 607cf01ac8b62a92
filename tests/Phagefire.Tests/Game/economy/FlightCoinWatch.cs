using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

/// <summary>Counts coin pick-ups as they are placed and as they land, by looking at the scene after each frame.</summary>
internal sealed class FlightCoinWatch(HeadlessGame game)
{
    private readonly HashSet<SceneObject> _flying = new();

    public int Drops { get; private set; }
    public int Landings { get; private set; }
    public int InFlight => _flying.Count;

    public static IEnumerable<SceneObject> PickUps(HeadlessGame game) =>
        game.Scene.Objects.Where(o => o.GetComponent<gotocoinpos>() != null);

    public void Look()
    {
        foreach (var coin in PickUps(game))
        {
            if (coin.ActiveSelf && _flying.Add(coin)) Drops++;
            else if (!coin.ActiveSelf && _flying.Remove(coin)) Landings++;
        }
    }
}
