/*
 * Runs the daily event's timer, button and chest in a headless game whose time page is a function
 * the test swaps at will. A test sets the page's reply, loads scene 0 so the window fetches it,
 * then steps a few frames before reading labels, log lines or coins. The chest tests tap the event
 * button first, because the chest is reached through its panel. Balances are measured from the
 * 3000 coins the game starts with.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Game.daily;

/// <summary>The daily gold rush: the window's three states on the network clock, its checks, and its chest.</summary>
public sealed class EventWindowTests
{
    /// <summary>A game whose time page answers <paramref name="time"/>, at the first frame the window has been evaluated.</summary>
    private static HeadlessGame Game(string? time)
    {
        var game = new HeadlessGame();
        game.Network.Respond = _ => time is null ? null : "2026-03-14/" + time;
        // Loads the scene again once the reply is in place, so the window's first check reads this
        // time.
        game.Scene.LoadScene(0);
        game.Step(4);
        return game;
    }

    /// <summary>
    /// Timers on removed objects are skipped, and Single throws unless exactly one live timer is
    /// left.
    /// </summary>
    private static DailyEventTimer Timer(HeadlessGame game) => game.Scene.ComponentsOf<DailyEventTimer>().Single(t => !t.Owner.IsRemoved);

    [Theory]
    [InlineData("09:59:30", false, "Starting Soon : 00:00:2")]
    [InlineData("10:00:00", true, "Event Started! Time Remaining : 11:59:5")]
    [InlineData("21:59:00", true, "Event Started! Time Remaining : 00:00:5")]
    [InlineData("23:00:00", false, "Event is over, comeback tomorrow")]
    [InlineData(null, false, "Checking the time")] // no network time: the button stays as the scene left it, closed
    public void The_window_sets_the_button_and_its_label(string? time, bool usable, string label)
    {
        using var game = Game(time);
        var timer = Timer(game);
        Assert.Equal(usable, timer.timerButton!.Interactable);
        // The labels leave out the last digit because a few frames have already run: at 09:59:30
        // thirty seconds remain, so by now the text reads 20-something.
        Assert.StartsWith(label, timer.timeLabel!.Text);
    }

    [Fact]
    public void A_countdown_that_runs_out_checks_again_and_moves_on()
    {
        using var game = Game("09:59:30");
        var timer = Timer(game);
        // Changed only after the first check, so the timer has to ask again to learn that the
        // window is open.
        game.Network.Respond = _ => "2026-03-14/10:00:01";
        game.StepSeconds(30f);
        game.Step(3);
        Assert.Contains("==> Validating time to make sure no speed hack!", game.Log.Lines);
        Assert.True(timer.timerButton!.Interactable);
        // From 10:00:01 to the close at 22:00:00 leaves 11:59:59, less the frames stepped since.
        Assert.StartsWith("Event Started! Time Remaining : 11:59:5", timer.timeLabel!.Text);
    }

    [Fact]
    public void At_the_closing_second_the_same_frame_ends_the_countdown_and_checks_again()
    {
        using var game = Game("22:00:00");
        var timer = Timer(game);
        Assert.Equal("00:00:00", timer.Timeformat);
        Assert.True(timer.timerButton!.Interactable);
        var lines = game.Log.Lines;
        int validated = lines.ToList().IndexOf("==> Validating time to make sure no speed hack!");
        Assert.True(validated >= 0);
        Assert.Equal("==> Checking the time", lines[validated + 1]);
    }

    [Fact]
    public void The_chest_opens_once_per_network_day()
    {
        using var game = Game("12:00:00");
        game.Tap(game.Scene.FindByName(EventUi.ButtonName)!);
        var open = game.Scene.FindByName("event chest open")!;
        game.Tap(open);
        game.Tap(open);
        Assert.Equal(3000 + SceneValues.EventValues.ChestReward, game.Store.GetInt("coins"));
        Assert.False(open.GetComponent<UIButton>()!.Interactable);

        // The next day on the page opens it again.
        game.Network.Respond = _ => "2026-03-15/12:00:00";
        // The device clock moves with the page, so both agree on the new day.
        game.Clock.Now = new DateTime(2026, 3, 15, 12, 0, 0);
        game.Scene.LoadScene(0);
        game.Step(4);
        game.Tap(game.Scene.FindByName(EventUi.ButtonName)!);
        game.Tap(game.Scene.FindByName("event chest open")!);
        Assert.Equal(3000 + 2 * SceneValues.EventValues.ChestReward, game.Store.GetInt("coins"));
    }

    /// <summary>Network dates the page gives at noon, one scene load each, and whether each may open the chest.</summary>
    [Theory]
    [InlineData(new[] { "2026-03-14", "2026-03-13", "2026-03-14", "2026-03-15", "2026-03-14", "2026-03-15", "2026-03-16" }, 3)]
    [InlineData(new[] { "2026-03-20", "2026-03-14", "2026-03-15", "2026-03-20" }, 1)]
    public void The_chest_pays_only_for_a_day_later_than_its_last_claim(string[] dates, int chests)
    {
        using var game = Game("12:00:00");
        // In the first row the 14th, 15th and 16th pay once each, and going back to the 13th, 14th
        // or a repeated 15th pays nothing. In the second row the 20th pays first, so the earlier
        // dates and its own repeat are refused.
        foreach (var date in dates)
        {
            game.Network.Respond = _ => date + "/12:00:00";
            game.Clock.Now = DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture).AddHours(12);
            game.Scene.LoadScene(0);
            game.Step(4);
            game.Tap(game.Scene.FindByName(EventUi.ButtonName)!);
            game.Tap(game.Scene.FindByName("event chest open")!);
        }
        Assert.Equal(3000 + chests * SceneValues.EventValues.ChestReward, game.Store.GetInt("coins"));
    }

    [Fact]
    public void A_panel_opened_before_the_close_pays_nothing_after_it()
    {
        using var game = new HeadlessGame(new HeadlessOptions { ClockStart = new DateTime(2026, 3, 14, 21, 59, 50) });
        // Reads the clock at each request, so network time advances with the frames.
        game.Network.Respond = _ => NetworkTimeReply.PageText(game.Clock.Now);
        game.Step(4);
        game.Tap(game.Scene.FindByName(EventUi.ButtonName)!);
        var open = game.Scene.FindByName("event chest open")!;
        Assert.True(open.GetComponent<UIButton>()!.Interactable);

        // Fifteen seconds from 21:59:50 passes 22:00:00 with the panel still open.
        game.StepSeconds(15f);
        game.Tap(open);
        Assert.Equal(3000, game.Store.GetInt("coins"));
        Assert.False(open.GetComponent<UIButton>()!.Interactable);
        Assert.Equal("The gold rush is closed. Come back tomorrow!", game.Scene.FindByName("event chest text")!.GetComponent<UIText>()!.Text);
    }
}
