using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Marks a tile whose ship the player's level has not unlocked yet: the ship dims and a badge
/// names the level to beat. The level only changes between scene loads, so a look on showing is enough.
/// </summary>
public sealed class ShipTileLock : Component
{
    public static readonly Color LockedTint = new(0.35f, 0.38f, 0.5f, 1f);

    public int ship;
    public UIImage? picture;
    /// <summary>The lock badge; its text names the level.</summary>
    public SceneObject? badge;

    protected override void OnEnabled()
    {
        bool locked = Manager.LevelsPerShip * ship >= Services.Store.GetInt(SavedKeys.level);
        if (picture != null) picture.Color = locked ? LockedTint : Color.White;
        badge?.SetActive(locked);
    }
}
