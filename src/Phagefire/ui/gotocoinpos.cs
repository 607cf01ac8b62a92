using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A coin dropped in play. Switched on, it flies to the level's coin counter; its landing, not its
/// drop, adds the coin value to the level's coins and counts for the coins challenge.
/// </summary>
public sealed class gotocoinpos : Component
{
    public const float FlightTime = 1f;
    public static readonly Vector3 PunchAmount = new(1.5f);
    public const float PunchTime = 0.2f;

    /// <summary>The level's coin counter, taken at every start.</summary>
    public SceneObject? target;
    /// <summary>Easing of the flight.</summary>
    public string easetype = "easeOutExpo";

    // Each coin flies again and again: it keeps its tween and its landing call.
    private Tween? _flight;
    private Action? _land;

    protected override void OnEnabled()
    {
        if (Manager.instance is not { } manager) return;
        target = manager.coindestination;
        // With no counter in the scene the coin lands where it was dropped.
        var to = target?.Position ?? Owner.Position;
        _flight = _flight is { IsDone: true } ? Scene.Tweens.Again(_flight, to, FlightTime) : Scene.Tweens.Move(Owner, to, FlightTime);
        _flight.Ease(easetype).OnComplete(_land ??= Reached_To_destination);
    }

    // A coin switched off before it lands, as the pool's copies are when they are made, never lands.
    // It lets go of its counter: a coin kept for the next levels would hold this one's scene.
    protected override void OnDisabled()
    {
        Scene.Tweens.Kill(Owner);
        target = null;
    }

    /// <summary>A coin reached its counter: it chimes, counts toward the coin challenge and adds its worth to the level's coins.</summary>
    public void Reached_To_destination()
    {
        if (Manager.instance is not { } manager) return;
        var store = Services.Store;
        Manager.Sounds_Mng_Obj_Coin_Collector();
        store.SetFloat(SavedKeys.challangecoins, store.GetFloat(SavedKeys.challangecoins) + 1f);
        if (target != null) LandingPunch.Play(target, PunchAmount, PunchTime);
        manager.coinsgained = Manager.Balance((long)manager.coinsgained + store.GetInt(SavedKeys.coinval));
        TextLetters.Show(manager.coinsgainedtext, manager.coinsgained);
        TextLetters.Show(manager.levelcom_coins_text, manager.coinsgained);
        TextLetters.Show(manager.levelcom_coinsdouble_text, Manager.Balance((long)Manager.CoinMultiplier * manager.coinsgained));
        Owner.SetActive(false);
        Services.Log.Log("reached");
    }
}
