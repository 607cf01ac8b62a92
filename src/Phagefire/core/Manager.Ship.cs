using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The ship in play on the menu: its resting place, the raised upgrade view, and control at a win.
public sealed partial class Manager
{
    public static readonly Vector3 RestingPlace = new(0f, -2.9f, 0f);

    /// <summary>Every ship of the roster, by ship number.</summary>
    public List<SceneObject> ships = new();
    /// <summary>The ship in play.</summary>
    public SceneObject? player;
    /// <summary>The ship is raised into the upgrade view.</summary>
    public bool playerup;
    public SceneObject? play_text;
    public SceneObject? upgrade_ship;
    public SceneObject? upgrade_coins;
    public UIImage? ship_image;
    public UIImage? Shop_image;
    public UIImage? coin_image;
    public Sprite? ship_Dull_sprite;
    public Sprite? shop_Dull_sprite;
    public Sprite? coin_Dull_sprite;

    /// <summary>Glides the ship into its resting place on the menu.</summary>
    public void PlaneUpOnStart()
    {
        Slide(player, RestingPlace, 1.5f, 0.1f);
    }

    /// <summary>Raises the ship into the upgrade view.</summary>
    public void player_up()
    {
        foreach (var ship in ships) ship.Position = Vector3.Zero;
        if (player == null) return;
        if (!playerup) player.Position = new Vector3(0f, -2.3f, 0f);
        Scene.Tweens.MoveLocal(player, Vector3.Zero, 1f);
        playerup = true;
    }

    /// <summary>Lowers the ship back to its resting place (only on the menu) and dims the three tabs.</summary>
    public void player_down()
    {
        if (!GameStarted)
        {
            foreach (var ship in ships) ship.Position = RestingPlace;
            if (player != null)
            {
                if (playerup) player.Position = Vector3.Zero;
                Scene.Tweens.MoveLocal(player, RestingPlace, 1f);
            }
            upgrade_ship?.SetActive(false);
            upgrade_coins?.SetActive(false);
            Invoke(Play_text_true, 0.7f);
            playerup = false;
        }
        SetSprite(ship_image, ship_Dull_sprite);
        SetSprite(Shop_image, shop_Dull_sprite);
        SetSprite(coin_image, coin_Dull_sprite);
    }

    /// <summary>Shows the "play" prompt, unless a level has started or the ship is still rising.</summary>
    public void Play_text_true()
    {
        if (!GameStarted && !playerup) play_text?.SetActive(true);
    }

    /// <summary>Takes control away at the end of a won level and schedules the fly-off.</summary>
    public void PlaneControllerAtGameOver()
    {
        if (player == null) return;
        if (player.GetComponent<Player>() is { } control) control.Enabled = false;
        if (player.ChildCount > 0) player.GetChild(0).SetActive(false);
        Invoke(LevelCounterMovetoOriginalPosition, 0.35f);
        Invoke(pre_setup_levelcomplete, 1.55f);
    }

    /// <summary>Starts the fly-off of the ship in play.</summary>
    public void pre_setup_levelcomplete()
    {
        if (player?.GetComponent<playercomplete>() is { } flyOff) flyOff.Enabled = true;
    }
}
