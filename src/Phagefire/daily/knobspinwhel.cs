using Phagefire.Platform;

namespace Phagefire;

/// <summary>The wheel's pointer: remembers the last segment that passed under it and pays that one's prize.</summary>
public sealed class knobspinwhel : Component
{
    /// <summary>The last segment whose collider entered the knob; none until the wheel first turns.</summary>
    public SceneObject? touch;

    protected override void OnContactBegin(Collider other)
    {
        if (other.Owner.GetComponent<wheelgivencoins>() == null) return;
        touch = other.Owner;
        Services.Log.Log(other.Owner.Name);
    }

    /// <summary>Pays the prize of the segment under the knob; with none, nothing.</summary>
    public void givebonuses()
    {
        if (touch?.GetComponent<wheelgivencoins>() is not { } prize) return;
        if (Manager.instance is not { } manager) return;
        manager.AddToBalance(SavedKeys.diamonds, prize.givendiamonds);
        manager.AddToBalance(SavedKeys.coins, prize.givencoins);
        manager.AddToBalance(SavedKeys.heart, prize.givenlife);
    }
}
