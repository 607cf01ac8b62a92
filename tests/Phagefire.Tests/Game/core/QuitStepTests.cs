namespace Phagefire.Tests.Game.core;

public class QuitStepTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_clears_the_app_started_mark_and_keeps_no_unknown_network_time(bool reachable)
    {
        using var game = new HeadlessGame();
        game.Step(5);
        game.Store.SetString("coinbonuslasttime", "2019/05/12 13:45:10 ");
        game.Store.SetInt("appstarted", 1);
        game.Network.IsReachable = reachable;
        game.Quit();
        // No time has been fetched in this run, so there is nothing to keep either way.
        Assert.Equal("", game.Store.GetString("coinbonuslasttime"));
        Assert.Equal(0, game.Store.GetInt("appstarted"));
        Assert.Equal(reachable, game.Log.Contains("    lasttime "));
    }
}
