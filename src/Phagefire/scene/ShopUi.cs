using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The shop: diamonds exchanged for coins (a selection picked with minus and plus, its coins
/// previewed, the exchange button) and the way to the heart panel. It blocks the start gesture
/// while open and leaves the upper panel's counters in view, so the payout is seen to arrive.
/// </summary>
public static class ShopUi
{
    public const string PlusName = "exchange plus";
    public const string MinusName = "exchange minus";
    public const string ExchangeName = "exchange";
    public const string CloseName = "shop close";
    public const string HeartsName = "shop hearts";

    /// <summary>Builds the shop panel.</summary>
    public static void Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        var (root, box) = PanelUnderCounters(scene, canvas, "shop_panel");
        wiring.Wire(m => m.shop_panel = root);
        root.Add<ExchangePanel>();
        Ui.Text(scene, box, "shop title", new Vector2(0f, 2.8f), new Vector2(3.6f, 0.55f), "Shop", 0.46f, Palette.TabLit);
        Ui.PressedByBackKey(Ui.Button(scene, box, CloseName, SceneValues.ShopValues.ClosePlace, new Vector2(0.56f, 0.56f), ShopArt.Close, null, SoundEffect.BackBtn,
            () => root.SetActive(false), () => wiring.Controller.player_down(), () => wiring.Controller.panelactivated_false_fun()));

        Ui.Text(scene, box, "exchange caption", new Vector2(0f, 2.15f), new Vector2(4.4f, 0.36f), "Trade diamonds for coins", 0.25f, Palette.TextSoft);
        int given = SceneValues.ShopValues.givencoins;
        Ui.Button(scene, box, MinusName, new Vector2(-1.65f, 1.3f), new Vector2(0.82f, 0.82f), ShopArt.Minus, null,
            () => wiring.Controller.minus_cdimondtocoins(given));
        Ui.Button(scene, box, PlusName, new Vector2(1.65f, 1.3f), new Vector2(0.82f, 0.82f), ShopArt.Plus, null,
            () => wiring.Controller.Plus_cdimondtocoins(given));
        wiring.Wire(AmountWell(scene, box, "exchange selection", 1.3f, IconArt.Diamond, Palette.Diamond), (m, text) => m.plusMinustext = text);

        Ui.Image(scene, box, "exchange arrow", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.4f), ShopArt.ArrowDown);
        wiring.Wire(AmountWell(scene, box, "exchange preview", -0.25f, IconArt.Coin, Palette.Gold), (m, text) => m.coinstogetexchange = text);

        var exchange = wiring.Wire(Ui.Button(scene, box, ExchangeName, new Vector2(0f, -1.25f), new Vector2(2.9f, 0.82f), IconArt.GreenButton, "Exchange", SoundEffect.BonusCoin,
            () => wiring.Controller.conver_diamond_to_coins(given)), (m, button) => m.exchange_btn = button);
        // The panel opens with nothing selected.
        exchange.Interactable = false;

        Ui.Image(scene, box, "shop divider", new Vector2(0f, -1.98f), new Vector2(4.3f, 0.04f), ShopArt.Divider);
        var hearts = wiring.Wire(Ui.Button(scene, box, HeartsName, new Vector2(0f, -2.62f), new Vector2(3.6f, 0.74f), IconArt.GreenButton, null,
            () => wiring.Controller.open_heart_panel()).Owner, (m, button) => m.shopbuttons.Add(button));
        Ui.Image(scene, hearts, "shop hearts icon", new Vector2(-1.28f, 0.02f), new Vector2(0.46f, 0.46f), IconArt.Heart);
        Ui.Text(scene, hearts, "shop hearts label", new Vector2(0.22f, 0.02f), new Vector2(2.4f, 0.5f), "Refill hearts", 0.3f, Palette.Text);

        root.SetActive(false);
    }

    /// <summary>An icon and an amount in a sunken strip.</summary>
    private static UIText AmountWell(Scene scene, SceneObject box, string name, float y, Sprite icon, Color digits)
    {
        var well = Ui.Image(scene, box, name, new Vector2(0f, y), new Vector2(2.2f, 0.82f), ShopArt.Well).Owner;
        Ui.Image(scene, well, name + " icon", new Vector2(-0.68f, 0f), new Vector2(0.52f, 0.52f), icon);
        return Ui.Text(scene, well, name + " text", new Vector2(0.22f, 0f), new Vector2(1.5f, 0.6f), "0", 0.44f, digits);
    }

    /// <summary>
    /// A blocking panel that dims the screen under the upper panel, whose counters stay lit and
    /// tappable above it. The shop and the heart panel share one box, so either covers the other.
    /// </summary>
    public static (SceneObject root, SceneObject box) PanelUnderCounters(Scene scene, SceneObject canvas, string name)
    {
        var root = Ui.Node(scene, canvas, name, new Vector2(0f, -0.45f), new Vector2(6.2f, 9.5f));
        root.Add<UIImage>(i => { i.Sprite = IconArt.Dim; i.BlocksTouches = true; });
        var box = Ui.Image(scene, root, name + " box", SceneValues.ShopValues.BoxPlace, SceneValues.ShopValues.BoxSize,
            IconArt.Panel(name + " frame", Palette.Panel, Palette.PanelEdge), blocksTouches: true).Owner;
        return (root, box);
    }
}
