using Phagefire.Platform;

namespace Phagefire;

// Coin pick-ups placed in play; each flies to the level's coin counter and adds the coin value there.
public sealed partial class Manager
{
    /// <summary>The level's coin counter icon, where coins dropped in play fly to.</summary>
    public SceneObject? coindestination;

    /// <summary>
    /// Puts a coin pick-up at the position of <paramref name="obj"/>: the first idle coin of the pool,
    /// or, with every pooled coin in flight, a new copy that is not pooled.
    /// </summary>
    public void activecoin(SceneObject obj)
    {
        if (poolmanager._pool is not { } pool) return;
        var coins = pool.coinslist;
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (!coin.ActiveInHierarchy)
            {
                // The flight reads where it starts on its first tween step, after this move.
                coin.SetActive(true);
                coin.Name = "coin";
                coin.Position = obj.Position;
                return;
            }
            if (i == coins.Count - 1 && pool.coins != null)
            {
                Scene.Instantiate(pool.coins, obj.Position).Name = "coin";
                return;
            }
        }
    }
}
