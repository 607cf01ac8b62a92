/*
 * Checks the daily heart timer by placing the device clock at exact moments and running the one
 * frame that reads it. The timer measures from a saved start: the text counts down the rest of 24
 * hours, and an expiry pays five hearts and makes that moment the new start. The tests compare the
 * countdown, the saved hearts and the saved start after each jump.
 */
using static Phagefire.Tests.Game.economy.HeartShopStage;

namespace Phagefire.Tests.Game.economy;

public class HeartTimerTests
{
    /// <summary>
    /// The text is 24 hours less the time since the start: 7 h 55 min 1 s leaves 16 : 04 : 59.
    /// Exactly 24 hours already counts as expired.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "23 : 59 : 59", 0)]
    [InlineData(7, 55, 1, "16 : 04 : 59", 0)]
    [InlineData(23, 59, 0, "00 : 01 : 00", 0)]
    [InlineData(23, 59, 59, "00 : 00 : 01", 0)]
    // The paying frame shows zero rather than time overdue; however long the absence, one expiry pays 5.
    [InlineData(24, 0, 0, "00 : 00 : 00", 5)]
    [InlineData(72, 0, 0, "00 : 00 : 00", 5)]
    [InlineData(72, 30, 15, "00 : 00 : 00", 5)]
    public void The_countdown_shows_the_time_left_and_an_expiry_pays_five_hearts_once(int hours, int minutes, int seconds, string shown, int paid)
    {
        using var game = Menu(hearts: 30);
        var m = game.Manager;
        var at = Start + new TimeSpan(hours, minutes, seconds);

        FrameAt(game, at);
        Assert.Equal(shown, m.hearttime!.Text);
        Assert.Equal(30 + paid, Saved(game, "heart"));
        Assert.Equal((30 + paid).ToString(), m.hearttextinheartpanel!.Text);

        // The next 24 hours start at the payment, to the second.
        var restart = paid > 0 ? at : Start;
        Assert.Equal(LocalTimeText.Format(restart), game.Store.GetString("heartlastdate"));
        Assert.Equal(restart, m.heartlastdate);
        // Further frames must not pay again for the same expiry, and the countdown must be running
        // from the new start.
        game.Step(60);
        Assert.Equal(30 + paid, Saved(game, "heart"));
        if (paid > 0) Assert.Equal("23 : 59 : 59", m.hearttime.Text);
    }

    [Fact]
    public void The_next_refill_comes_a_full_day_after_the_last_payment()
    {
        using var game = Menu(hearts: 3);
        var paidAt = Start + TimeSpan.FromHours(50);
        FrameAt(game, paidAt);
        // This is 36 seconds short of a day after the payment, but 73.99 hours after the first
        // start. Had the new period been counted from the 48-hour mark, it would have paid here
        // already.
        FrameAt(game, paidAt + TimeSpan.FromHours(23.99));
        Assert.Equal(8, Saved(game, "heart"));
        FrameAt(game, paidAt + TimeSpan.FromHours(24));
        Assert.Equal(13, Saved(game, "heart"));
    }

    [Fact]
    public void A_clock_set_back_freezes_the_timer_and_its_countdown_until_it_passes_the_start_again()
    {
        using var game = Menu(hearts: 30);
        var m = game.Manager;
        FrameAt(game, Start + TimeSpan.FromHours(2));
        Assert.Equal("22 : 00 : 00", m.hearttime!.Text);

        // With the clock behind the start, the last text stays, nothing is paid and the saved
        // start is not rewritten, whether the jump is hours or weeks.
        foreach (var back in new[] { Start - TimeSpan.FromHours(3), Start - TimeSpan.FromDays(40) })
        {
            FrameAt(game, back);
            game.Step(30);
            Assert.Equal("22 : 00 : 00", m.hearttime.Text);
            Assert.Equal(30, Saved(game, "heart"));
            Assert.Equal(LocalTimeText.Format(Start), game.Store.GetString("heartlastdate"));
        }
        // The start itself is not yet later than the start.
        FrameAt(game, Start);
        Assert.Equal("22 : 00 : 00", m.hearttime.Text);
        FrameAt(game, Start + TimeSpan.FromSeconds(1));
        Assert.Equal("23 : 59 : 59", m.hearttime.Text);

        // The expiry still falls 24 hours after the original start, so setting the clock back
        // neither moved nor delayed it.
        FrameAt(game, Start + TimeSpan.FromHours(24));
        Assert.Equal(35, Saved(game, "heart"));
    }

    [Fact]
    public void An_unreadable_saved_start_pays_one_refill_and_saves_a_readable_start()
    {
        using var game = new HeadlessGame();
        // Saved before the first frame, so start-up meets the bad text. It pays 5 on top of 2 and
        // replaces the text with a date that can be parsed.
        game.Store.SetString("heartlastdate", "not a date");
        game.Store.SetInt("heart", 2);
        game.Step(2);
        Assert.Equal(7, Saved(game, "heart"));
        Assert.True(LocalTimeText.TryParse(game.Store.GetString("heartlastdate"), out var restart));
        Assert.Equal(game.Manager.heartlastdate, restart);
        game.Step(120);
        Assert.Equal(7, Saved(game, "heart"));
    }
}
