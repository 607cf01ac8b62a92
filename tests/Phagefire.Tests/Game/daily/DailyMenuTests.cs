/*
 * Puts the menu into a covered or started state through the manager, steps the game and checks
 * which daily objects remain active. The state is changed only after two frames, so the buttons
 * must react to a change and not merely start out right.
 */
namespace Phagefire.Tests.Game.daily;

/// <summary>The daily layer's buttons show on the bare menu only, never over a panel or a level.</summary>
public sealed class DailyMenuTests
{
    public enum Cover { None, Shop, Level, UpgradePanel }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.Shop, false)]
    [InlineData(Cover.Level, false)]
    [InlineData(Cover.UpgradePanel, false)]
    public void The_daily_buttons_show_on_the_bare_menu_only(Cover cover, bool shown)
    {
        using var game = new HeadlessGame();
        game.Step(2);
        var m = game.Manager;
        switch (cover)
        {
            case Cover.Shop: m.open_shop_panel(); break;
            case Cover.Level: m.GameStarted = true; break;
            case Cover.UpgradePanel: m.player_up(); break;
        }
        // One frame is all the daily menu gets to follow the new state.
        game.Step();
        Assert.Equal(shown, game.Scene.FindByName("daily menu")!.ActiveSelf);
    }

    [Fact]
    public void The_bonus_pot_slides_off_to_the_right_when_a_level_starts()
    {
        using var game = new HeadlessGame();
        game.Step(2);
        var panel = game.Scene.FindByName("bonus panel")!;
        game.Manager.GameStarted = true;
        game.Manager.UserSlided();
        game.StepSeconds(2f);
        // The pot leaves by moving, so it stays active while the daily menu is switched off.
        Assert.True(panel.ActiveSelf);
        Assert.Equal(6f, panel.Position.X, 3);
        Assert.False(game.Scene.FindByName("daily menu")!.ActiveSelf);
    }
}
