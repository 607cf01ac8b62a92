/*
 * Lays out the menu's objects on a canvas and, through SceneWiring, gives the controller (Manager)
 * references to those it works on. Build makes the counters, the prompt, the tabs and the panels
 * with the private helpers, then returns the pieces other scene parts attach to. Click handlers
 * read wiring.Controller when pressed, not while building, and OpenUpgradeTab relies on the panel
 * fields that Build wired. SaveProblemNotice stands apart from Build and needs no controller.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Shapes;

namespace Phagefire;

/// <summary>The menu laid over the play field: counters, the "play" prompt (a button too), the bottom bar and the menu's panels.</summary>
public static class MenuUi
{
    // The upgrade panels' close button.
    private static readonly Sprite Close = new("close", new Shape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.HeartDark),
        new LineShape(V(-0.2f, -0.2f), V(0.2f, 0.2f), 0.1f, Palette.Text),
        new LineShape(V(-0.2f, 0.2f), V(0.2f, -0.2f), 0.1f, Palette.Text),
    });

    /// <summary>What the other scene parts build on: the upper panel's counters, their icons and the two upgrade panels.</summary>
    public sealed record Parts(UIText Coins, UIText Hearts, UIText Diamonds, SceneObject UpgradeShip, SceneObject UpgradeCoins,
        SceneObject CoinIcon, SceneObject HeartIcon, SceneObject DiamondIcon);

    /// <summary>Builds the main menu: the upper counters, the "play" prompt, the lower panel and the menu's notices.</summary>
    public static Parts Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        // Must stay at x 0 and on this Y: LevelValues.UpperCoinPlace works out where collected
        // coins fly from the same Y and the counter offsets alone.
        var upper = wiring.Wire(Ui.Node(scene, canvas, "Upper_panel", new Vector2(0f, Manager.UpperPanelMenuPlace.Y), new Vector2(5.6f, 0.6f)),
            (m, panel) => m.Upper_panel = panel);
        var (coins, coinIcon) = Counter(scene, upper, "coins", SceneValues.MenuValues.CoinsCounterX, IconArt.Coin);
        var (hearts, heartIcon) = Counter(scene, upper, "hearts", SceneValues.MenuValues.HeartsCounterX, IconArt.Heart);
        var (diamonds, diamondIcon) = Counter(scene, upper, "diamonds", SceneValues.MenuValues.DiamondsCounterX, IconArt.Diamond);
        wiring.Wire(m => (m.TotalCoinstext, m.heart_text_main, m.diamonds_text_main) = (coins, hearts, diamonds));

        // The word and the hint hang under this one node, so OpenUpgradeTab has a single object to
        // switch off.
        var play = wiring.Wire(Ui.Node(scene, canvas, "play_text", new Vector2(0f, -0.9f), new Vector2(3f, 1.2f)), (m, prompt) => m.play_text = prompt);
        // The prompt is also a button, so Enter or a pad's A starts as the space key does; the focus starts on it.
        Ui.Clickable(play, SoundEffect.MainUI, () => wiring.Controller.play_pressed()).FocusFirst = true;
        Ui.Text(scene, play, "play word", new Vector2(0f, 0.15f), new Vector2(3f, 0.8f), "play", 0.72f, Palette.Text);
        wiring.Wire(Ui.Text(scene, play, "play hint", new Vector2(0f, -0.42f), new Vector2(3.4f, 0.4f), Manager.DragHint, 0.24f, Palette.TextSoft),
            (m, hint) => m.PlayHint = hint);

        var bar = wiring.Wire(Ui.Image(scene, canvas, "down_panel", new Vector2(0f, -4.5f), new Vector2(5.5f, 1.0f), IconArt.BottomBar, blocksTouches: true).Owner,
            (m, panel) => m.down_panel = panel);
        // Gives back the image, not the button, because the controller keeps it beside the dull
        // and lit sprites. The lookup relies on Ui.Button putting the UIImage on the button's own
        // object.
        UIImage Tab(string name, float x, Sprite dull, params Action[] onClick) =>
            Ui.Button(scene, bar, name, new Vector2(x, 0f), new Vector2(0.86f, 0.86f), dull, null, onClick).GetComponent<UIImage>()!;
        var shipTab = wiring.Wire(Tab("ship tab", -1.8f, HangarArt.ShipTab(false), () => OpenUpgradeTab(wiring.Controller, 1)), (m, tab) =>
        {
            (m.ship_image, m.shipBtnImg) = (tab, tab.Owner);
            (m.ship_Dull_sprite, m.ship_shine_image) = (HangarArt.ShipTab(false), HangarArt.ShipTab(true));
        });
        // The picture of the ship in play, put there by the ship screen.
        Ui.Image(scene, shipTab.Owner, "ship tab picture", Vector2.Zero, new Vector2(0.62f, 0.62f), ShipArt.Picture(0));
        // Opening the shop dims every tab; the shop's own tab is lit after.
        wiring.Wire(Tab("shop tab", 0f, IconArt.ShopTab(false), () => wiring.Controller.open_shop_panel(), () => wiring.Controller.Glowing(2)), (m, tab) =>
        {
            m.Shop_image = tab;
            (m.shop_Dull_sprite, m.shop_shine_image) = (IconArt.ShopTab(false), IconArt.ShopTab(true));
        });
        // The number 3 goes to Glowing as this tab's number; OpenUpgradeTab itself only tells 1
        // from the rest, so 3 picks the coin panel.
        wiring.Wire(Tab("coin tab", 1.8f, IconArt.CoinTab(false), () => OpenUpgradeTab(wiring.Controller, 3)), (m, tab) =>
        {
            (m.coin_image, m.coinBtnImg) = (tab, tab.Owner);
            (m.coin_Dull_sprite, m.coin_shine_image) = (IconArt.CoinTab(false), IconArt.CoinTab(true));
        });

        var upgradeShip = wiring.Wire(UpgradePanel(scene, canvas, "upgrade_ship", "Ship upgrades", wiring), (m, panel) => m.upgrade_ship = panel);
        var upgradeCoins = wiring.Wire(UpgradePanel(scene, canvas, "upgrade_coins", "Coin upgrades", wiring), (m, panel) => m.upgrade_coins = panel);

        wiring.Wire(NoHeartsPanel(scene, canvas, wiring), (m, panel) => m.NolifePanel = panel);
        // Neighbouring arguments share a type, so the compiler would not notice two texts, panels
        // or icons swapped here.
        return new Parts(coins, hearts, diamonds, upgradeShip, upgradeCoins, coinIcon, heartIcon, diamondIcon);
    }

    /// <summary>A tab raises the ship and opens its upgrade panel; pressing it again lowers the ship.</summary>
    private static void OpenUpgradeTab(Manager m, int tab)
    {
        var open = tab == 1 ? m.upgrade_ship : m.upgrade_coins;
        var other = tab == 1 ? m.upgrade_coins : m.upgrade_ship;
        // A null panel does not match this pattern, so it falls through to the opening path, where
        // the null-conditional calls skip it.
        if (open is { ActiveSelf: true })
        {
            // Leaves by the same single call as the panel's close button; the panel is not hidden
            // in this method.
            m.player_down();
            return;
        }
        m.Glowing(tab);
        // Also runs on a switch between panels: with the coin panel open, tab 1 finds the ship
        // panel inactive, so this is called again without a player_down first.
        m.player_up();
        m.play_text?.SetActive(false);
        // Both upgrade panels are built at the same place, so the other one has to go before this
        // one shows.
        other?.SetActive(false);
        open?.SetActive(true);
    }

    private static (UIText text, SceneObject icon) Counter(Scene scene, SceneObject upper, string name, float x, Sprite icon)
    {
        var pill = Ui.Image(scene, upper, name + " counter", new Vector2(x, 0f), new Vector2(1.72f, 0.56f), IconArt.Pill).Owner;
        // Offsets count from the pill: the icon spans -0.85 to -0.35 and the number starts at
        // -0.35, inside the pill's half width of 0.86. For the coins the icon ends up at -1.85 -
        // 0.6 = -2.45 in the upper panel.
        var picture = Ui.Image(scene, pill, name + " icon", new Vector2(SceneValues.MenuValues.CounterIconX, 0f), new Vector2(0.5f, 0.5f), icon).Owner;
        return (Ui.Text(scene, pill, name + " text", new Vector2(0.2f, 0f), new Vector2(1.1f, 0.5f), "0", 0.3f, Palette.Text), picture);
    }

    /// <summary>
    /// The name prefixes each child, which keeps the two close buttons apart: SceneButtons.ByName
    /// keeps only the first button of a given name.
    /// </summary>
    private static SceneObject UpgradePanel(Scene scene, SceneObject canvas, string name, string title, SceneWiring wiring)
    {
        var panel = Ui.Image(scene, canvas, name, new Vector2(0f, 2.55f), new Vector2(5.3f, 2.5f),
            IconArt.Panel(name + " frame", Palette.Panel, Palette.PanelEdge), blocksTouches: true).Owner;
        Ui.Text(scene, panel, name + " title", new Vector2(0f, 0.85f), new Vector2(4.6f, 0.5f), title, 0.34f, Palette.TabLit);
        Ui.PressedByBackKey(Ui.Button(scene, panel, name + " close", new Vector2(2.35f, 1.0f), new Vector2(0.5f, 0.5f),
            Close, null, SoundEffect.BackBtn, () => wiring.Controller.player_down()));
        // Has to start inactive, or the first press of its tab would take OpenUpgradeTab's
        // lowering branch.
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject NoHeartsPanel(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        var (root, box) = Ui.Modal(scene, canvas, "NolifePanel", new Vector2(4.8f, 3.2f));
        // Sits on the root, and is made before the buttons because their handlers bind to this
        // instance's Close.
        var notice = root.Add<ModalNotice>();
        Ui.Image(scene, box, "no hearts icon", new Vector2(0f, 0.95f), new Vector2(0.8f, 0.8f), IconArt.Heart);
        Ui.Text(scene, box, "no hearts title", new Vector2(0f, 0.25f), new Vector2(4.4f, 0.5f), "Out of hearts", 0.4f, Palette.Heart);
        // TotalHours counts whole days too: an interval of 24 hours gives 24, where Hours would
        // give 0. The format rounds to full hours.
        Ui.Text(scene, box, "no hearts text", new Vector2(0f, -0.3f), new Vector2(4.4f, 0.5f), $"Hearts refill every {Manager.HeartRefillInterval.TotalHours:0} hours.", 0.24f, Palette.TextSoft);
        // Of the two buttons only OK is marked for the back key, so that key dismisses the notice
        // without going on to the heart panel.
        Ui.PressedByBackKey(Ui.Button(scene, box, "no hearts ok", new Vector2(-1.1f, -1.05f), new Vector2(1.8f, 0.62f), IconArt.GreenButton, "OK", SoundEffect.BackBtn, notice.Close));
        // Closing first hands the start-gesture block over to the heart panel.
        Ui.Button(scene, box, "no hearts refill", new Vector2(1.1f, -1.05f), new Vector2(1.8f, 0.62f), IconArt.GreenButton, "Refill",
            notice.Close, () => wiring.Controller.open_heart_panel());
        root.SetActive(false);
        return root;
    }

    /// <summary>Tells the player that the saved game could not be read and where it was kept.</summary>
    public static void SaveProblemNotice(Scene scene, SceneObject canvas, string message)
    {
        // Unlike the other panels here, this root is not switched off after building, so the
        // notice is up from the start.
        var (root, box) = Ui.Modal(scene, canvas, "save problem", new Vector2(5.0f, 3.4f));
        var notice = root.Add<ModalNotice>();
        Ui.Text(scene, box, "save problem title", new Vector2(0f, 1.1f), new Vector2(4.6f, 0.5f), "Saved game unreadable", 0.34f, Palette.TabLit);
        // The 34 is a count of characters, not scene units, so it has to be revisited when the
        // text size or the box width changes.
        Ui.Text(scene, box, "save problem text", new Vector2(0f, 0.1f), new Vector2(4.6f, 1.4f), WrapWords(message, 34), 0.2f, Palette.Text);
        // The name must equal SceneButtons.SaveProblemOk. After a rename, Named would return null
        // for it as if there were no notice.
        Ui.PressedByBackKey(Ui.Button(scene, box, "save problem ok", new Vector2(0f, -1.15f), new Vector2(1.8f, 0.62f), IconArt.GreenButton, "OK", SoundEffect.BackBtn, notice.Close));
    }

    /// <summary>
    /// Fills each line greedily, counting the joining space. With width 6, "aa bbb cc" gives "aa
    /// bbb" (2 + 1 + 3 = 6 still fits), then "cc".
    /// </summary>
    private static string WrapWords(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The check for a non-empty line keeps an overlong first word from leaving a blank
            // line before it; such a word gets its own line, unbroken.
            if (line.Length > 0 && line.Length + 1 + word.Length > width) { lines.Add(line); line = word; }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        // The loop stores a line only when the next word overflows it, so the last one is still
        // pending. Blank text leaves nothing and yields an empty string.
        if (line.Length > 0) lines.Add(line);
        return string.Join('\n', lines);
    }
}
