using Phagefire.Platform;

namespace Phagefire.Tests.Game.economy;

/// <summary>The idle bonus pot: the interval, the catch-up for the time away, the away notice and the collect.</summary>
public sealed class IdleBonusTests
{
    private const string QuitTime = "2026/03/14 09:00:00 ";

    /// <summary>A game at the scene's first frame with a rate of 25 and a 60 s interval.</summary>
    private static HeadlessGame Game(string mark = QuitTime)
    {
        var game = new HeadlessGame();
        game.Step();
        // Set after the first frame, when start-up has already run. A tenth of 25 is cut to 2
        // coins per interval.
        game.Store.SetInt("bonusval", 25);
        game.Store.SetString("coinbonuslasttime", mark);
        game.Manager.coin_bonus_coundown_time = 60f;
        game.Manager.coin_bonus_coundown_time_ref = 0f;
        return game;
    }

    /// <summary>A network time arrives in a run that began <paramref name="seconds"/> after the quit time.</summary>
    private static void Arrive(HeadlessGame game, double seconds)
    {
        // The page speaks in whole seconds: its time is the run's start, plus the run so far rounded up.
        var at = new DateTime(2026, 3, 14, 9, 0, 0).AddSeconds(seconds + Math.Ceiling(game.Clock.Elapsed.TotalSeconds));
        // The device has lived through the same time as the page.
        if (at > game.Clock.Now) game.Clock.Now = at;
        game.Network.Respond = _ => at.ToString("yyyy-MM-dd/HH:mm:ss");
        TimeManager.instance!.StartSequence(TimeManager.instance.getTime());
        game.Step(3);
    }

    [Fact]
    public void The_pot_grows_by_a_tenth_of_the_rate_each_interval()
    {
        using var game = Game();
        game.StepSeconds(59.9f);
        Assert.Equal(0, game.Store.GetInt("bonuscoins"));
        // The total is now 60.1 seconds, just past the first interval; the next 60 seconds
        // complete the second.
        game.StepSeconds(0.2f);
        Assert.Equal(2, game.Store.GetInt("bonuscoins"));
        game.StepSeconds(60f);
        Assert.Equal(4, game.Store.GetInt("bonuscoins"));
        Assert.Equal("4", game.Manager.coin_bonus_text!.Text);
    }

    [Fact]
    public void The_pot_shows_its_short_form_from_the_next_addition()
    {
        using var game = Game();
        // The store changes without touching the text. The next addition makes 1498 + 2 = 1500,
        // which is shown shortened.
        game.Store.SetInt("bonuscoins", 1498);
        game.StepSeconds(60.1f);
        Assert.Equal("1.5 K", game.Manager.coin_bonus_text!.Text);
    }

    /// <summary>
    /// An hour holds 60 intervals of 2 coins, so it pays 120. A part of an interval pays nothing,
    /// and a negative absence takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(3600, 120)]
    [InlineData(59, 0)]
    [InlineData(60, 2)]
    [InlineData(-600, 0)] // the page's clock is behind the saved time
    public void The_catch_up_pays_whole_intervals_of_the_time_away(double away, int paid)
    {
        using var game = Game();
        Arrive(game, away);
        Assert.Equal(paid, game.Store.GetInt("bonuscoins"));
    }

    [Fact]
    public void One_absence_is_paid_once_however_many_times_arrive()
    {
        using var game = Game();
        Arrive(game, 3600);
        Assert.Equal(120, game.Store.GetInt("bonuscoins"));
        // The mark moves to the time that paid, at once.
        Assert.Equal(TimeManager.instance!._timeData, game.Store.GetString("coinbonuslasttime"));

        Arrive(game, 3600);
        Arrive(game, 7200);
        game.Scene.LoadScene(0);
        game.Step(3);
        Arrive(game, 9000);

        // The time since the first arrival was play, paid by the interval step alone.
        Assert.Equal(120, game.Store.GetInt("bonuscoins"));
        Assert.StartsWith("2026/03/14 11:30:0", game.Store.GetString("coinbonuslasttime"));
        Assert.Equal(TimeManager.instance!._timeData, game.Store.GetString("coinbonuslasttime"));
    }

    [Fact]
    public void Minutes_played_before_the_network_time_arrives_are_paid_once_by_the_running_pot()
    {
        // Away an hour, then 10 minutes of play before the page answers at all.
        using var game = Game();
        game.StepSeconds(601f);
        Assert.Equal(20, game.Store.GetInt("bonuscoins"));
        game.Network.Respond = _ => NetworkTimeReply.PageText(new DateTime(2026, 3, 14, 10, 10, 3));
        TimeManager.instance!.StartSequence(TimeManager.instance.getTime());
        game.Step(3);
        // The run began at 10:10:03 less the 10 minutes and a few frames played, about 10:00:02: 60 whole intervals away.
        Assert.Equal(20 + 2 * 60, game.Store.GetInt("bonuscoins"));
    }

    [Theory]
    [InlineData(0f, "2026/03/14 10:00:00 ")]
    [InlineData(600.5f, "2026/03/14 10:10:01 ")]
    public void The_quit_saves_the_network_time_moved_on_by_the_time_played_since_it_arrived(float played, string mark)
    {
        using var game = Game();
        game.Network.Respond = _ => "2026-03-14/10:00:00";
        TimeManager.instance!.StartSequence(TimeManager.instance.getTime());
        game.Step();
        game.StepSeconds(played);
        game.Quit();
        // Rounded up to the second: the next absence never counts from before the quit.
        Assert.Equal(mark, game.Store.GetString("coinbonuslasttime"));
    }

    [Fact]
    public void Years_away_hold_the_pot_at_the_limit()
    {
        // About 13.8 million intervals at 10,000 coins each go far beyond an int, and the pot has
        // room for only 5 more. It must stop at the limit and not wrap to a negative number.
        using var game = Game(mark: "2000/01/01 00:00:00 ");
        game.Store.SetInt("bonusval", 100_000);
        game.Store.SetInt("bonuscoins", int.MaxValue - 5);
        Arrive(game, 0);
        Assert.Equal(int.MaxValue, game.Store.GetInt("bonuscoins"));
    }

    /// <summary>
    /// Two days and three hours are 3060 intervals, so 6120 coins, shown as 6.1K. The null row
    /// stands for no notice at all, as 59 seconds add nothing.
    /// </summary>
    [Theory]
    [InlineData(3600, "1 h 0 min away", "+120 in your bonus pot")]
    [InlineData(2 * 86400 + 3 * 3600, "2 d 3 h away", "+6.1K in your bonus pot")]
    [InlineData(59, null, null)]
    public void While_you_were_away_shows_what_the_catch_up_added(double away, string? time, string? coins)
    {
        using var game = Game();
        Arrive(game, away);
        var panel = game.Manager.away_panel!;
        Assert.Equal(time != null, panel.ActiveSelf);
        if (time == null) return;
        Assert.Equal((time, coins), (game.Manager.away_time_text!.Text, game.Manager.away_coins_text!.Text));
        Assert.True(game.Manager.anypanelactivated);

        game.Tap(game.Scene.FindByName("away ok")!);
        Assert.False(panel.ActiveSelf);
        Assert.False(game.Manager.anypanelactivated);
    }

    [Theory]
    [InlineData(32, false)]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void The_away_notice_waits_for_five_minutes_away_but_a_shorter_absence_still_fills_the_pot(double away, bool shown)
    {
        using var game = Game();
        game.Manager.coin_bonus_coundown_time = 10f;
        Arrive(game, away);
        Assert.True(game.Store.GetInt("bonuscoins") > 0);
        Assert.Equal(shown, game.Manager.away_panel!.ActiveSelf);
        Assert.Equal(shown, game.Manager.anypanelactivated);
    }

    [Fact]
    public void A_fresh_install_pays_nothing_and_shows_nothing()
    {
        using var game = Game(mark: "");
        Arrive(game, 3600);
        Assert.Equal(0, game.Store.GetInt("bonuscoins"));
        Assert.False(game.Manager.away_panel!.ActiveSelf);
        Assert.Equal("", game.Store.GetString("coinbonuslasttime"));
    }

    /// <summary>
    /// A new game holds 3000 coins, so a pot of 1500 gives 4500. An empty pot leaves the coins
    /// alone and starts no coin animation.
    /// </summary>
    [Theory]
    [InlineData(0, 3000)]
    [InlineData(1500, 4500)]
    public void Collect_moves_the_pot_into_the_coins(int pot, int coins)
    {
        using var game = Game();
        game.Store.SetInt("bonuscoins", pot);
        game.Tap(game.Scene.FindByName(BonusPotUi.PotName)!);
        Assert.Equal((0, coins), (game.Store.GetInt("bonuscoins"), game.Store.GetInt("coins")));
        Assert.Equal(pot > 0, game.Manager.coinAnimationsBonus!.ActiveSelf);
        if (pot > 0) Assert.Equal("0", game.Manager.coin_bonus_text!.Text);
    }

    [Fact]
    public void The_instruction_panel_ok_gives_up_the_time_away()
    {
        using var game = Game();
        // Cut before the reload, so the new scene starts up with no network to ask for the time.
        game.Network.IsReachable = false;
        game.Scene.LoadScene(0);
        game.Step(3);
        var panel = game.Scene.FindByName("instruct_panel")!;
        panel.SetActive(true);
        game.Step();
        game.Tap(game.Scene.FindByName("instruct ok")!);
        Assert.Equal("", game.Store.GetString("coinbonuslasttime"));
        Assert.False(panel.ActiveSelf);
    }
}
