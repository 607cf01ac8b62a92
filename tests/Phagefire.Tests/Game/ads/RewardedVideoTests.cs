/*
 * Tests rewarded videos end to end in a headless game: a player asks for a reward, a scripted ad
 * is filled, shown and then earned or closed, and the game grants the reward or refuses it. Hit
 * and Cleared bring a game to the two moments a video can pay for here, an open revive offer and a
 * level-end panel with coins. Each test then raises ad events in a chosen order and checks both
 * the game state and the grant lines in the log, so a grant that is repeated, late or meant for
 * another reward shows up.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.ads;

public class RewardedVideoTests
{
    private const string Granted = "Reward granted: ";

    /// <summary>A level on 4 whose ship has just been hit: the revive offer counts down.</summary>
    private static HeadlessGame Hit(bool videoLoaded, HeadlessOptions? options = null)
    {
        // Options passed in replace the default whole, so a caller that wants the same seed has to
        // set it again.
        var game = new HeadlessGame(options ?? new HeadlessOptions { Seed = 5 });
        game.Store.SetInt("level", 4);
        game.Step(2);
        // Comes before the key press that starts the level, as Cleared does through beforeStart.
        HoldFire(game.Manager);
        if (videoLoaded) game.Ads.Fill(AdKind.Rewarded);
        game.PressKey(Key.Space);
        game.Step();
        HitShip(game);
        Assert.True(game.Manager.revivetime);
        return game;
    }

    // A thread of its own: the game's singletons belong to the test's thread, which must not change under it.
    internal static void OnAnotherThread(Action work)
    {
        // Join makes the work finish before this returns, so a caller can check what has and
        // hasn't been handled yet without a race. An exception thrown inside the work would end
        // the test process instead of failing one test, so assertions belong outside it.
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }

    /// <summary>
    /// Matches the whole line, so for "revive" only "Reward granted: revive" counts and a longer
    /// line holding the same words does not.
    /// </summary>
    private static int Grants(HeadlessGame game, string reason) => game.Log.Lines.Count(l => l == Granted + reason);

    [Fact]
    public void Revive_without_a_video_keeps_its_button_says_so_keeps_revive_pending_and_loads_one_then_the_loaded_video_shows()
    {
        using var game = Hit(videoLoaded: false);
        var m = game.Manager;
        var watch = Named(game, "revive watch");
        var notice = Named(game, "novideo_notice");
        // After a failed load the offer is still there to be taken.
        game.Ads.FailLoad(AdKind.Rewarded);
        game.Step();
        Assert.True(watch.ActiveInHierarchy);

        // Counted after the failed load, so the one extra request below can only come from the
        // tap.
        int loads = game.Ads.LoadRequests.Count;
        game.Tap(watch);
        Assert.Empty(game.Ads.Shown);
        Assert.Equal(loads + 1, game.Ads.LoadRequests.Count);
        Assert.Equal("revive", rewards.instance!.reward_ad);
        Assert.True(notice.ActiveSelf);
        Assert.True(m.revivetime);
        // The extra 0.1 s carries the clock past the moment the notice is due to go.
        game.StepSeconds(adsmanager.NoVideoSeconds + 0.1f);
        Assert.False(notice.ActiveSelf);

        // The new video arrives while the offer is still open: the same button now plays it.
        game.Ads.Fill(AdKind.Rewarded);
        game.Step();
        game.Tap(watch);
        Assert.Equal([AdKind.Rewarded], game.Ads.Shown);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_video_watched_to_the_end_revives_once_and_no_later_or_repeated_reward_grants_again()
    {
        using var game = Hit(videoLoaded: true);
        var m = game.Manager;
        game.Tap(Named(game, "revive watch"));
        var video = game.Ads.LastShown(AdKind.Rewarded);
        // No frame is stepped before the checks: with these options the handlers run inside Earn
        // itself. The second Earn stands for an ad that reports its reward twice.
        video.Earn();
        video.Earn();
        video.Close();
        Assert.False(m.revivetime);
        Assert.True(m.alive);
        Assert.Equal(1, Grants(game, "revive"));

        // Struck again later: a second offer, and an old video's reward buys nothing there.
        game.StepSeconds(5.1f);
        HitShip(game);
        Assert.True(m.revivetime);
        // An offer is open again, so a revive would be possible here. The old video is refused
        // because its reward is already spent, not because there is nothing to pay for.
        video.Earn();
        Assert.True(m.revivetime);
        Assert.Equal(1, Grants(game, "revive"));
    }

    [Fact]
    public void A_revive_reward_that_comes_after_the_countdown_ended_in_game_over_revives_nothing()
    {
        using var game = Hit(videoLoaded: true);
        var m = game.Manager;
        game.Tap(Named(game, "revive watch"));
        // The countdown runs on while the video is showing, so the whole offer time ends in game
        // over.
        game.StepSeconds(Manager.ReviveOfferSeconds);
        Assert.True(m.level_com_panel!.ActiveSelf);
        Assert.Equal(29, game.Store.GetInt("heart"));

        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        game.Step();
        Assert.False(m.alive);
        Assert.True(m.levelend);
        Assert.False(m.player!.ActiveSelf);
        Assert.True(m.level_com_panel.ActiveSelf);
        // The same 29 as before the late reward: it neither gives a heart back nor costs another
        // one.
        Assert.Equal(29, game.Store.GetInt("heart"));
        Assert.Equal(0, Grants(game, "revive"));
    }

    /// <summary>A level on 4 cleared with <paramref name="coins"/>, a video loaded and the level-end panel up.</summary>
    private static HeadlessGame Cleared(int coins)
    {
        var game = Running(level: 4, beforeStart: HoldFire);
        game.Ads.Fill(AdKind.Rewarded);
        // Set by hand before the level ends, so the tests can expect exact sums: 400 when
        // collected, 1200 when tripled.
        game.Manager.coinsgained = coins;
        ClearQuota(game);
        game.StepSeconds(5.05f);
        Assert.True(game.Manager.level_com_panel!.ActiveSelf);
        return game;
    }

    [Fact]
    public void A_double_coins_video_closed_early_pays_nothing_and_its_reward_after_the_coins_were_collected_pays_nothing()
    {
        using var game = Cleared(coins: 400);
        var m = game.Manager;
        int before = game.Store.GetInt("coins");
        game.Tap(Named(game, "multiplied coins"));
        var early = game.Ads.LastShown(AdKind.Rewarded);
        // Closed without Earn, so no reward was due; the panel and its button must stay for
        // another try.
        early.Close();
        Assert.Equal(before, game.Store.GetInt("coins"));
        Assert.True(m.level_com_panel!.ActiveSelf);
        Assert.True(Named(game, "multiplied coins").ActiveSelf);

        // The first video is used up, so a second one has to be filled before the button can show
        // it.
        game.Ads.Fill(AdKind.Rewarded);
        game.Tap(Named(game, "multiplied coins"));
        var late = game.Ads.LastShown(AdKind.Rewarded);
        // Collected while the second video is still open. That settles the level's coins, so the
        // balance must stay at 400 more when the reward arrives.
        game.Tap(Named(game, "collect"));
        Assert.Equal(before + 400, game.Store.GetInt("coins"));
        late.Earn();
        late.Close();
        Assert.Equal(before + 400, game.Store.GetInt("coins"));
        Assert.Equal(0, Grants(game, "doublecoin"));
    }

    [Fact]
    public void A_double_coins_video_watched_to_the_end_pays_three_times_once()
    {
        using var game = Cleared(coins: 400);
        int before = game.Store.GetInt("coins");
        game.Tap(Named(game, "multiplied coins"));
        var video = game.Ads.LastShown(AdKind.Rewarded);
        video.Earn();
        video.Earn();
        // Three times 400, despite the reason's name, and in place of the plain 400 rather than on
        // top of it (that would be 1600). Paying for both Earn calls would give 2400.
        Assert.Equal(before + 1200, game.Store.GetInt("coins"));
        Assert.Equal(1, Grants(game, "doublecoin"));
    }

    [Fact]
    public void A_video_shown_for_one_reason_grants_nothing_once_another_reason_was_asked_for()
    {
        using var game = Hit(videoLoaded: true);
        game.Tap(Named(game, "revive watch"));
        var video = game.Ads.LastShown(AdKind.Rewarded);
        // The player asks for something else before this video's reward arrives.
        Manager.Free_spin_rewardad();
        video.Earn();
        Assert.True(game.Manager.revivetime);
        // Checks only that no revive was granted; whether a spin was is not asserted.
        Assert.Equal(0, Grants(game, "revive"));
    }

    [Fact]
    public void Events_raised_on_another_thread_reach_the_handlers_on_the_main_thread_at_the_next_frame()
    {
        // With this option ad events wait for the next frame, unlike in the other tests, where
        // they act at once.
        using var game = Hit(videoLoaded: false, new HeadlessOptions { Seed = 5, AdEventsViaMainThread = true });
        var m = game.Manager;
        int main = Environment.CurrentManagedThreadId;
        var handled = new List<int>();
        var ad = adsmanager._instance!.rewardedad!;
        // Subscribed before the fill, so the load event is recorded too.
        ad.OnAdLoaded += () => handled.Add(Environment.CurrentManagedThreadId);
        ad.OnUserEarnedReward += _ => handled.Add(Environment.CurrentManagedThreadId);

        OnAnotherThread(() => game.Ads.Fill(AdKind.Rewarded));
        // The other thread has already finished, so an empty list means the event is queued, not
        // still on its way. The ad itself reports loaded at once; only the handlers wait.
        Assert.Empty(handled);
        Assert.True(ad.IsLoaded());
        game.Step();
        Assert.Equal([main], handled);
        Assert.True(game.Log.Contains("HandleRewardedAdLoaded event received"));

        Manager.Revive_rewardad();
        OnAnotherThread(() => game.Ads.Finish(AdKind.Rewarded, rewarded: true));
        // The reward has been raised but no frame has run, so the offer must still be open.
        Assert.True(m.revivetime);
        game.Step();
        Assert.Equal([main, main], handled);
        Assert.False(m.revivetime);
        Assert.True(m.alive);
    }
}
