/*
 * Buys upgrades through the real menu and checks what that leaves in the save, on the screen and
 * in the ship. A test stores coins, level, price and base price, lets Buy open the tab and tap the
 * button, then reads the saved keys and the row's texts back. Texts are rewritten by a purchase or
 * by a set_..._values call, so a test that changes the ship in play runs those calls itself.
 * Values meant for start-up have to be stored before the first step.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.economy.UpgradeStage;

namespace Phagefire.Tests.Game.economy;

public class UpgradeBuyTests
{
    /// <summary>A menu whose prices grow by 10 a level, coin value 3 and bonus rate 7 per level.</summary>
    private static HeadlessGame KnownMenu()
    {
        var game = Menu();
        var m = game.Manager;
        // Only the two coin upgrades get their price step here. The ship upgrades reach the same
        // 2900 with the step already in force, which therefore has to be 10 as well.
        m.coin_value_multiple = 10;
        m.bonus_value_multiple = 10;
        m.Bassic_coin_val = 3;
        m.Bassic_bonus_val = 7;
        return game;
    }

    /// <summary>
    /// Rewrites one row's texts by the menu's own method, without a purchase. This matters for fire
    /// rate, whose price loses the space before its suffix when bought and gets it back here: 2.9K
    /// becomes 2.9 K.
    /// </summary>
    private static void Fill(Manager m, Kind kind)
    {
        switch (kind)
        {
            case Kind.CoinValue: m.set_upgrade_coin_val_values(); break;
            case Kind.Bonus: m.set_upgrade_bonus_val_values(); break;
            case Kind.Power: m.set_power_val_values(); break;
            default: m.set_firerate_val_values(); break;
        }
    }

    [Theory]
    // Level 9 to 10 with coins equal to the price 1260: the next price is 2 × (100 + 9 × 10 + 1260) and the base doubles.
    [InlineData(Kind.CoinValue, "Coins Value [ Lvl 10 ]", "30", "2.9 K")]
    [InlineData(Kind.Bonus, "Bonus Val  [ Lvl 10 ]", "70", "2.9 K")]
    [InlineData(Kind.Power, "Power Val  [ Lvl 10 ]", "10", "2.9 K")]
    [InlineData(Kind.FireRate, "FireRate Val  [ Lvl 10 ]", "10", "2.9K")]
    public void The_exact_price_buys_the_level_and_shows_the_new_level_value_and_price(Kind kind, string label, string value, string price)
    {
        using var game = KnownMenu();
        var m = game.Manager;
        // Starting from level 9 makes this purchase reach a tenth level, where price and base both
        // double. Coins equal to the price test the boundary: 1260 must be enough and leave 0.
        Save(game, kind, level: 9, price: 1260, basePrice: 100);
        game.Store.SetInt("coins", 1260);
        game.Store.SetInt("userlost", 4);

        Buy(game, kind);

        var (levelKey, priceKey, baseKey) = Keys(kind);
        Assert.Equal(0, game.Store.GetInt("coins"));
        Assert.Equal("0", m.TotalCoinstext!.Text);
        Assert.Equal(10, game.Store.GetInt(levelKey));
        Assert.Equal(2900, game.Store.GetInt(priceKey));
        Assert.Equal(200, game.Store.GetInt(baseKey));
        Assert.Equal((label, value, price), Texts(m, kind));
        // A purchase leaves its tab open and no panel flagged, while a refused one puts the shop
        // in the tab's place.
        Assert.False(m.anypanelactivated);
        Assert.True((OfShip(kind) ? m.upgrade_ship : m.upgrade_coins)!.ActiveSelf);
        // Only the ship upgrades clear the lost-levels count.
        Assert.Equal(OfShip(kind) ? 0 : 4, game.Store.GetInt("userlost"));
        // The coin upgrades save level × basic value, 10 × 3 = 30 and 10 × 7 = 70. The ship
        // upgrades show the level itself as their value, so their effect is read from the manager
        // and the ship.
        switch (kind)
        {
            case Kind.CoinValue: Assert.Equal(30, game.Store.GetInt("coinval")); break;
            case Kind.Bonus: Assert.Equal(70, game.Store.GetInt("bonusval")); break;
            // The ship takes the new level at once.
            case Kind.Power: Assert.Equal(10, m.damageStore); break;
            case Kind.FireRate:
                Assert.Equal(0.1025f, m.Ship_prop!.fire_rate, 6);
                Assert.Equal(2, m.Ship_prop.basic_bulletno);
                break;
        }

        // The next fill writes the same texts, the fire-rate price spaced again.
        Fill(m, kind);
        Assert.Equal((label, value, "2.9 K"), Texts(m, kind));
    }

    [Theory]
    [InlineData(Kind.CoinValue)]
    [InlineData(Kind.Bonus)]
    [InlineData(Kind.Power)]
    [InlineData(Kind.FireRate)]
    public void One_coin_short_buys_nothing_and_opens_the_shop_in_place_of_the_tab(Kind kind)
    {
        using var game = KnownMenu();
        var m = game.Manager;
        Save(game, kind, level: 9, price: 1260, basePrice: 100);
        game.Store.SetInt("coins", 1259);
        // Ten lost levels keep a drag from starting a level, and a refused purchase must not lift
        // that.
        game.Store.SetInt("userlost", 10);
        // Taken after the save and before the tap, so equal texts afterwards mean the refused
        // purchase left the row as it was.
        var textsBefore = Texts(m, kind);
        int valueBefore = game.Store.GetInt("coinval") + game.Store.GetInt("bonusval");

        Buy(game, kind);

        var (levelKey, priceKey, baseKey) = Keys(kind);
        Assert.Equal((1259, 9, 1260, 100), (game.Store.GetInt("coins"), game.Store.GetInt(levelKey), game.Store.GetInt(priceKey), game.Store.GetInt(baseKey)));
        Assert.Equal(valueBefore, game.Store.GetInt("coinval") + game.Store.GetInt("bonusval"));
        Assert.Equal(textsBefore, Texts(m, kind));
        Assert.Equal(10, game.Store.GetInt("userlost"));
        // The counter rounds to one decimal, 1.259 to 1.3, so it can look like enough for a price
        // of 1260 although the purchase is refused.
        Assert.Equal("1.3K", m.TotalCoinstext!.Text);
        Assert.NotNull(m.shop_panel);
        Assert.True(m.shop_panel.ActiveSelf);
        Assert.True(m.anypanelactivated);
        Assert.False(m.upgrade_ship!.ActiveSelf);
        Assert.False(m.upgrade_coins!.ActiveSelf);
        Assert.False(m.playerup);
    }

    [Fact]
    public void A_fire_power_purchase_on_ship_2_changes_only_ship_2s_keys_and_selecting_ship_0_shows_ship_0_again()
    {
        using var game = KnownMenu();
        var m = game.Manager;
        // What a ship selection does for the upgrade rows.
        void PutInPlay(int ship)
        {
            // The ship number goes first, because the fills below read the keys of the ship in
            // play.
            m.finalplaneno = ship;
            m.setship2();
            m.set_firerate_val_values();
            m.set_power_val_values();
        }
        PutInPlay(2);
        game.Store.SetInt("coins", 100_000);
        // Holds 66 keys: level, price and base of both ship upgrades for ships 0 to 9, then the
        // six keys of the coin upgrades. Coins and userlost stay out because a ship purchase
        // writes them whichever ship is in play.
        var keys = Enumerable.Range(0, 10)
            .SelectMany(ship => new[] { Keys(Kind.Power, ship), Keys(Kind.FireRate, ship) })
            .SelectMany(k => new[] { k.level, k.price, k.basic })
            .Concat(new[] { "coinlvl", "coinspurchasedval", "coinsbasic", "bonuslvl", "dailybonuspurchaseval", "bonusbasic" })
            .ToList();
        var before = keys.ToDictionary(k => k, game.Store.GetInt);

        Buy(game, Kind.Power);

        var changed = keys.Where(k => game.Store.GetInt(k) != before[k]).ToList();
        // The filter keeps the order of the key list, so the expected names must stand as level,
        // price, base.
        Assert.Equal(new[] { "powerlvl2", "firepower2", "powerbasic2" }, changed);
        // First-run ship 2: fire power 9 at price and base 300; level 10 doubles both.
        Assert.Equal((10, 1380, 600), (game.Store.GetInt("powerlvl2"), game.Store.GetInt("firepower2"), game.Store.GetInt("powerbasic2")));
        // The price 1380 is 2 × (300 + 9 × 10 + 300), which rounds to 1.4 K.
        Assert.Equal(("Power Val  [ Lvl 10 ]", "10", "1.4 K"), Texts(m, Kind.Power));
        Assert.Equal(10, m.damageStore);

        PutInPlay(0);
        // The expected prices are plain digits, which match the texts only while ship 0's first
        // prices stay below 1000.
        Assert.Equal(("Power Val  [ Lvl 1 ]", "1", game.Store.GetInt("firepower0").ToString()), Texts(m, Kind.Power));
        Assert.Equal(("FireRate Val  [ Lvl 1 ]", "1", game.Store.GetInt("fireratepower0").ToString()), Texts(m, Kind.FireRate));
    }

    [Theory]
    [InlineData(Kind.Power)]
    [InlineData(Kind.FireRate)]
    public void After_ten_lost_levels_a_ship_upgrade_lets_the_drag_start_a_level_again(Kind kind)
    {
        using var game = Menu();
        game.Store.SetInt("userlost", 10);
        game.Store.SetInt("coins", 100_000);
        // The same drag is used before and after the purchase, so the cleared lost-levels count is
        // what makes the difference.
        game.Drag(new(540, 900), new(540, 1300));
        game.TouchUp();
        game.Step(3);
        Assert.False(game.Manager.GameStarted);

        Buy(game, kind);
        Assert.Equal(0, game.Store.GetInt("userlost"));
        // The refused drag ended with its touch; the next one starts the level.
        game.Step();
        Assert.False(game.Manager.GameStarted);
        game.Drag(new(540, 900), new(540, 1300));
        Assert.True(game.Manager.GameStarted);
    }

    [Fact]
    public void Near_the_int_limit_prices_and_the_coin_value_saturate_instead_of_wrapping()
    {
        using var game = KnownMenu();
        var m = game.Manager;
        // Level 6 gives 6 × 715,827,882 = 4,294,967,292, past the int limit of 2,147,483,647. The
        // next price passes it too: 100 + 5 × 10 + 2,147,483,646.
        m.Bassic_coin_val = int.MaxValue / 3;
        Save(game, Kind.CoinValue, level: 5, price: int.MaxValue - 1, basePrice: 100);
        game.Store.SetInt("coins", int.MaxValue);

        Buy(game, Kind.CoinValue);

        Assert.Equal(1, game.Store.GetInt("coins"));
        Assert.Equal(int.MaxValue, game.Store.GetInt("coinspurchasedval"));
        Assert.Equal(int.MaxValue, game.Store.GetInt("coinval"));
        Assert.Equal(("Coins Value [ Lvl 6 ]", "2147.5 M", "2147.5 M"), Texts(m, Kind.CoinValue));

        // Paying the saturated price leaves no coins and the price holds at the limit.
        game.Store.SetInt("coins", int.MaxValue);
        Buy(game, Kind.CoinValue);
        Assert.Equal((0, int.MaxValue, 7), (game.Store.GetInt("coins"), game.Store.GetInt("coinspurchasedval"), game.Store.GetInt("coinlvl")));
    }

    [Fact]
    public void Start_up_fills_every_row_from_the_save_for_the_ship_in_play()
    {
        using var game = new HeadlessGame();
        // Keys stored before the first step survive the first run, which still supplies the ones
        // left out, such as ship 3's levels.
        game.Store.SetInt("coinlvl", 1500);
        game.Store.SetInt("coinval", 3000);
        game.Store.SetInt("coinspurchasedval", 2_500_000);
        game.Store.SetInt("bonuslvl", 7);
        game.Store.SetInt("planeselcted", 3);
        game.Store.SetInt("fireratepower3", 1500);
        game.Step(2);
        var m = game.Manager;
        Assert.Equal(("Coins Value [ Lvl 1.5 K ]", "3.0 K", "2.5 M"), Texts(m, Kind.CoinValue));
        Assert.Equal("Bonus Val  [ Lvl 7 ]", Texts(m, Kind.Bonus).label);
        // The bonus value is not worked out from the saved level at start-up: at level 7 the row
        // still shows the plain scene value.
        Assert.Equal(SceneValues.ManagerValues.Bassic_bonus_val.ToString(), Texts(m, Kind.Bonus).value);
        // Ship 3 in play: fire power 13 and fire rate 16 from the first run.
        Assert.Equal(("Power Val  [ Lvl 13 ]", "13"), (Texts(m, Kind.Power).label, Texts(m, Kind.Power).value));
        Assert.Equal(("FireRate Val  [ Lvl 16 ]", "16", "1.5 K"), Texts(m, Kind.FireRate));
    }
}
