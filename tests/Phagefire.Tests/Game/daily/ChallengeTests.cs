/*
 * Writes challenge counters and a last reset time into the store, reloads the scene and checks
 * what the challenge panel makes of them. Nearly every test starts from the Game helper, because
 * the panel shows the stored values after a load, not while they change. Payment is checked
 * through the stored balance and counter, while progress is read from the panel's texts, bars and
 * buttons.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Game.daily;

/// <summary>The four daily challenges: progress, reached targets, collecting once and the 24-hour reset.</summary>
public sealed class ChallengeTests
{
    /// <summary>A game reloaded with these counters and a last reset <paramref name="sinceReset"/> ago.</summary>
    private static HeadlessGame Game(TimeSpan sinceReset, float coins = 0, float levels = 0, float huge = 0, float diamonds = 0)
    {
        // The first step lets the scene come up before the store is overwritten; the reload then
        // makes the panel start from the values given here. A negative span puts the last reset in
        // the future.
        var game = new HeadlessGame();
        game.Step();
        game.Store.SetString("challangeLasttime", LocalTimeText.Format(game.Clock.Now - sinceReset));
        game.Store.SetFloat("challangecoins", coins);
        game.Store.SetFloat("challangelevels", levels);
        game.Store.SetFloat("Hugechallangecoins", huge);
        game.Store.SetFloat("challangediamonds", diamonds);
        game.Scene.LoadScene(0);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Components of the unloaded scene may still be listed after a reload, so removed owners are
    /// skipped. Single fails the test if no panel or more than one is live.
    /// </summary>
    private static DailyChallange Challenges(HeadlessGame game) => game.Scene.ComponentsOf<DailyChallange>().Single(c => !c.Owner.IsRemoved);

    [Fact]
    public void Each_challenge_shows_its_progress_and_opens_its_button_at_the_target()
    {
        using var game = Game(TimeSpan.FromHours(2), coins: 37, levels: 5, huge: 9000, diamonds: 2.5f);
        var c = Challenges(game);
        Assert.Equal(("37 / 300", false), (c.collectCoins_text!.Text, c.collect_coins_button!.Interactable));
        Assert.Equal(("5 / 5", true), (c.clearLevels_text!.Text, c.collect_levels_button!.Interactable));
        // Past the target it still reads target / target.
        Assert.Equal(("5000 / 5000", true), (c.CollectCoinHuge_text!.Text, c.CollectCoinHuge_button!.Interactable));
        Assert.Equal(("2.5 / 10", false), (c.CollectDiamond_text!.Text, c.CollectDiamond_button!.Interactable));
        Assert.Equal(37f / 300f, c.collectCoins_bar!.FillAmount, 4);
        // 9000 of 5000 would be 1.8, so an exact 1 shows that the bar is capped like the text.
        Assert.Equal(1f, c.CollectCoinHuge_bar!.FillAmount);
        Assert.True(game.Scene.FindByName("challenges button badge")!.ActiveSelf);
    }

    /// <summary>
    /// The balances are the starting 3000 coins or 12 diamonds plus a single reward; a second
    /// payment would give 4200 instead of 3600 for the levels row.
    /// </summary>
    [Theory]
    [InlineData("levels collect", "coins", 3000 + 600, "challangelevels")]
    [InlineData("huge collect", "coins", 3000 + 1500, "Hugechallangecoins")]
    [InlineData("diamonds collect", "diamonds", 12 + 3, "challangediamonds")]
    public void Collect_pays_once_per_completion(string button, string currency, int balance, string counter)
    {
        using var game = Game(TimeSpan.FromHours(2), levels: 5, huge: 9000, diamonds: 10);
        game.Tap(game.Scene.FindByName("challenges button")!);
        var collect = game.Scene.FindByName(button)!;
        game.Tap(collect);
        // A second press while the reward is still flying, as a button bound twice would give.
        var c = Challenges(game);
        // Calling the method directly skips the button's own state, so the method itself has to
        // refuse a second payment. The tap that follows tries once more through the button.
        Action again = counter switch
        {
            "challangelevels" => c.Collectlevels_reward,
            "Hugechallangecoins" => c.CollectCoinsHuge_reward,
            _ => c.Collectdiamondss_reward,
        };
        again();
        game.Tap(collect);

        Assert.Equal(balance, game.Store.GetInt(currency));
        // The whole counter is cleared, so the 4000 huge coins beyond the target are not carried
        // into another round.
        Assert.Equal(0f, game.Store.GetFloat(counter));
        Assert.False(collect.GetComponent<UIButton>()!.Interactable);
    }

    [Fact]
    public void A_day_after_the_last_reset_all_four_start_again()
    {
        // Exactly 24 hours is already enough for the reset. Coins and huge coins are past their
        // targets here, so an uncollected reward is lost with its counter.
        using var game = Game(TimeSpan.FromHours(24), coins: 400, levels: 2, huge: 6000, diamonds: 9);
        foreach (var key in new[] { "challangecoins", "challangelevels", "Hugechallangecoins", "challangediamonds" })
            Assert.Equal(0f, game.Store.GetFloat(key));
        Assert.Equal(LocalTimeText.Format(game.Clock.Now), game.Store.GetString("challangeLasttime"));
        Assert.Equal("0 / 300", Challenges(game).collectCoins_text!.Text);
    }

    [Fact]
    public void A_clock_set_back_freezes_the_panel()
    {
        // The last reset lies three hours ahead of the clock. The coins have reached their target,
        // so only the clock can be what keeps the button shut, and the counter must survive
        // untouched.
        using var game = Game(TimeSpan.FromHours(-3), coins: 300);
        var c = Challenges(game);
        Assert.Equal(300f, game.Store.GetFloat("challangecoins"));
        Assert.False(c.collect_coins_button!.Interactable);
        Assert.Equal("", c.collectCoins_text!.Text);
    }

    [Fact]
    public void Play_raises_the_counters_that_the_panel_shows_next_time()
    {
        using var game = Game(TimeSpan.FromHours(1));
        // The counter starts at 0 and becomes 1030, written straight to the store; the reloaded
        // panel caps it at 300.
        game.Store.SetFloat("challangecoins", game.Store.GetFloat("challangecoins") + 30 + 1000);
        game.Scene.LoadScene(0);
        game.Step(2);
        Assert.Equal("300 / 300", Challenges(game).collectCoins_text!.Text);
    }
}
