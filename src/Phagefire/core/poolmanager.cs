using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The coin pick-ups kept ready for dying viruses, placed once per scene load and reused; the copies
/// are the coins the last level kept, made anew only when it kept too few.
/// </summary>
public sealed class poolmanager : Component
{
    [ThreadStatic] private static poolmanager? s_current;
    /// <summary>The coin pool of the loaded scene.</summary>
    public static poolmanager? _pool => s_current;

    /// <summary>The coin pick-up template; with none, the pool stays empty.</summary>
    public Template? coins;
    /// <summary>The pooled copies, inactive until a coin is placed.</summary>
    public List<SceneObject> coinslist = new();
    /// <summary>
    /// Coins made when every pooled one was in flight; kept apart from the pool, they are taken
    /// again only while the whole pool is in flight, so a burst of deaths makes them once.
    /// </summary>
    public List<SceneObject> extracoins = new();
    public int coinscount;

    protected override void OnCreate() => s_current = this;

    // The copies wait where the pool lies, out of sight until used.
    protected override void OnFirstFrame()
    {
        if (coins == null) return;
        for (int i = 0; i < coinscount; i++)
        {
            var copy = Scene.Instantiate(coins, Owner.Position);
            coinslist.Add(copy);
            copy.SetActive(false);
        }
    }

    protected override void OnRemoved()
    {
        if (_pool == this) s_current = null;
    }
}
