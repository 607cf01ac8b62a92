using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

public class StartGestureTests
{
    private static readonly Vector2 From = new(540, 900);

    /// <summary>
    /// Hearts and losses are written after the first two frames, so they stand over whatever
    /// start-up has stored.
    /// </summary>
    private static HeadlessGame Menu(int hearts = 30, int userlost = 0)
    {
        var game = new HeadlessGame();
        game.Step(2);
        game.Store.SetInt("heart", hearts);
        game.Store.SetInt("userlost", userlost);
        return game;
    }

    /// <summary>Presses, then moves straight right by <paramref name="pixels"/> in one frame.</summary>
    private static void DragRight(HeadlessGame game, float pixels)
    {
        game.TouchDown(From.X, From.Y);
        // The press needs a frame of its own, so that the start point is known before the finger
        // moves.
        game.Step();
        game.TouchMove(From.X + pixels, From.Y);
        game.Step();
    }

    /// <summary>
    /// The limit is exclusive: exactly 140 pixels does not start the level, 140.5 does.
    /// </summary>
    [Theory]
    [InlineData(140f, false)]
    [InlineData(140.5f, true)]
    [InlineData(500f, true)]
    public void A_drag_longer_than_140_pixels_starts_the_level_in_the_frame_of_the_move(float pixels, bool starts)
    {
        using var game = Menu();
        DragRight(game, pixels);
        Assert.Equal(pixels, game.Manager.distane, 3);
        Assert.Equal(starts, game.Manager.GameStarted);
        Assert.Equal(starts, game.Log.Contains("I am dragging my finger..."));
    }

    [Fact]
    public void Distance_is_measured_from_where_the_touch_began_and_ends_with_the_touch()
    {
        using var game = Menu();
        game.TouchDown(From.X, From.Y);
        game.Step();
        game.TouchMove(From.X + 60, From.Y + 80);
        game.Step();
        Assert.Equal(100f, game.Manager.distane, 3);
        Assert.Equal(new Vector3(From, 0), game.Manager.startpos);
        game.TouchUp();
        game.Step();
        Assert.Equal(0f, game.Manager.distane);
        game.Step(3);
        Assert.False(game.Manager.GameStarted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_hearts_the_panel_opens_once_and_stays_closed_when_its_button_closes_it(bool bySpace)
    {
        using var game = Menu(hearts: 0);
        if (bySpace)
        {
            game.PressKey(Key.Space);
            game.Step();
        }
        else
        {
            DragRight(game, 300);
            game.TouchUp();
            game.Step();
        }
        var panel = game.Manager.NolifePanel!;
        Assert.True(panel.ActiveSelf);
        Assert.True(game.Manager.anypanelactivated);
        Assert.False(game.Manager.GameStarted);

        game.Tap(game.Scene.FindByName("no hearts ok")!);
        game.Step(30);
        Assert.False(panel.ActiveSelf);
        Assert.False(game.Manager.anypanelactivated);

        // Hearts back, but the gesture that was refused is over: the level waits for a new one.
        game.Store.SetInt("heart", 2);
        game.Step(30);
        Assert.False(game.Manager.GameStarted);
        DragRight(game, 300);
        Assert.True(game.Manager.GameStarted);
    }

    [Fact]
    public void A_drag_still_held_when_the_block_goes_starts_the_level()
    {
        using var game = Menu();
        game.Manager.panelactivated_true_fun();
        DragRight(game, 300);
        game.Step(10);
        Assert.False(game.Manager.GameStarted);
        game.Manager.panelactivated_false_fun();
        game.Step();
        Assert.True(game.Manager.GameStarted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swipe_over_a_blocking_panel_starts_nothing_when_it_closes(bool cancelled)
    {
        using var game = Menu();
        game.Tap(game.Scene.FindByName("shop tab")!);
        Assert.True(game.Manager.anypanelactivated);
        DragRight(game, 300);
        if (cancelled) game.TouchCancel();
        else game.TouchUp();
        game.Step();
        game.Tap(game.Scene.FindByName(ShopUi.CloseName)!);
        Assert.False(game.Manager.anypanelactivated);
        game.Step(30);
        Assert.False(game.Manager.GameStarted);
    }

    [Fact]
    public void Ten_lost_levels_refuse_a_drag_silently_but_the_space_key_still_starts()
    {
        using var game = Menu(userlost: 10);
        DragRight(game, 300);
        game.Step(5);
        Assert.False(game.Manager.GameStarted);
        // The no-hearts panel stays shut: the player has 30 hearts here, and the refusal comes
        // from the losses.
        Assert.False(game.Manager.NolifePanel!.ActiveSelf);

        game.PressKey(Key.Space);
        game.Step();
        Assert.True(game.Manager.GameStarted);
    }

    /// <summary>
    /// Nine losses still allow the drag; the hint changes at exactly ten and stays changed above
    /// that.
    /// </summary>
    [Theory]
    [InlineData(9, "drag the ship to start")]
    [InlineData(10, "press space to start")]
    [InlineData(25, "press space to start")]
    public void The_menu_says_how_to_start_while_ten_losses_stop_the_drag(int userlost, string hint)
    {
        using var game = Menu(userlost: userlost);
        game.Step();
        Assert.Equal(hint, game.Manager.PlayHint!.Text);
    }

    [Fact]
    public void A_ship_upgrade_after_ten_losses_brings_back_the_drag_and_its_prompt()
    {
        using var game = Menu(userlost: 10);
        game.Step();
        Assert.Equal("press space to start", game.Manager.PlayHint!.Text);
        game.Tap(game.Scene.FindByName("ship tab")!);
        game.Tap(game.Scene.FindByName(UpgradeUi.PowerBuy)!);
        // The purchase sets the losses back to 0, and both the prompt and the drag depend on that
        // number.
        Assert.Equal(0, game.Store.GetInt("userlost"));
        Assert.Equal("drag the ship to start", game.Manager.PlayHint!.Text);
        DragRight(game, 300);
        Assert.True(game.Manager.GameStarted);
    }

    [Theory]
    [InlineData("ship tab", false)]
    [InlineData("coin tab", false)]
    [InlineData("ship tab", true)]
    public void A_level_start_closes_the_upgrade_panel_left_open(string tab, bool bySpace)
    {
        using var game = Menu();
        var m = game.Manager;
        game.Tap(game.Scene.FindByName(tab)!);
        var panel = tab == "ship tab" ? m.upgrade_ship! : m.upgrade_coins!;
        Assert.True(panel.ActiveSelf);
        if (bySpace)
        {
            game.PressKey(Key.Space);
            game.Step();
        }
        else DragRight(game, 300);
        Assert.True(m.GameStarted);
        Assert.False(m.upgrade_ship!.ActiveSelf);
        Assert.False(m.upgrade_coins!.ActiveSelf);
        // Looks again after two seconds, so that anything delayed which reopened the panel would
        // be noticed.
        game.StepSeconds(2f);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void The_space_key_starts_only_with_hearts_and_no_blocking_panel(int hearts, bool panel, bool starts)
    {
        using var game = Menu(hearts: hearts);
        if (panel) game.Manager.panelactivated_true_fun();
        game.PressKey(Key.Space);
        game.Step();
        Assert.Equal(starts, game.Manager.GameStarted);
    }

    [Fact]
    public void Space_during_a_running_level_runs_the_level_start_again()
    {
        using var game = Menu();
        game.PressKey(Key.Space);
        game.Step(60);
        var flame = game.Manager.player!.GetChild(0);
        // Switched off by hand as a marker: it can be on again only if the level start has run a
        // second time.
        flame.SetActive(false);
        game.PressKey(Key.Space);
        game.Step();
        Assert.True(flame.ActiveSelf);
    }

    [Theory]
    [InlineData("revive offer")]
    [InlineData("lost, panel up")]
    [InlineData("cleared, flying off")]
    [InlineData("cleared, panel up")]
    public void Space_after_the_level_has_ended_gives_the_ship_back_neither_its_controls_nor_its_place(string end)
    {
        using var game = LevelStage.Running();
        var m = game.Manager;
        var ship = m.player!;
        switch (end)
        {
            case "revive offer":
                LevelStage.HitShip(game);
                break;
            case "lost, panel up":
                LevelStage.HitShip(game);
                game.StepSeconds(4.05f);
                break;
            case "cleared, flying off":
                LevelStage.ClearQuota(game);
                game.StepSeconds(2f);
                break;
            default:
                LevelStage.ClearQuota(game);
                game.StepSeconds(5.05f);
                break;
        }
        bool shown = ship.ActiveSelf;
        game.PressKey(Key.Space);
        game.Step();
        Assert.False(ship.GetComponent<Player>()!.Enabled);
        Assert.False(ship.GetChild(0).ActiveSelf);
        Assert.Equal(shown, ship.ActiveSelf);
        Assert.True(m.levelend);
    }

    [Fact]
    public void The_level_start_hands_the_ship_control_and_clears_the_menu()
    {
        using var game = Menu();
        DragRight(game, 300);
        var m = game.Manager;
        Assert.Same(m.ships[0], m.player);
        Assert.True(m.player!.GetChild(0).ActiveSelf);
        // The menu clears in stages: the prompt is gone within 0.45 s, and the lower panel is
        // checked at -8 only after a further seven seconds.
        game.StepSeconds(0.45f);
        Assert.False(m.play_text!.ActiveSelf);
        game.StepSeconds(7f);
        Assert.Equal(-8f, m.down_panel!.Position.Y, 3);
    }
}
