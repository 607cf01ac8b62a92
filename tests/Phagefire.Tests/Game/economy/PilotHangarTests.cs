/*
 * Checks that the automatic pilot picks its ship before playing. The hangar works in small steps:
 * each visit does a part and returns true while work remains, with a game frame between visits.
 * Only diamonds earned since its first visit may be spent.
 */
namespace Phagefire.Tests.Game.economy;

public class PilotHangarTests
{
    [Fact]
    public void The_pilot_flies_the_strongest_ship_its_level_has_unlocked_before_it_starts()
    {
        using var game = new HeadlessGame();
        game.Store.SetInt("level", 35);
        var pilot = new Autopilot(game.Scene);
        for (int frame = 0; frame < 60 * 30 && !game.Manager.GameStarted; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
        }
        Assert.True(game.Manager.GameStarted);
        Assert.Equal(3, game.Manager.finalplaneno);
        Assert.Equal(3, game.Store.GetInt("planeselcted"));
        Assert.Same(game.Manager.ships[3], game.Manager.player);
    }

    /// <summary>
    /// The 3 diamonds found at first must not count: 9 + 3 would cover ship 2 at 10, and 24 + 3
    /// would cover ship 5 at 25.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0)]
    [InlineData(10, 2, 10)]
    [InlineData(24, 4, 20)]
    public void The_pilot_takes_the_strongest_ship_it_owns_or_its_earned_diamonds_buy_and_keeps_the_balance_it_found(int earned, int ship, int spent)
    {
        using var game = new HeadlessGame();
        game.Store.SetInt("diamonds", 3);
        game.Step(2);
        var hangar = new PilotHangar(game.Scene, game.Tap);
        // This first visit has to come before the earnings are added, because it fixes the balance
        // to keep.
        Assert.True(hangar.Visit(game.Manager));
        game.Store.SetInt("diamonds", 3 + earned);

        for (int step = 0; step < 300 && hangar.Visit(game.Manager); step++) game.Step();

        var m = game.Manager;
        Assert.Equal(ship, m.finalplaneno);
        Assert.Equal(ship, game.Store.GetInt("planeselcted"));
        Assert.False(m.planeselect_screen!.ActiveSelf);
        Assert.False(m.anypanelactivated);
        Assert.Equal(3 + earned - spent, game.Store.GetInt("diamonds"));
        Assert.Equal("unlock", game.Store.GetString("plane" + ship));
    }
}
