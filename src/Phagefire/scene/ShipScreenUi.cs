/*
 * Builds the ship screen as a hidden modal, plus the button on the upgrade panel that opens it.
 * Build calls one helper for each area, and the helpers queue steps on the wiring that give the
 * controller its references when it is added. Button presses travel the other way: each callback
 * looks up wiring.Controller when pressed and calls a method on it. Nothing here decides which
 * page, button or notice is visible after the build; the parts are made in a starting state and
 * handed over. Ships are known by their index throughout, from 0 to ShipArt.Count - 1, and pages
 * and tiles both follow that order.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The ship screen, opened from the ship upgrade panel: a browser that shows one ship at a time
/// with its select, or try and buy, buttons, and beneath it the grid of ship tiles that unlock
/// with the player's level. It covers the whole menu and blocks the start gesture while open.
/// </summary>
public static class ShipScreenUi
{
    /// <summary>
    /// Scene object names. The ones for the select, try and buy buttons and the notice match the
    /// controller's field names for the same objects.
    /// </summary>
    public const string OpenName = "ships open";
    public const string CloseName = "ships close";
    public const string NextName = "ships next";
    public const string BackName = "ships back";
    public const string SelectName = "Plane_selectbutton";
    public const string TryName = "Plane_trybutton";
    public const string BuyName = "Plane_buybutton";
    public const string NoticeName = "planeunlocktext";
    /// <summary>The name of a ship's tile on the ship screen.</summary>
    public static string TileName(int ship) => "ship tile " + ship;

    /// <summary>
    /// Sets both the centring of a row and the index at which the second row starts.
    /// </summary>
    private const int Columns = 5;
    /// <summary>
    /// The distance between tile centres, leaving a gap of 1.01 - 0.92 = 0.09. Five tiles span 4 *
    /// 1.01 + 0.92 = 4.96, which just fits the grid's width of 5.1.
    /// </summary>
    private const float TileStep = 1.01f;
    private const float TileSize = 0.92f;
    /// <summary>
    /// Shared by the select, try and buy buttons. Select spans -1.4 to 1.4 and overlaps both of the
    /// others, so it is meant to take turns with that pair.
    /// </summary>
    private const float ButtonsY = 0.05f;

    /// <summary>Builds the ship screen: a tile per ship and its buttons.</summary>
    /// <param name="scene">The scene being built.</param>
    /// <param name="canvas">The canvas the screen goes on.</param>
    /// <param name="upgradeShip">The ship upgrade panel; the screen's opener sits under its rows.</param>
    /// <param name="wiring">Collects the controller's references to the screen.</param>
    public static void Build(Scene scene, SceneObject canvas, SceneObject upgradeShip, SceneWiring wiring)
    {
        // The opener is placed on the upgrade panel, not on this screen, so it is there to press
        // while the screen is hidden.
        Opener(scene, upgradeShip, wiring);

        var (root, box) = Ui.Modal(scene, canvas, "planeselect_screen", new Vector2(5.5f, 9.5f));
        // Runs when the controller is added, not now. ToArray makes a new array, so the
        // controller's price list is separate from the one in SceneValues.
        wiring.Wire(m =>
        {
            (m.planeselect_screen, m.plane_price_diamonds) = (root, SceneValues.ShipScreenValues.PlanePrices.ToArray());
            (m.selectedsprite, m.deselctsprite) = (HangarArt.TileSelected, HangarArt.TileDeselected);
            (m.Plane_select_sprite, m.Plane_selected_sprite) = (IconArt.GreenButton, HangarArt.SelectedButton);
        });
        Header(scene, box, wiring);
        Browser(scene, box, wiring);
        Ui.Image(scene, box, "ships divider", new Vector2(0f, -0.62f), new Vector2(4.6f, 0.04f), ShopArt.Divider);
        Ui.Text(scene, box, "ships grid caption", new Vector2(0f, -0.95f), new Vector2(4.6f, 0.36f),
            "Each ship joins you as your level grows", 0.22f, Palette.TextSoft);
        Grid(scene, box, wiring);
        Notice(scene, box, wiring);
        // Hidden after its contents are built. The opener's press goes to the controller's
        // open_ship_screen.
        root.SetActive(false);
    }

    private static void Opener(Scene scene, SceneObject upgradeShip, SceneWiring wiring)
    {
        // The callback has to be a lambda. Passing wiring.Controller.open_ship_screen directly
        // would read Controller during the build, before it is set, and throw; the lambda reads it
        // at the press. The other buttons on this screen follow the same rule.
        var open = Ui.Button(scene, upgradeShip, OpenName, new Vector2(0f, -1.62f), new Vector2(2.5f, 0.56f), HangarArt.TryButton, null,
            () => wiring.Controller.open_ship_screen()).Owner;
        Ui.Image(scene, open, "ships open icon", new Vector2(-0.88f, 0.02f), new Vector2(0.42f, 0.42f), ShipArt.Picture(0));
        Ui.Text(scene, open, "ships open label", new Vector2(0.2f, 0.02f), new Vector2(1.8f, 0.46f), "Change ship", 0.24f, Palette.Text);
    }

    private static void Header(Scene scene, SceneObject box, SceneWiring wiring)
    {
        Ui.Text(scene, box, "ships title", new Vector2(0f, 4.2f), new Vector2(2.6f, 0.6f), "Hangar", 0.46f, Palette.TabLit);
        Ui.PressedByBackKey(Ui.Button(scene, box, CloseName, new Vector2(2.28f, 4.24f), new Vector2(0.56f, 0.56f), ShopArt.Close, null, SoundEffect.BackBtn,
            () => wiring.Controller.close_ship_screen()));
        // The icon and the amount are children of this well, so their positions count from its
        // centre and they move with it.
        var wallet = Ui.Image(scene, box, "ships diamonds", new Vector2(-1.85f, 4.2f), new Vector2(1.3f, 0.5f), ShopArt.Well).Owner;
        Ui.Image(scene, wallet, "ships diamonds icon", new Vector2(-0.36f, 0f), new Vector2(0.34f, 0.34f), IconArt.Diamond);
        // The amount is "0" until something writes to it; the controller receives the text itself
        // as planeselect_diamonds.
        wiring.Wire(Ui.Text(scene, wallet, "ships diamonds text", new Vector2(0.16f, 0f), new Vector2(0.8f, 0.4f), "0", 0.26f, Palette.Diamond),
            (m, text) => m.planeselect_diamonds = text);
    }

    // The stage with one page per ship, the arrows either side, and the buttons under it.
    private static void Browser(Scene scene, SceneObject box, SceneWiring wiring)
    {
        // The spotlight and pedestal are made before the pages, which keeps them behind the ship
        // pictures.
        Ui.Image(scene, box, "ships spotlight", new Vector2(0f, 2.5f), new Vector2(3.0f, 3.0f), HangarArt.Spotlight);
        Ui.Image(scene, box, "ships pedestal", new Vector2(0f, 1.78f), new Vector2(2.3f, 0.5f), HangarArt.Pedestal);
        // A page's place in this list is its ship number, so the order must stay that of ShipArt.
        // The pages lie on top of one another and start hidden.
        var pages = new List<SceneObject>();
        for (int i = 0; i < ShipArt.Count; i++) pages.Add(Page(scene, box, i));
        wiring.Wire(m => m.planeselecplanes = pages);

        Ui.Button(scene, box, BackName, new Vector2(-2.15f, 2.55f), new Vector2(0.72f, 0.72f), HangarArt.Back, null,
            () => wiring.Controller.planeSelect_back());
        Ui.Button(scene, box, NextName, new Vector2(2.15f, 2.55f), new Vector2(0.72f, 0.72f), HangarArt.Next, null,
            () => wiring.Controller.planeSelect_next());

        // Wire returns the object it was given, so one statement both queues the controller's
        // reference and keeps the button for the next line.
        var select = wiring.Wire(Ui.Button(scene, box, SelectName, new Vector2(0f, ButtonsY), new Vector2(2.8f, 0.74f), IconArt.GreenButton, Manager.SelectText,
            () => wiring.Controller.selectplane()).Owner, (m, button) => m.Plane_selectbutton = button);
        // Finds the button's own label, which exists because the button was made with a text. With
        // null for the text, as on the try and buy buttons, there might be no label to find.
        select.GetComponentInChildren<UIText>()!.FontSize = 0.32f;

        // Made without a text, because an icon and a label share its face; both are added as
        // children, so they show and hide with the button.
        var tryButton = wiring.Wire(Ui.Button(scene, box, TryName, new Vector2(-1.28f, ButtonsY), new Vector2(2.3f, 0.74f), HangarArt.TryButton, null,
            () => wiring.Controller.Plane_TryBUtton()).Owner, (m, button) => m.Plane_trybutton = button);
        Ui.Image(scene, tryButton, "try video", new Vector2(-0.5f, 0.02f), new Vector2(0.44f, 0.44f), HangarArt.Video);
        Ui.Text(scene, tryButton, "try label", new Vector2(0.25f, 0.02f), new Vector2(1.2f, 0.5f), "Try", 0.32f, Palette.Text);

        var buy = wiring.Wire(Ui.Button(scene, box, BuyName, new Vector2(1.28f, ButtonsY), new Vector2(2.3f, 0.74f), IconArt.GreenButton, null,
            () => wiring.Controller.buyplane()).Owner, (m, button) => m.Plane_buybutton = button);
        Ui.Text(scene, buy, "buy label", new Vector2(-0.42f, 0.02f), new Vector2(0.9f, 0.5f), "Buy", 0.3f, Palette.Text);
        Ui.Image(scene, buy, "buy diamond", new Vector2(0.22f, 0.02f), new Vector2(0.38f, 0.38f), IconArt.Diamond);
        // The price is a text apart from the "Buy" label, so the controller can change the number
        // alone through Plane_buyprice.
        wiring.Wire(Ui.Text(scene, buy, "buy price", new Vector2(0.66f, 0.02f), new Vector2(0.6f, 0.5f), "0", 0.3f, Palette.Text),
            (m, text) => m.Plane_buyprice = text);
    }

    /// <summary>One ship's page: its picture, name, damage and fire rate, and where it stands among the ships.</summary>
    private static SceneObject Page(Scene scene, SceneObject box, int ship)
    {
        // Centred on the box, so positions within the page read the same as positions in the box.
        var page = Ui.Node(scene, box, "ship page " + ship, Vector2.Zero, new Vector2(4.4f, 4f));
        Ui.Image(scene, page, "page picture " + ship, new Vector2(0f, 2.62f), new Vector2(1.75f, 1.75f), ShipArt.Picture(ship));
        Ui.Text(scene, page, "page name " + ship, new Vector2(0f, 1.3f), new Vector2(3.2f, 0.5f), ShipArt.NameOf(ship), 0.38f, Palette.Text);
        // The ship number is set as the component is added; the two texts follow as soon as their
        // pills are made, still before the page is hidden.
        var stats = page.Add<ShipPageStats>(s => s.ship = ship);
        stats.damage = StatPill(scene, page, "page damage " + ship, -0.72f, UpgradeArt.Power);
        stats.rate = StatPill(scene, page, "page rate " + ship, 0.72f, UpgradeArt.FireRate);
        // Each page has its own full row of dots with its own one lit and larger, so changing page
        // moves the mark without any dot being updated.
        for (int d = 0; d < ShipArt.Count; d++)
        {
            // Centres the row for any number of ships. With ten, dot 0 is at (0 - 4.5) * 0.22 =
            // -0.99 and dot 9 at 0.99; dividing by 2f keeps the half.
            float x = (d - (ShipArt.Count - 1) / 2f) * 0.22f;
            float size = d == ship ? 0.14f : 0.1f;
            Ui.Image(scene, page, "page dot " + ship + "." + d, new Vector2(x, 3.85f), new Vector2(size, size), d == ship ? HangarArt.DotLit : HangarArt.Dot);
        }
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Makes a small well with an icon and a number, and returns the number's text for
    /// ShipPageStats to hold. At x = -0.72 and 0.72, pills 1.3 wide leave a gap of 0.14 between
    /// them.
    /// </summary>
    private static UIText StatPill(Scene scene, SceneObject page, string name, float x, Sprite icon)
    {
        var pill = Ui.Image(scene, page, name, new Vector2(x, 0.8f), new Vector2(1.3f, 0.46f), ShopArt.Well).Owner;
        Ui.Image(scene, pill, name + " icon", new Vector2(-0.38f, 0f), new Vector2(0.3f, 0.3f), icon);
        return Ui.Text(scene, pill, name + " text", new Vector2(0.14f, 0f), new Vector2(0.8f, 0.4f), "0", 0.24f, Palette.Gold);
    }

    // Two rows of five tiles; a tile passes its ship number to the controller.
    private static void Grid(Scene scene, SceneObject box, SceneWiring wiring)
    {
        var grid = wiring.Wire(Ui.Node(scene, box, "planeselectpanel", new Vector2(0f, -2.05f), new Vector2(5.1f, 2.1f)),
            (m, panel) => m.planeselectpanel = panel);
        for (int i = 0; i < ShipArt.Count; i++)
        {
            // A copy for the callback below. A for loop has one i for all its rounds, so capturing
            // i itself would make each tile pass ShipArt.Count, the value left when the loop ends.
            int ship = i;
            // Column from the remainder, row from the comparison. Tile 7 has 7 % 5 = 2, so x is (2
            // - 2) * 1.01 = 0 in the lower row. There is no third row: tile 10 would land on tile
            // 5.
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * TileStep, i < Columns ? 0.52f : -0.52f);
            var tile = Ui.Button(scene, grid, TileName(i), at, new Vector2(TileSize, TileSize), HangarArt.TileDeselected, null,
                () => wiring.Controller.selectoutsideplane(ship)).Owner;
            var picture = Ui.Image(scene, tile, "tile picture " + i, new Vector2(0f, 0.05f), new Vector2(0.72f, 0.72f), ShipArt.Picture(i));
            // The lock icon and the level text are children of the badge, so hiding the badge
            // hides the whole lock mark at once.
            var badge = Ui.Image(scene, tile, "tile lock " + i, new Vector2(0f, -0.3f), new Vector2(0.78f, 0.24f), HangarArt.LevelBadge).Owner;
            Ui.Image(scene, badge, "tile lock icon " + i, new Vector2(-0.24f, 0f), new Vector2(0.18f, 0.18f), HangarArt.Lock);
            // The level is worked out once, at build time. Ship 0 reads "Lv 1" whatever
            // LevelsPerShip is, and each later ship adds one more LevelsPerShip.
            Ui.Text(scene, badge, "tile lock level " + i, new Vector2(0.1f, 0f), new Vector2(0.5f, 0.22f),
                "Lv " + (Manager.LevelsPerShip * i + 1), 0.14f, Palette.Text);
            // Gives the tile's lock component what it needs to show its state: the ship number,
            // the picture, the badge and the tint for a locked ship.
            tile.Add<ShipTileLock>(l => (l.ship, l.picture, l.badge, l.lockedTint) = (ship, picture, badge, HangarArt.LockedTint));
        }
    }

    private static void Notice(Scene scene, SceneObject box, SceneWiring wiring)
    {
        // The controller gets the pill, not the text inside it, so switching planeunlocktext on or
        // off covers both. The text starts empty.
        var notice = wiring.Wire(Ui.Image(scene, box, NoticeName, new Vector2(0f, -3.62f), new Vector2(4.7f, 0.62f), IconArt.Pill).Owner,
            (m, obj) => m.planeunlocktext = obj);
        Ui.Text(scene, notice, "planeunlocktext text", Vector2.Zero, new Vector2(4.5f, 0.5f), "", 0.26f, Palette.Gold);
        notice.SetActive(false);
        // The hint belongs to the box and not to the notice, so it stays in view while the notice
        // is hidden.
        Ui.Text(scene, box, "ships hint", new Vector2(0f, -4.35f), new Vector2(4.6f, 0.36f), "Tap an unlocked ship to fly it", 0.2f, Palette.TextSoft);
    }
}
