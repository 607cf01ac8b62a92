/*
 * Walks through the ship screen of the real menu by its buttons: browsing, selecting and buying.
 * The browsed ship and the ship in play are separate, so the tests read the button row for the
 * first and check the whole set of ship, tile and tab picture for the second. Browsing or buying
 * leaves the ship in play alone; only Select changes it.
 */
using static Phagefire.Tests.Game.economy.ShipStage;

namespace Phagefire.Tests.Game.economy;

public class ShipBrowserTests
{
    /// <summary>
    /// At an end the index stays put, yet the press must still redraw the buttons. On page 9 the
    /// ship is unlocked in the store only, so a press that did nothing would leave the old offer
    /// showing.
    /// </summary>
    [Theory]
    [InlineData(0, ShipScreenUi.BackName, 0)]
    [InlineData(0, ShipScreenUi.NextName, 1)]
    [InlineData(9, ShipScreenUi.BackName, 8)]
    [InlineData(9, ShipScreenUi.NextName, 9)]
    public void The_browser_stops_at_both_ends_and_still_refreshes_the_buttons(int from, string button, int to)
    {
        using var game = Screen();
        var m = game.Manager;
        Press(game, ShipScreenUi.NextName, from);
        Assert.Equal(from, m.planeselectno);
        // An unowned ship given to the player behind the screen's back: the buttons show it at the next press.
        game.Store.SetString("plane" + to, "unlock");

        Press(game, button);

        Assert.Equal(to, m.planeselectno);
        Assert.Equal(new[] { to }, PagesShown(m));
        Assert.Equal(to == 0 ? "Selected" : "Select", Buttons(m));
    }

    [Fact]
    public void After_a_fresh_install_only_ships_0_and_1_offer_select_whatever_the_level()
    {
        // A high level alone unlocks nothing here; ships 2 to 9 still have to be bought.
        using var game = Screen(level: 95);
        var offers = new List<string> { Buttons(game.Manager) };
        for (int i = 1; i < 10; i++)
        {
            Press(game, ShipScreenUi.NextName);
            offers.Add(Buttons(game.Manager));
        }
        Assert.Equal(new[] { "Selected", "Select" }.Concat(Enumerable.Repeat("try and buy", 8)), offers);
    }

    [Fact]
    public void Select_reads_Select_on_another_owned_ship_until_pressed_and_takes_the_ship_with_its_tab_tiles_and_rows()
    {
        using var game = Screen();
        var m = game.Manager;
        Press(game, ShipScreenUi.NextName);
        Assert.Equal("Select", Buttons(m));

        Press(game, ShipScreenUi.SelectName);

        Assert.Equal("Selected", Buttons(m));
        Assert.Equal(1, game.Store.GetInt("planeselcted"));
        AssertInPlay(game, 1);
        // It waits where ships wait on the menu, even when the old ship was still gliding there.
        Assert.Equal(Manager.RestingPlace, m.player!.Position);
        Assert.Contains("5", m.power_value_levelno!.Text);
        Assert.Equal(5f, m.damageStore);
        // Ship 0 is still owned but no longer in play, so its button goes back to Select.
        Press(game, ShipScreenUi.BackName);
        Assert.Equal("Select", Buttons(m));
    }

    /// <summary>
    /// Ship 2 costs 10, so exactly 10 is enough and 9 is not; ship 3 costs 15, more than 12.
    /// </summary>
    [Theory]
    [InlineData(12, 2, true)]
    [InlineData(10, 2, true)]
    [InlineData(9, 2, false)]
    [InlineData(12, 3, false)]
    public void Buy_unlocks_the_browsed_ship_for_its_price_or_opens_the_shop_when_diamonds_are_short(int diamonds, int ship, bool bought)
    {
        using var game = Screen(save: s => s.SetInt("diamonds", diamonds));
        var m = game.Manager;
        Press(game, ShipScreenUi.NextName, ship);
        int price = new[] { 5, 5, 10, 15, 20, 25, 30, 35, 40, 45 }[ship];
        Assert.Equal(price.ToString(), m.Plane_buyprice!.Text);

        Press(game, ShipScreenUi.BuyName);

        if (bought)
        {
            Assert.Equal(diamonds - price, game.Store.GetInt("diamonds"));
            Assert.Equal("unlock", game.Store.GetString("plane" + ship));
            // Buying only unlocks: the button offers Select, and ship 0 stays in play until that
            // is pressed.
            Assert.Equal("Select", Buttons(m));
            Assert.Equal((diamonds - price).ToString(), m.diamonds_text_main!.Text);
            Assert.Equal((diamonds - price).ToString(), m.planeselect_diamonds!.Text);
            Assert.True(m.planeselect_screen!.ActiveSelf);
        }
        else
        {
            // A refused purchase takes no diamonds and unlocks nothing. The shop replaces the ship
            // screen, so the menu stays blocked by a panel.
            Assert.Equal(diamonds, game.Store.GetInt("diamonds"));
            Assert.Equal("", game.Store.GetString("plane" + ship));
            Assert.False(m.planeselect_screen!.ActiveSelf);
            Assert.True(m.shop_panel!.ActiveSelf);
            Assert.True(m.anypanelactivated);
        }
        AssertInPlay(game, 0);
    }
}
