/*
 * Checks the login calendar by writing its two stored values, the active day and the time of the
 * last claim, and reloading scene 0 so that the manager works out the reward again. A claim goes
 * through the calendar panel's buttons, and the results are read from the store, the manager and
 * the day tiles. Moving the game clock alone changes nothing a test can rely on until the scene is
 * reloaded. The tripled claim also passes through the ad double, which the tests fill, fail and
 * finish by hand.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Game.daily;

/// <summary>The seven-day login calendar: its three states, the claim, the tripled claim and one payment a day.</summary>
public sealed class LoginTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0);

    /// <summary>A game whose last claim was <paramref name="sinceClaim"/> ago, on day <paramref name="day"/>, loaded afresh.</summary>
    private static HeadlessGame Game(TimeSpan sinceClaim, int day = 1)
    {
        var game = new HeadlessGame();
        game.Step();
        game.Store.SetInt("rewardactivedate", day);
        // Written relative to the game's own clock, so the gap is exact; the reload has to follow,
        // or the manager would keep what it worked out from the earlier values.
        game.Store.SetString("lastgetrewarddate", LocalTimeText.Format(game.Clock.Now - sinceClaim));
        Reload(game);
        return game;
    }

    private static void Reload(HeadlessGame game)
    {
        game.Scene.LoadScene(0);
        game.Step(2);
    }

    private static void Claim(HeadlessGame game)
    {
        OpenCalendar(game);
        game.Tap(game.Scene.FindByName(LoginUi.ClaimName)!);
    }

    private static void OpenCalendar(HeadlessGame game)
    {
        // Taps only when the panel exists and is hidden, so a calendar that is already open is
        // left as it is.
        if (game.Scene.FindByName(LoginUi.PanelName) is { ActiveSelf: false })
            game.Tap(game.Scene.FindByName("calendar button")!);
    }

    /// <summary>
    /// Days count from 1 and the array from 0, so day 7 is dailyimages[6].
    /// </summary>
    private static SceneObject Tile(HeadlessGame game, int day) => game.Manager.dailyimages[day - 1].Owner;

    [Theory]
    [InlineData(22 * 24.0, true)]   // the first run's start
    [InlineData(24.0, true)]
    [InlineData(23.99, false)]
    [InlineData(0.0, false)]        // the device clock reads the claim time itself
    [InlineData(-5.0, false)]       // the clock was set back
    public void A_claim_is_due_24_hours_after_the_last(double hoursSince, bool due)
    {
        // 24 hours exactly is due, while 23.99 hours is 36 seconds short, more than the few frames
        // of the reload can make up.
        using var game = Game(TimeSpan.FromHours(hoursSince));
        var m = game.Manager;
        Assert.Equal(due ? 200 : 0, m.daily_reward);
        Assert.Equal(due, m.claimbutton!.Interactable);
        Assert.Equal(due, m.claimbuttonmultiply!.Interactable);
        Assert.Equal(due, Tile(game, 1).GetComponent<UIButton>()!.Interactable);
        Assert.Equal(due, game.Scene.FindByName("calendar button badge")!.ActiveSelf);

        int coins = game.Store.GetInt("coins");
        // The button is pressed even when no claim is due, to show that a press then pays nothing.
        Claim(game);
        Assert.Equal(coins + (due ? 200 : 0), game.Store.GetInt("coins"));
    }

    [Fact]
    public void A_first_run_claims_day_one_and_marks_it()
    {
        using var game = new HeadlessGame();
        game.Step(2);
        Claim(game);
        // The starting 3000 plus 200 for day one, which the menu shortens to 3.2k.
        Assert.Equal(3200, game.Store.GetInt("coins"));
        Assert.Equal(2, game.Store.GetInt("rewardactivedate"));
        Assert.True(Tile(game, 1).GetChild(4).ActiveSelf);
        Assert.False(Tile(game, 1).GetChild(3).ActiveSelf);
        Assert.True(game.Manager.spreadcoinwhhel!.ActiveSelf);
        Assert.Equal("3.2k", game.Manager.TotalCoinstext!.Text);
    }

    [Fact]
    public void Day_seven_leads_back_to_day_one()
    {
        using var game = Game(TimeSpan.FromDays(3), day: 7);
        Assert.Equal(1500, game.Manager.daily_reward);
        Claim(game);
        Assert.Equal(1, game.Store.GetInt("rewardactivedate"));
        // The mark belongs on the tile just claimed, although the stored day has already wrapped
        // to 1.
        Assert.True(Tile(game, 7).GetChild(4).ActiveSelf);
    }

    [Fact]
    public void A_claim_at_ten_is_due_again_at_ten_the_next_day_and_missed_days_cost_nothing()
    {
        using var game = Game(TimeSpan.FromDays(30), day: 2);
        // Claiming day 2 stores day 3 and restarts the 24 hours, so the 400 expected below is the
        // reward of day 3.
        Claim(game);
        // One minute short of 24 hours; adding that minute below reaches the limit.
        game.Clock.Now += TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1);
        Reload(game);
        Assert.Equal(0, game.Manager.daily_reward);
        game.Clock.Now += TimeSpan.FromMinutes(1);
        Reload(game);
        Assert.Equal(400, game.Manager.daily_reward);

        // Three days away: the next claim is simply the next day of the cycle.
        game.Clock.Now += TimeSpan.FromDays(3);
        Reload(game);
        // Still 3 after the absence: the stored day moves on with a claim, not with the days that
        // pass.
        Assert.Equal(3, game.Store.GetInt("rewardactivedate"));
        Assert.Equal(400, game.Manager.daily_reward);
    }

    [Fact]
    public void The_tripled_claim_pays_three_times_through_a_video()
    {
        using var game = Game(TimeSpan.FromDays(2));
        var triple = game.Scene.FindByName(LoginUi.TripleName)!;
        OpenCalendar(game);
        // A failed load leaves the offer on screen: a press says so and loads another video.
        game.Ads.FailLoad(AdKind.Rewarded);
        game.Step();
        Assert.True(triple.ActiveInHierarchy);
        // Counted before the press, so the check below sees just the load that the press asks for.
        int loads = game.Ads.LoadRequests.Count;
        game.Tap(triple);
        Assert.True(game.Scene.FindByName("novideo_notice")!.ActiveSelf);
        Assert.Equal(loads + 1, game.Ads.LoadRequests.Count);
        Assert.Empty(game.Ads.Shown);
        Assert.Equal(3000, game.Store.GetInt("coins"));

        game.Ads.Fill(AdKind.Rewarded);
        game.Step();
        game.Tap(triple);
        // The pending reason is kept under this key until the video ends, and it selects the
        // tripled payment.
        Assert.Equal("doublecoinclaim", rewards.instance!.reward_ad);
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        game.Step();

        Assert.Equal(3000 + 600, game.Store.GetInt("coins"));
        // Three times the 200 coins are paid, yet the calendar moves on by one day.
        Assert.Equal(2, game.Store.GetInt("rewardactivedate"));
    }

    [Fact]
    public void A_video_reward_after_the_day_was_claimed_pays_nothing()
    {
        using var game = Game(TimeSpan.FromDays(2));
        OpenCalendar(game);
        game.Ads.Fill(AdKind.Rewarded);
        game.Step();
        game.Tap(game.Scene.FindByName(LoginUi.TripleName)!);
        // The plain claim pays while the video plays.
        game.Manager.dailyloginclaim();
        // By now the plain claim has stored day 2, so the reward finds nothing due: the balance is
        // 3200, not 3800.
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        game.Step();

        Assert.Equal(3000 + 200, game.Store.GetInt("coins"));
        Assert.Equal(2, game.Store.GetInt("rewardactivedate"));
    }
}
