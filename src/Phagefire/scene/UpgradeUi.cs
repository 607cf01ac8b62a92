/*
 * Builds four purchase rows, two on each panel it is given, and links them to the controller in
 * both directions. Build calls AddRow for each row, and a wiring step unpacks the returned Row
 * into the controller's text fields. A press travels the other way, through the row's buy action
 * to a controller method. The level, value and price texts start blank, so a row shows only its
 * pictures and caption until they are written.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The rows of the two upgrade panels: fire power and fire rate of the ship in play on the ship
/// panel, coin value and idle bonus on the coin panel. Each row has its label, value, price and a
/// buy button.
/// </summary>
public static class UpgradeUi
{
    public const string CoinValueBuy = "coin value buy";
    public const string BonusBuy = "idle bonus buy";
    public const string PowerBuy = "fire power buy";
    public const string FireRateBuy = "fire rate buy";

    /// <summary>Fills the two titled panels the menu made.</summary>
    public static void Build(Scene scene, SceneObject upgradeShip, SceneObject upgradeCoins, SceneWiring wiring)
    {
        wiring.Wire(m => (m.coin_value_multiple, m.bonus_value_multiple) = (SceneValues.UpgradeValues.coin_value_multiple, SceneValues.UpgradeValues.bonus_value_multiple));
        // The targets must stay in the order level, value, price: all three are UIText, so a swap
        // would still compile and put numbers in the wrong places. The lambda looks up the
        // controller when pressed, not while the row is built.
        wiring.Wire(AddRow(scene, upgradeShip, "fire power", TopRowY, UpgradeArt.Power, "Damage", PowerBuy, () => wiring.Controller.Upgrade_Fire_Power()),
            (m, row) => (m.power_value_levelno, m.given_power, m.power_purchased_val) = row);
        wiring.Wire(AddRow(scene, upgradeShip, "fire rate", BottomRowY, UpgradeArt.FireRate, "Rate level", FireRateBuy, () => wiring.Controller.Upgrade_Firerate_Power()),
            (m, row) => (m.firerate_value_levelno, m.given_firerate, m.firerate_purchased_val) = row);
        // Wire hands the row back, so its icon can still be used below.
        var coinValue = wiring.Wire(AddRow(scene, upgradeCoins, "coin value", TopRowY, IconArt.Coin, "Each coin gives", CoinValueBuy, () => wiring.Controller.Upgrade_coin_value()),
            (m, row) => (m.coin_value_levelno, m.coin_value_givencoins, m.coin_value_coinspurchased) = row);
        CoinValueInfo.Build(scene, upgradeCoins, coinValue.Icon);
        wiring.Wire(AddRow(scene, upgradeCoins, "idle bonus", BottomRowY, UpgradeArt.Bonus, "Bonus rate", BonusBuy, () => wiring.Controller.Upgrade_daily_bonus()),
            (m, row) => (m.bonus_value_levelno, m.bonus_value_givencoins, m.bonus_value_coinspurchased) = row);
    }

    /// <summary>
    /// The positional record already deconstructs into four parts; the three-part overload is
    /// picked by the number of targets, which keeps Icon out of the wiring.
    /// </summary>
    private readonly record struct Row(UIText Label, UIText Value, UIText Price, SceneObject Icon)
    {
        /// <summary>The three texts the controller writes.</summary>
        public void Deconstruct(out UIText label, out UIText value, out UIText price) => (label, value, price) = (Label, Value, Price);
    }

    /// <summary>
    /// Rows are 0.8 high and their centres 0.88 apart, which leaves a gap of 0.08.
    /// </summary>
    private const float TopRowY = 0.12f;
    private const float BottomRowY = -0.76f;

    /// <summary>
    /// The second shape is slightly smaller, so the first shows around it as a rim.
    /// </summary>
    private static readonly Sprite RowFrame = new("upgrade row", new Shape[]
    {
        new RectShape(Vector2.Zero, new Vector2(1f, 1f), 0.18f, Palette.PanelEdge.WithAlpha(0.35f)),
        new RectShape(Vector2.Zero, new Vector2(0.994f, 0.95f), 0.17f, Palette.Pill),
    });

    private static Row AddRow(Scene scene, SceneObject panel, string name, float y, Sprite icon, string caption,
        string buyName, Action buy)
    {
        var row = Ui.Image(scene, panel, name + " row", new Vector2(0f, y), new Vector2(5.0f, 0.8f), RowFrame).Owner;
        var picture = Ui.Image(scene, row, name + " icon", new Vector2(-2.12f, 0f), new Vector2(0.54f, 0.54f), icon).Owner;
        var textAt = new Vector2(-0.53f, 0f);
        var textSize = new Vector2(2.5f, 0.32f);
        var label = Ui.Text(scene, row, name + " label", textAt + new Vector2(0f, 0.16f), textSize, "", 0.21f, Palette.Text, TextAlign.Left);
        Ui.Text(scene, row, name + " caption", textAt + new Vector2(0f, -0.18f), textSize, caption, 0.18f, Palette.TextSoft, TextAlign.Left);
        // Shares the caption's rectangle, aligned to the opposite side, so a long caption and a
        // long value would meet. The rectangle ends at -0.53 + 1.25 = 0.72, short of the button's
        // left edge at 1.67 - 0.78 = 0.89.
        var value = Ui.Text(scene, row, name + " value", textAt + new Vector2(0f, -0.18f), textSize, "", 0.2f, Palette.Gold, TextAlign.Right);

        // Wide enough for the longest price, "2147.5 M", beside the coin.
        var button = Ui.Button(scene, row, buyName, new Vector2(1.67f, 0f), new Vector2(1.56f, 0.6f), IconArt.GreenButton, null, buy).Owner;
        Ui.Image(scene, button, name + " price coin", new Vector2(-0.52f, 0.02f), new Vector2(0.32f, 0.32f), IconArt.Coin);
        var price = Ui.Text(scene, button, name + " price", new Vector2(0.17f, 0.02f), new Vector2(1.05f, 0.5f), "", 0.21f, Palette.Text);
        return new Row(label, value, price, picture);
    }
}
