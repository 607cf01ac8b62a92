using Phagefire.Platform;

namespace Phagefire.Tests.Game.daily;

/// <summary>The network clock in the real scene: its fetches, its fields, the instruction panel and its single instance.</summary>
public sealed class NetworkTimeTests
{
    [Theory]
    [InlineData("2019-05-12/13:45:10", "2019/05/12 13:45:10 ", "2019-05-12", "13:45:10")]
    [InlineData("2019-05-12/13:45:10/ignored/too", "2019/05/12 13:45:10 ", "2019-05-12", "13:45:10")]
    [InlineData("no slash here", "", "", "")]
    public void A_page_gives_the_network_time_text(string page, string timeData, string date, string time)
    {
        using var game = new HeadlessGame();
        game.Network.Respond = _ => page;
        game.Step(2);
        game.Network.Requests.Clear();
        game.Scene.LoadScene(0);
        game.Step(3);
        var clock = TimeManager.instance!;
        Assert.Equal((timeData, date, time), (clock._timeData, clock._currentDate, clock._currentTime));
        // The fetch at creation, the one extra fetch of the first frame and the event window's first check.
        Assert.Equal(3, game.Network.Requests.Count);
        // The controller has taken every arrival.
        Assert.False(clock.timegot);
    }

    [Fact]
    public void Offline_the_panel_shows_once_per_run_and_network_arriving_closes_it()
    {
        using var game = new HeadlessGame();
        // Offline from the first frame on: the first fetch tried (the event window's check) finds no network.
        game.Network.IsReachable = false;
        game.Step(2);
        var panel = game.Scene.FindByName("instruct_panel")!;
        Assert.True(panel.ActiveSelf);
        Assert.True(game.Manager.anypanelactivated);
        Assert.Equal(1, game.Store.GetInt("appstarted"));

        // A second load in the same run shows nothing.
        game.Scene.LoadScene(0);
        game.Step(2);
        Assert.False(game.Scene.FindByName("instruct_panel")!.ActiveSelf);
        Assert.False(game.Manager.anypanelactivated);
        Assert.Single(game.Log.Lines, "internet not avalable");

        // A new run may show it again.
        game.Quit();
        Assert.Equal(0, game.Store.GetInt("appstarted"));
    }

    [Fact]
    public void Network_arriving_later_closes_the_panel_and_fetches()
    {
        using var game = new HeadlessGame();
        game.Network.IsReachable = false;
        game.Network.Respond = _ => "2026-03-14/09:00:00";
        game.Step(5);
        var panel = game.Scene.FindByName("instruct_panel")!;
        Assert.True(panel.ActiveSelf);
        game.Network.Requests.Clear();

        game.Network.IsReachable = true;
        game.Step(3);

        Assert.False(panel.ActiveSelf);
        Assert.False(game.Manager.anypanelactivated);
        Assert.Single(game.Network.Requests);
        Assert.Equal("2026/03/14 09:00:00 ", TimeManager.instance!._timeData);
    }

    [Fact]
    public void One_clock_per_scene_across_reloads()
    {
        using var game = new HeadlessGame();
        var first = TimeManager.instance!;
        game.Scene.LoadScene(0);
        game.Step(2);
        var live = game.Scene.ComponentsOf<TimeManager>().Where(t => !t.Owner.IsRemoved).ToList();
        Assert.Equal(TimeManager.instance, Assert.Single(live));
        Assert.NotSame(first, TimeManager.instance);

        // A second clock in the same scene gives way to the live one.
        var rival = game.Scene.CreateObject("rival clock").Add<TimeManager>();
        game.Step();
        Assert.True(rival.Owner.IsRemoved);
        Assert.Same(live[0], TimeManager.instance);
    }
}
