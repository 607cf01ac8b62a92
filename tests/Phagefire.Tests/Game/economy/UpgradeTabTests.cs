/*
 * Tests switching between the coin, ship and shop tabs of the menu by tapping them. Opening one
 * tab has to close the panel of the other, and the label colours, tab sprites and the playerup and
 * anypanelactivated flags must follow it. Menu supplies a running game in which no tab has been
 * tapped yet.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.economy.UpgradeStage;

namespace Phagefire.Tests.Game.economy;

public class UpgradeTabTests
{
    private static readonly Color Orange = new(1f, 128f / 255f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    [Fact]
    public void Each_tab_opens_its_panel_and_colours_its_own_labels()
    {
        using var game = Menu();
        var m = game.Manager;
        var coinLabels = new[] { m.coin_value_levelno!, m.bonus_value_levelno! };
        var shipLabels = new[] { m.power_value_levelno!, m.firerate_value_levelno! };
        // Read before any tap, as the colour of an unselected label. The two checks after it make
        // sure that a later match with Orange or Green can only come from a tap.
        var plain = coinLabels[0].Color;
        Assert.NotEqual(Orange, plain);
        Assert.NotEqual(Green, plain);

        game.Tap(Find(game, "ship tab"));
        Assert.True(m.upgrade_ship!.ActiveSelf);
        Assert.False(m.upgrade_coins!.ActiveSelf);
        Assert.All(shipLabels, t => Assert.Equal(Orange, t.Color));
        Assert.All(coinLabels, t => Assert.Equal(plain, t.Color));

        game.Tap(Find(game, "coin tab"));
        Assert.True(m.upgrade_coins.ActiveSelf);
        Assert.False(m.upgrade_ship.ActiveSelf);
        Assert.All(coinLabels, t => Assert.Equal(Green, t.Color));
    }

    [Fact]
    public void The_shop_tab_closes_the_upgrades_opens_the_shop_and_lights_itself()
    {
        using var game = Menu();
        var m = game.Manager;
        game.Tap(Find(game, "coin tab"));
        // Confirms that the flag is set first, so that finding it cleared later shows the shop tab
        // did it.
        Assert.True(m.playerup);

        game.Tap(Find(game, "shop tab"));

        Assert.NotNull(m.shop_panel);
        Assert.True(m.shop_panel.ActiveSelf);
        Assert.True(m.anypanelactivated);
        Assert.False(m.upgrade_coins!.ActiveSelf);
        Assert.False(m.playerup);
        Assert.Same(m.shop_shine_image, m.Shop_image!.Sprite);
        Assert.Same(m.coin_Dull_sprite, m.coin_image!.Sprite);
        Assert.Same(m.ship_Dull_sprite, m.ship_image!.Sprite);
    }
}
