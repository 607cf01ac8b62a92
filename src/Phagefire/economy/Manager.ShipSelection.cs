using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// The ship selection screen: which ship is in play. A tile of the grid takes a ship the player's
// level has unlocked; the paged browser takes a ship owned by key, bought for diamonds or tried
// for one level after a rewarded video.
public sealed partial class Manager
{
    /// <summary>Levels a player clears per ship of the grid: ship i unlocks above level 10 × i.</summary>
    public const int LevelsPerShip = 10;
    public const float UnlockNoticeSeconds = 1.2f;
    /// <summary>What an owned ship's saved key holds.</summary>
    public const string OwnedShip = "unlock";
    public const string SelectText = "Select";
    public const string SelectedText = "Selected";

    // ---- scene-set values ----
    /// <summary>The ship tiles: child i is ship i's tile, whose first child holds the ship's picture.</summary>
    public SceneObject? planeselectpanel;
    /// <summary>The browser's page of each ship, by ship number.</summary>
    public List<SceneObject> planeselecplanes = new();
    public Sprite? selectedsprite;
    public Sprite? deselctsprite;
    /// <summary>The browser's select button; its first child carries "Select" or "Selected".</summary>
    public SceneObject? Plane_selectbutton;
    public SceneObject? Plane_trybutton;
    public SceneObject? Plane_buybutton;
    /// <summary>The select button's look while it offers its ship, and once its ship is the chosen one.</summary>
    public Sprite? Plane_select_sprite, Plane_selected_sprite;
    /// <summary>The price on the buy button.</summary>
    public UIText? Plane_buyprice;
    /// <summary>The locked-ship notice; its first child carries the text.</summary>
    public SceneObject? planeunlocktext;
    /// <summary>Diamonds each ship costs in the browser, by ship number.</summary>
    public int[] plane_price_diamonds = [];
    /// <summary>The ship selection screen.</summary>
    public SceneObject? planeselect_screen;
    /// <summary>The diamonds the player has, shown on the ship screen.</summary>
    public UIText? planeselect_diamonds;

    // ---- run state ----
    /// <summary>The ship in play, read from the save at start-up.</summary>
    public int finalplaneno;
    /// <summary>The ship shown by the browser.</summary>
    public int planeselectno;
    /// <summary>The ship a trial video was asked for.</summary>
    public int plane_try_no;

    // A trial lasts one level, and every level ends with a reload, so any trial found here is over.
    private void ShipScreenStartUp()
    {
        for (int i = 0; i < ships.Count; i++)
            if (Prefs.GetInt(SavedKeys.planetry(i)) != 0) Prefs.SetInt(SavedKeys.planetry(i), 0);
        // A save that names a ship the roster does not have starts with the first one.
        if (finalplaneno < 0 || finalplaneno >= ships.Count) finalplaneno = 0;
        Checkplanelockorunlocked(planeselectno);
        ShowBrowsedPage();
        MarkTiles(finalplaneno);
        ShowOnShipTab(finalplaneno);
    }

    /// <summary>Shows the select button for an owned or tried ship, else the try and buy buttons with its price.</summary>
    public void Checkplanelockorunlocked(int no)
    {
        bool usable = IsOwned(no) || Prefs.GetInt(SavedKeys.planetry(planeselectno)) == 1;
        Plane_selectbutton?.SetActive(usable);
        Plane_trybutton?.SetActive(!usable);
        Plane_buybutton?.SetActive(!usable);
        if (usable) SetSelectText(Prefs.GetInt(SavedKeys.planeselcted) == no ? SelectedText : SelectText);
        else SetText(Plane_buyprice, PriceOf(no).ToString());
    }

    /// <summary>A tile: takes the ship if the player's level has unlocked it, else says which level to beat.</summary>
    public void selectoutsideplane(int selectno)
    {
        if (selectno < 0 || selectno >= ships.Count) return;
        if (LevelsPerShip * selectno < Prefs.GetInt(SavedKeys.level))
        {
            // The browser turns to the touched ship, so its buttons and its page agree.
            planeselectno = selectno;
            ShowBrowsedPage();
            PunchTile(selectno);
            Checkplanelockorunlocked(selectno);
            Prefs.SetInt(SavedKeys.planeselcted, selectno);
            SetSelectText(SelectedText);
            finalplaneno = selectno;
            activeplane();
            ShipChosen();
            return;
        }
        if (planeunlocktext == null) return;
        Scene.Tweens.Kill(planeunlocktext);
        CancelInvoke(deactivatetext);
        planeunlocktext.LocalScale = Vector3.One;
        if (planeunlocktext.ChildCount > 0)
            SetText(planeunlocktext.GetChild(0).GetComponent<UIText>(), "Defeat level " + LevelsPerShip * selectno + " to unlock it");
        planeunlocktext.SetActive(true);
        Scene.Tweens.PunchScale(planeunlocktext, new Vector3(0.1f), 1f).Delay(0.05f);
        Invoke(deactivatetext, UnlockNoticeSeconds);
    }

    /// <summary>Hides the ship screen's unlock text.</summary>
    public void deactivatetext() => planeunlocktext?.SetActive(false);

    /// <summary>The browser's next button: one ship on, never past the last ship; the buttons are refreshed either way.</summary>
    public void planeSelect_next()
    {
        if (planeselectno < planeselecplanes.Count - 1)
        {
            planeselectno++;
            ShowBrowsedPage();
        }
        Checkplanelockorunlocked(planeselectno);
    }

    /// <summary>The browser's back button: one ship back, never before the first.</summary>
    public void planeSelect_back()
    {
        if (planeselectno >= 1)
        {
            planeselectno--;
            ShowBrowsedPage();
        }
        Checkplanelockorunlocked(planeselectno);
    }

    /// <summary>The browser's select button: the browsed ship goes in play; a ship on trial is not saved as the player's choice.</summary>
    public void selectplane()
    {
        if (planeselectno < 0 || planeselectno >= ships.Count) return;
        if (IsOwned(planeselectno)) Prefs.SetInt(SavedKeys.planeselcted, planeselectno);
        SetSelectText(SelectedText);
        finalplaneno = planeselectno;
        activeplane();
        ShipChosen();
    }

    /// <summary>The try button: a rewarded video lends the browsed ship for the next level.</summary>
    public void Plane_TryBUtton()
    {
        plane_try_no = planeselectno;
        rewards.AskFor(rewards.TryPlane);
    }

    /// <summary>The trial video was watched: the ship flies the next level, and the screen closes for the start.</summary>
    public void lock_try_Plane()
    {
        int ship = plane_try_no;
        if (ship < 0 || ship >= ships.Count) return;
        Prefs.SetInt(SavedKeys.planetry(ship), 1);
        planeselectno = ship;
        ShowBrowsedPage();
        Checkplanelockorunlocked(ship);
        selectplane();
        close_ship_screen();
    }

    /// <summary>
    /// A trial video still pays while the ship screen it was asked from is open on the menu: a late
    /// reward must not change ships under a running level or behind another screen.
    /// </summary>
    public bool TrialStillDue => !GameStarted && planeselect_screen is { ActiveSelf: true };

    /// <summary>The buy button: the browsed ship for its price in diamonds; short of diamonds, the shop opens instead.</summary>
    public void buyplane()
    {
        int ship = planeselectno;
        if (ship < 0 || ship >= ships.Count || IsOwned(ship)) return;
        int price = PriceOf(ship);
        int diamonds = Prefs.GetInt(SavedKeys.diamonds);
        if (diamonds < price)
        {
            close_ship_screen();
            open_shop_panel();
            return;
        }
        Prefs.SetInt(SavedKeys.diamonds, diamonds - price);
        Prefs.SetString(SavedKeys.plane(ship), OwnedShip);
        Text_diamond_coin_heart();
        SetText(planeselect_diamonds, Prefs.GetInt(SavedKeys.diamonds).ToString());
        Checkplanelockorunlocked(ship);
        if (Plane_selectbutton != null) Scene.Tweens.PunchScale(Plane_selectbutton, new Vector3(0.12f), 0.6f);
    }

    /// <summary>Opens the ship screen from the menu; it blocks the start gesture while open.</summary>
    public void open_ship_screen()
    {
        if (GameStarted || planeselect_screen == null) return;
        player_down();
        SetText(planeselect_diamonds, Prefs.GetInt(SavedKeys.diamonds).ToString());
        planeselect_screen.SetActive(true);
        panelactivated_true_fun();
    }

    /// <summary>Closes the ship screen, if it is open, and lets a drag start a level again.</summary>
    public void close_ship_screen()
    {
        if (planeselect_screen is not { ActiveSelf: true }) return;
        planeselect_screen.SetActive(false);
        deactivatetext();
        panelactivated_false_fun();
    }

    /// <summary>Makes ship <see cref="finalplaneno"/> the one active ship, where the previous one was, armed with its own bullets.</summary>
    public void activeplane()
    {
        if (finalplaneno < 0 || finalplaneno >= ships.Count) return;
        var next = ships[finalplaneno];
        if (player != null && player != next) next.Position = player.Position;
        foreach (var ship in ships) ship.SetActive(false);
        next.SetActive(true);
        setship2();
        BUllet_set_to_ship_bullet();
    }

    /// <summary>Puts ship <see cref="finalplaneno"/> in play; its first shot comes one full fire interval later.</summary>
    public void setship2()
    {
        if (finalplaneno < 0 || finalplaneno >= ships.Count) return;
        player = ships[finalplaneno];
        Ship_prop = player.GetComponent<ship_properties>();
        if (Ship_prop != null) counter_bullet = Ship_prop.fire_rate;
    }

    private bool IsOwned(int ship) => Prefs.GetString(SavedKeys.plane(ship)) == OwnedShip;

    private int PriceOf(int ship) => ship >= 0 && ship < plane_price_diamonds.Length ? plane_price_diamonds[ship] : 0;

    private void SetSelectText(string text)
    {
        if (Plane_selectbutton is not { ChildCount: > 0 }) return;
        SetText(Plane_selectbutton.GetChild(0).GetComponent<UIText>(), text);
        SetSprite(Plane_selectbutton.GetComponent<UIImage>(), text == SelectedText ? Plane_selected_sprite : Plane_select_sprite);
    }

    // Every page is put away and the browsed one shown, so the browser always shows the ship its buttons speak of.
    private void ShowBrowsedPage()
    {
        foreach (var page in planeselecplanes) page.SetActive(false);
        if (planeselectno >= 0 && planeselectno < planeselecplanes.Count) planeselecplanes[planeselectno].SetActive(true);
    }

    private void MarkTiles(int selected)
    {
        if (planeselectpanel == null) return;
        for (int i = 0; i < planeselectpanel.ChildCount; i++)
            SetSprite(planeselectpanel.GetChild(i).GetComponent<UIImage>(), i == selected ? selectedsprite : deselctsprite);
    }

    private void ShowOnShipTab(int ship)
    {
        if (planeselectpanel == null || ship >= planeselectpanel.ChildCount || ship_image is not { Owner.ChildCount: > 0 }) return;
        var tile = planeselectpanel.GetChild(ship);
        if (tile.ChildCount == 0) return;
        SetSprite(ship_image.Owner.GetChild(0).GetComponent<UIImage>(), tile.GetChild(0).GetComponent<UIImage>()?.Sprite);
    }

    // A second touch restarts the punch from the tile's own size, so taps never leave it swollen.
    private void PunchTile(int ship)
    {
        if (planeselectpanel == null || ship >= planeselectpanel.ChildCount) return;
        var tile = planeselectpanel.GetChild(ship);
        Scene.Tweens.Kill(tile);
        tile.LocalScale = Vector3.One;
        Scene.Tweens.PunchScale(tile, new Vector3(0.1f), 0.8f);
    }

    // Whichever way a ship was chosen, the tiles, the ship tab, the upgrade rows and the weapon
    // follow it, and it waits at the menu's resting place, whatever glide the old ship was in.
    private void ShipChosen()
    {
        MarkTiles(finalplaneno);
        ShowOnShipTab(finalplaneno);
        if (!GameStarted && player != null)
        {
            foreach (var ship in ships) Scene.Tweens.Kill(ship);
            player.Position = RestingPlace;
        }
        set_firerate_val_values();
        set_power_val_values();
        set_ship_powers();
    }
}
