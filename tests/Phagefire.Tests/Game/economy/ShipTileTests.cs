/*
 * Tests choosing a ship by touching its tile on the ship screen, from the level gate through to
 * the saved choice and the next launch. Each test gets a running game from Screen, touches tiles
 * with TapTile, then checks both the ship in play and the planeselcted key, since a touch has to
 * move the two together. Timed parts advance only through StepSeconds, so notices and animations
 * move by simulated time.
 */
using System.Numerics;
using static Phagefire.Tests.Game.economy.ShipStage;

namespace Phagefire.Tests.Game.economy;

public class ShipTileTests
{
    /// <summary>
    /// Tile n opens once the level is above 10 × n. Tile 1 is refused at level 10 and opens at 11,
    /// while tile 0 is open from level 1. The notice names 10 × n, the last level still to be
    /// beaten.
    /// </summary>
    [Theory]
    [InlineData(10, 1, "Defeat level 10 to unlock it")]
    [InlineData(11, 1, null)]
    [InlineData(1, 0, null)]
    [InlineData(25, 2, null)]
    [InlineData(25, 3, "Defeat level 30 to unlock it")]
    [InlineData(90, 9, "Defeat level 90 to unlock it")]
    [InlineData(91, 9, null)]
    public void A_tile_takes_its_ship_above_ten_levels_a_ship_else_names_the_level_to_beat(int level, int tile, string? notice)
    {
        using var game = Screen(level);
        var m = game.Manager;

        TapTile(game, tile);

        if (notice == null)
        {
            AssertInPlay(game, tile);
            Assert.Equal(tile, game.Store.GetInt("planeselcted"));
            Assert.False(m.planeunlocktext!.ActiveSelf);
        }
        else
        {
            // A refused touch must leave ship 0 both in play and in the save, or the next launch
            // would bring up a locked ship.
            AssertInPlay(game, 0);
            Assert.Equal(0, game.Store.GetInt("planeselcted"));
            Assert.True(m.planeunlocktext!.ActiveSelf);
            Assert.Equal(notice, NoticeText(m));
        }
    }

    [Fact]
    public void A_second_locked_touch_restarts_the_notice_from_its_own_size()
    {
        using var game = Screen(level: 5);
        var m = game.Manager;
        TapTile(game, 4);
        game.StepSeconds(0.5f);
        TapTile(game, 7);
        Assert.Equal("Defeat level 70 to unlock it", NoticeText(m));

        // The first notice would have gone 1.2 s after the first touch; the second keeps it up.
        game.StepSeconds(1.05f);
        // About 1.55 s have passed since the first touch but only 1.05 s since the second, so a
        // timer left over from the first would already have hidden the notice.
        Assert.True(m.planeunlocktext!.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.False(m.planeunlocktext.ActiveSelf);
        Assert.Equal(Vector3.One, m.planeunlocktext.LocalScale);
    }

    [Fact]
    public void On_a_fresh_install_at_level_25_tile_2_puts_the_ship_in_play_while_the_browser_offers_try_and_buy()
    {
        using var game = Screen(level: 25);
        var m = game.Manager;
        TapTile(game, 2);
        AssertInPlay(game, 2);
        // The tile puts the ship in play by level alone and doesn't count as buying it, so both
        // offers stay.
        Assert.Equal("try and buy", Buttons(m));
        Assert.Equal(new[] { 2 }, PagesShown(m));
    }

    [Fact]
    public void The_new_ship_brings_its_own_upgrade_rows_and_stats_and_a_tile_touched_twice_settles_back()
    {
        // The saved levels differ from each other and from the ship's number, so a row that read
        // the wrong key would show it.
        using var game = Screen(level: 40, save: s => { s.SetInt("fireratelvl3", 51); s.SetInt("powerlvl3", 42); });
        var m = game.Manager;
        TapTile(game, 3);
        TapTile(game, 3);
        game.StepSeconds(1f);

        Assert.Contains("42", m.power_value_levelno!.Text);
        Assert.Contains("51", m.firerate_value_levelno!.Text);
        Assert.Equal(0.0475f, m.Ship_prop!.fire_rate);
        Assert.Equal(42f, m.damageStore);
        Assert.Equal(Vector3.One, m.planeselectpanel!.GetChild(3).LocalScale);
    }

    [Fact]
    public void A_chosen_ship_is_in_play_with_its_tile_marked_after_a_relaunch()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-ships-").FullName;
        try
        {
            using (var first = Screen(level: 35, dataDir: dir)) TapTile(first, 3);
            // The first game is disposed before this one opens the same directory, and this one is
            // disposed at the end of the try block, before the finally deletes the directory.
            using var second = new HeadlessGame(new HeadlessOptions { DataDir = dir });
            second.Step(2);
            AssertInPlay(second, 3);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Locked_tiles_show_their_level_and_dim_their_ship()
    {
        using var game = Screen(level: 21);
        var locks = Enumerable.Range(0, 10).Select(i => Find(game, "tile lock " + i).ActiveSelf).ToArray();
        // At level 21 tiles 0 to 2 are open, because 21 is above 20, and tile 3 is the first one
        // locked. Its label gives the level that opens it, 31, where the notice would name level
        // 30.
        Assert.Equal(new[] { false, false, false, true, true, true, true, true, true, true }, locks);
        Assert.Equal("Lv 31", Find(game, "tile lock level 3").GetComponent<Phagefire.Platform.UIText>()!.Text);
    }

    [Fact]
    public void The_open_screen_blocks_the_start_and_its_close_hands_the_menu_back()
    {
        using var game = Screen();
        var m = game.Manager;
        game.Drag(GameScreen.Of(game, 0f, -3f), GameScreen.Of(game, 0f, 0f));
        game.TouchUp();
        game.Step();
        Assert.False(m.GameStarted);

        Press(game, ShipScreenUi.CloseName);
        Assert.False(m.planeselect_screen!.ActiveSelf);
        Assert.False(m.anypanelactivated);
    }

    [Fact]
    public void A_save_that_names_a_ship_beyond_the_roster_starts_with_the_first_ship_and_plays()
    {
        using var game = new HeadlessGame();
        // The key is written before the first Step so that start-up meets it. Ship 12 lies past
        // the ten tiles, numbered 0 to 9.
        game.Store.SetInt("planeselcted", 12);
        game.Step(2);
        AssertInPlay(game, 0);
        game.PressKey(Phagefire.Platform.Key.Space);
        game.Step(10);
        Assert.True(game.Manager.GameStarted);
    }
}
