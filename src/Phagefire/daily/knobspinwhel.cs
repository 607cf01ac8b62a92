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
        var store = Services.Store;
        store.SetInt(SavedKeys.diamonds, store.GetInt(SavedKeys.diamonds) + prize.givendiamonds);
        store.SetInt(SavedKeys.coins, store.GetInt(SavedKeys.coins) + prize.givencoins);
        store.SetInt(SavedKeys.heart, store.GetInt(SavedKeys.heart) + prize.givenlife);
    }
}
