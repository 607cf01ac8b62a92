using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

/// <summary>The upgrade tabs of the real menu, driven by taps, and the saved keys of each upgrade.</summary>
internal static class UpgradeStage
{
    /// <summary>Saved keys of one upgrade; the per-ship ones belong to <paramref name="ship"/>.</summary>
    public static (string level, string price, string basic) Keys(Kind kind, int ship = 0) => kind switch
    {
        Kind.CoinValue => ("coinlvl", "coinspurchasedval", "coinsbasic"),
        Kind.Bonus => ("bonuslvl", "dailybonuspurchaseval", "bonusbasic"),
        Kind.Power => ("powerlvl" + ship, "firepower" + ship, "powerbasic" + ship),
        _ => ("fireratelvl" + ship, "fireratepower" + ship, "powerbasicfirerate" + ship),
    };

    public static bool OfShip(Kind kind) => kind is Kind.Power or Kind.FireRate;

    /// <summary>A fresh game on its menu, past start-up.</summary>
    public static HeadlessGame Menu()
    {
        var game = new HeadlessGame();
        game.Step(2);
        return game;
    }

    /// <summary>Saves an upgrade at <paramref name="level"/> with its price and base price.</summary>
    public static void Save(HeadlessGame game, Kind kind, int level, int price, int basePrice, int ship = 0)
    {
        var (levelKey, priceKey, baseKey) = Keys(kind, ship);
        game.Store.SetInt(levelKey, level);
        game.Store.SetInt(priceKey, price);
        game.Store.SetInt(baseKey, basePrice);
    }

    /// <summary>Opens the upgrade's tab, if it is not open, and taps its buy button.</summary>
    public static void Buy(HeadlessGame game, Kind kind)
    {
        var panel = OfShip(kind) ? game.Manager.upgrade_ship! : game.Manager.upgrade_coins!;
        if (!panel.ActiveSelf) game.Tap(Find(game, OfShip(kind) ? "ship tab" : "coin tab"));
        Assert.True(panel.ActiveSelf);
        game.Tap(Find(game, BuyButton(kind)));
    }

    public static string BuyButton(Kind kind) => kind switch
    {
        Kind.CoinValue => UpgradeUi.CoinValueBuy,
        Kind.Bonus => UpgradeUi.BonusBuy,
        Kind.Power => UpgradeUi.PowerBuy,
        _ => UpgradeUi.FireRateBuy,
    };

    public static SceneObject Find(HeadlessGame game, string name) =>
        game.Scene.FindByName(name) ?? throw new Xunit.Sdk.XunitException($"No object named '{name}'.");

    /// <summary>The label, value and price texts of an upgrade.</summary>
    public static (string label, string value, string price) Texts(Manager m, Kind kind) => kind switch
    {
        Kind.CoinValue => (m.coin_value_levelno!.Text, m.coin_value_givencoins!.Text, m.coin_value_coinspurchased!.Text),
        Kind.Bonus => (m.bonus_value_levelno!.Text, m.bonus_value_givencoins!.Text, m.bonus_value_coinspurchased!.Text),
        Kind.Power => (m.power_value_levelno!.Text, m.given_power!.Text, m.power_purchased_val!.Text),
        _ => (m.firerate_value_levelno!.Text, m.given_firerate!.Text, m.firerate_purchased_val!.Text),
    };
}
