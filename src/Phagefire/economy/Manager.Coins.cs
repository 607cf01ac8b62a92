using Phagefire.Platform;

namespace Phagefire;

// Coin pick-ups placed in play; each flies to the level's coin counter and adds the coin value there.
public sealed partial class Manager
{
    /// <summary>The level's coin counter icon, where coins dropped in play fly to.</summary>
    public SceneObject? coindestination;

    /// <summary>
    /// Puts a coin pick-up at the position of <paramref name="obj"/>: the first idle coin of the pool,
    /// or, with every pooled coin in flight, an idle extra coin or a new one kept among the extras,
    /// never in the pool's list.
    /// </summary>
    public void activecoin(SceneObject obj)
    {
        if (poolmanager._pool is not { coinslist.Count: > 0 } pool) return;
        if ((FirstIdle(pool.coinslist) ?? FirstIdle(pool.extracoins)) is { } idle)
        {
            // The flight reads where it starts on its first tween step, after this move.
            idle.SetActive(true);
            idle.Name = "coin";
            idle.Position = obj.Position;
            return;
        }
        if (pool.coins == null) return;
        var extra = Scene.Instantiate(pool.coins, obj.Position);
        extra.Name = "coin";
        pool.extracoins.Add(extra);
    }

    private static SceneObject? FirstIdle(List<SceneObject> coins)
    {
        foreach (var coin in coins)
            if (!coin.ActiveInHierarchy && !coin.IsRemoved) return coin;
        return null;
    }
}
