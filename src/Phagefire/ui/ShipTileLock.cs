using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Marks a tile whose ship the player's level has not unlocked yet: the ship dims and a badge
/// names the level to beat. The level only changes between scene loads, so a look on showing is enough.
/// </summary>
public sealed class ShipTileLock : Component
{
    public int ship;
    /// <summary>The shade of a locked ship's picture.</summary>
    public Color lockedTint;
    public UIImage? picture;
    /// <summary>The lock badge; its text names the level.</summary>
    public SceneObject? badge;

    protected override void OnEnabled()
    {
        bool locked = Manager.LevelsPerShip * ship >= Services.Store.GetInt(SavedKeys.level);
        if (picture != null) picture.Color = locked ? lockedTint : Color.White;
        badge?.SetActive(locked);
    }
}
