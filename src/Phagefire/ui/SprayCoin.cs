using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// One picture of a payout's spray. When switched on it bursts from its group's origin to its
/// hanging place, hangs, flies to its counter icon and punches it, then waits at its hanging place
/// for the next payout. The picture flagged <see cref="lastcoin"/> closes the group. The four kinds
/// differ only in the timings, punch and last-coin effects they override.
/// </summary>
public abstract class SprayCoin : Component
{
    /// <summary>The counter icon the picture flies to.</summary>
    public SceneObject? target;
    /// <summary>This picture closes the spray group when it lands; it is the one that lands last.</summary>
    public bool lastcoin;
    /// <summary>Seconds of the burst from the group's origin to the hanging place.</summary>
    public float spredtime = 0.45f;
    /// <summary>Easing of the flight to the counter.</summary>
    public string easetype = "easeOutExpo";
    /// <summary>The hanging place in world coordinates, taken at every start.</summary>
    public Vector3 spreadpos;

    /// <summary>The ease of the burst from the group's origin out to the hanging place.</summary>
    protected virtual string BurstEase => "linear";
    /// <summary>Seconds of the flight to the counter, asked as each flight starts.</summary>
    protected virtual float NextFlightTime() => 0.8f;
    /// <summary>Seconds between the burst and the flight to the counter.</summary>
    protected virtual float FlightDelay => 0.6f;
    /// <summary>How much the counter swells as a picture lands.</summary>
    protected virtual Vector3 PunchAmount => Vector3.One;
    /// <summary>Seconds the counter's swell lasts.</summary>
    protected virtual float PunchTime => 0.8f;

    /// <summary>Chooses <see cref="target"/> at every start; most kinds keep the one the scene set.</summary>
    protected virtual void TakeTarget() { }
    /// <summary>The last picture sets off for the counter.</summary>
    protected virtual void LastCoinLeaves() { }
    /// <summary>The last picture has landed and closed its group.</summary>
    protected virtual void LastCoinLanded() { }

    protected override void OnEnabled()
    {
        spreadpos = Owner.Position;
        Owner.LocalPosition = Vector3.Zero;
        TakeTarget();
        spread();
    }

    /// <summary>The burst from the group's origin out to the hanging place.</summary>
    public void spread() => Scene.Tweens.Move(Owner, spreadpos, spredtime).Ease(BurstEase).OnComplete(FInaldestination);

    /// <summary>After a short hang, the flight to where the counter icon is now.</summary>
    public void FInaldestination()
    {
        // A picture with no counter to go to lands where it hangs, so its group still closes.
        var to = target?.Position ?? Owner.Position;
        Scene.Tweens.Move(Owner, to, NextFlightTime()).Ease(easetype).Delay(FlightDelay).OnComplete(Reached_To_destination);
        if (lastcoin) LastCoinLeaves();
    }

    /// <summary>The picture reached its counter: the counter swells and the picture waits, hidden, at its hanging place; the last one closes the group.</summary>
    public void Reached_To_destination()
    {
        if (target != null) LandingPunch.Play(target, PunchAmount, PunchTime);
        // Back to the hanging place, so the next spray starts from the same layout.
        Owner.Position = spreadpos;
        Scene.Tweens.Kill(Owner);
        if (lastcoin)
        {
            Owner.Parent?.SetActive(false);
            LastCoinLanded();
        }
        Owner.SetActive(false);
    }

    /// <summary>Hides the level-end panel.</summary>
    protected static void HideLevelEndPanel() => Manager.instance?.level_com_panel?.SetActive(false);

    /// <summary>Makes the exchange button pressable again.</summary>
    protected static void GiveExchangeBack()
    {
        if (Manager.instance?.exchange_btn is { } exchange) exchange.Interactable = true;
    }
}
