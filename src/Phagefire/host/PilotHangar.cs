using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The pilot's visit to the ship screen between levels: it moves to the strongest ship it may fly,
/// one its level has unlocked on the grid, one it owns, or one it can buy with the diamonds it has
/// earned, and buys it first if need be. One press per call, through the same buttons a player uses.
/// </summary>
public sealed class PilotHangar
{
    private const float SettleSeconds = 1.8f;  // the ship's glide into place after a reload

    private readonly Scene _scene;
    private readonly Action<SceneObject> _tap;
    private Manager? _visited;
    private bool _done;
    private double _loadedAt;
    private int? _foundDiamonds;
    private readonly SubtreeSearch _search = new();

    /// <summary>A visitor of the ship screen of <paramref name="scene"/>, pressing through <paramref name="tap"/>.</summary>
    /// <param name="scene">The running scene whose ship screen is visited.</param>
    /// <param name="tap">Presses a button through the touch path and waits for it to take effect.</param>
    public PilotHangar(Scene scene, Action<SceneObject> tap) => (_scene, _tap) = (scene, tap);

    /// <summary>Makes the next press of the visit; false once there is nothing (more) to do in this scene.</summary>
    public bool Visit(Manager m)
    {
        if (m != _visited) (_visited, _done, _loadedAt) = (m, false, _scene.Time.UnscaledTime);
        var store = _scene.Services.Store;
        // Only what the pilot has earned is spent: the balance it found stays.
        _foundDiamonds ??= store.GetInt(SavedKeys.diamonds);
        if (_done || m.GameStarted || m.planeselect_screen == null) return false;
        if (_scene.Time.UnscaledTime - _loadedAt < SettleSeconds) return true;
        int target = Strongest(m, store);
        bool open = m.planeselect_screen.ActiveSelf;
        if (target == m.finalplaneno)
        {
            _done = true;
            if (!open) return false;
            return Press(ShipScreenUi.CloseName);
        }
        if (!open)
        {
            if (m.anypanelactivated) return false;
            return m.upgrade_ship is { ActiveSelf: true } ? Press(ShipScreenUi.OpenName) : Press(m.ship_image?.Owner);
        }
        if (UnlockedByLevel(target, store)) return Press(Tile[target]);
        if (m.planeselectno != target) return Press(m.planeselectno < target ? ShipScreenUi.NextName : ShipScreenUi.BackName);
        return Press(Owned(target, store) ? ShipScreenUi.SelectName : ShipScreenUi.BuyName);
    }

    /// <summary>
    /// The ship with the highest saved fire-power and fire-rate levels among those the pilot may
    /// take: unlocked on the grid, owned, or affordable with its earnings.
    /// </summary>
    private int Strongest(Manager m, IPreferenceStore store)
    {
        int best = m.finalplaneno, bestStrength = Strength(best, store);
        for (int ship = 0; ship < m.ships.Count; ship++)
        {
            bool mayTake = UnlockedByLevel(ship, store) || Owned(ship, store) || Affordable(m, ship, store);
            if (mayTake && Strength(ship, store) > bestStrength) (best, bestStrength) = (ship, Strength(ship, store));
        }
        return best;
    }

    private static int Strength(int ship, IPreferenceStore store) =>
        store.GetInt(PowerLevel[ship]) + store.GetInt(FireRateLevel[ship]);

    private static bool UnlockedByLevel(int ship, IPreferenceStore store) => Manager.LevelsPerShip * ship < store.GetInt(SavedKeys.level);

    private static bool Owned(int ship, IPreferenceStore store) => store.GetString(Plane[ship]) == Manager.OwnedShip;

    private bool Affordable(Manager m, int ship, IPreferenceStore store) =>
        ship < m.plane_price_diamonds.Length && store.GetInt(SavedKeys.diamonds) - _foundDiamonds!.Value >= m.plane_price_diamonds[ship];

    private bool Press(string name) => Press(_search.Named(_visited?.planeselect_screen?.Parent, name));

    private static readonly PerShip PowerLevel = new(SavedKeys.powerlvl);
    private static readonly PerShip FireRateLevel = new(SavedKeys.fireratelvl);
    private static readonly PerShip Plane = new(SavedKeys.plane);
    private static readonly PerShip Tile = new(ShipScreenUi.TileName);

    private bool Press(SceneObject? button)
    {
        if (button == null) { _done = true; return false; }
        _tap(button);
        return true;
    }
}
