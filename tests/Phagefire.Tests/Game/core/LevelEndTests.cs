/*
 * Checks what the end of a level saves, shows and pays out. Ended plays a level 4 to its end
 * panel, by a clear or by a revive offer that runs out, after setting the store to known values.
 * The tests then read the panel and the store, or tap one of its two collect buttons. A payout
 * starts the coin spray if the scene has one and reloads the scene otherwise; the multiplied
 * payout first needs a rewarded video watched to its end.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.core;

public class LevelEndTests
{
    /// <summary>
    /// A level on 4 with <paramref name="coins"/> gained, ended by a clear or by a revive offer that ran
    /// out, with its panel up; the saved counters hold known values just before the end.
    /// </summary>
    private static HeadlessGame Ended(bool cleared, int coins, bool videoLoaded = false)
    {
        var game = Running(level: 4);
        var m = game.Manager;
        var store = game.Store;
        store.SetInt("heart", 10);
        store.SetInt("userlost", 3);
        // The four challenge counters start at 7 and not 0, so the tests can tell adding to a
        // counter from overwriting it.
        foreach (var key in new[] { "challangelevels", "challangediamonds", "challangecoins", "Hugechallangecoins" })
            store.SetFloat(key, 7f);
        // The video is loaded before the level ends, so it is already there when the panel decides
        // whether to show the multiplied offer.
        if (videoLoaded) game.Ads.Fill(AdKind.Rewarded);
        m.coinsgained = coins;
        if (cleared)
        {
            ClearQuota(game);
            // Just past the five seconds a clear takes to open the panel.
            game.StepSeconds(5.05f);
        }
        else
        {
            HitShip(game);
            // Just past the four second countdown of the revive offer, which nobody accepts here.
            game.StepSeconds(4.05f);
        }
        Assert.True(m.level_com_panel!.ActiveSelf);
        return game;
    }

    /// <summary>
    /// A lost level with 60000 coins adds 1000 to challangecoins and 50000 to Hugechallangecoins,
    /// so they end at 1007 and 50007. The text is not capped and reads 60.0K.
    /// </summary>
    [Theory]
    // A cleared level shows exactly 1000 in plain digits, a lost one 1.0K; the challenges take at most 1000 and 50000.
    [InlineData(true, 1000, "1000", 1000f, 1000f)]
    [InlineData(false, 1000, "1.0K", 1000f, 1000f)]
    [InlineData(true, 999, "999", 999f, 999f)]
    [InlineData(false, 60000, "60.0K", 1000f, 50000f)]
    [InlineData(true, 0, "0", 0f, 0f)]
    public void The_level_end_saves_its_counters_and_shows_the_coins(bool cleared, int coins, string shown, float challenge, float huge)
    {
        using var game = Ended(cleared, coins);
        var store = game.Store;
        Assert.Equal(shown, game.Manager.levelcom_coins_text!.Text);
        Assert.Equal(7f + challenge, store.GetFloat("challangecoins"));
        Assert.Equal(7f + huge, store.GetFloat("Hugechallangecoins"));
        // Only a cleared level counts for the level challenges and raises the level; only a lost one costs a heart.
        Assert.Equal(cleared ? 8f : 7f, store.GetFloat("challangelevels"));
        Assert.Equal(cleared ? 8f : 7f, store.GetFloat("challangediamonds"));
        Assert.Equal(cleared ? 5 : 4, store.GetInt("level"));
        Assert.Equal(cleared ? 10 : 9, store.GetInt("heart"));
        // A clear sets userlost back to 0, while a loss adds one to the 3 stored by Ended.
        Assert.Equal(cleared ? 0 : 4, store.GetInt("userlost"));
        Assert.Equal(1, game.Scene.Tweens.CountOn(game.Manager.level_com_panel!.GetChild(2)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cleared_and_a_lost_level_each_have_their_own_title(bool cleared)
    {
        using var game = Ended(cleared, coins: 50);
        var m = game.Manager;
        Assert.Equal(cleared, m.LevelWonTitle!.Owner.ActiveInHierarchy);
        Assert.Equal(!cleared, m.LevelLostTitle!.ActiveInHierarchy);
        Assert.Equal(cleared, m.LevelWonRays!.ActiveInHierarchy);
        // The title names the level just played, 4, although the store already holds 5 by now.
        if (cleared) Assert.Equal("Level 4 complete!", m.LevelWonTitle.Text);
        else Assert.Equal("Ship lost: one heart spent", m.LevelLostTitle.GetComponent<UIText>()!.Text);
        Assert.NotEqual(m.LevelWonTitle.Color, m.LevelLostTitle.GetComponent<UIText>()!.Color);
        // Both outcomes use the same panel image and swap its sprite, so the check is on which
        // sprite it holds.
        Assert.Same(cleared ? m.LevelWonFrame : m.LevelLostFrame, m.level_com_panel!.GetChild(2).GetComponent<UIImage>()!.Sprite);
        Assert.NotSame(m.LevelWonFrame, m.LevelLostFrame);
    }

    /// <summary>
    /// The offer shows three times the coins: 400 gives 1.2K and 333 gives 999. A null in the last
    /// column means the offer must be hidden, for lack of a video or of coins.
    /// </summary>
    [Theory]
    [InlineData(true, true, 400, "1.2K")]
    [InlineData(false, true, 400, "1.2K")]
    [InlineData(false, true, 333, "999")]
    [InlineData(true, false, 400, null)]
    [InlineData(false, true, 0, null)]
    public void The_multiplied_coins_offer_shows_only_with_a_video_loaded_and_coins_to_multiply(bool cleared, bool videoLoaded, int coins, string? offered)
    {
        using var game = Ended(cleared, coins, videoLoaded);
        var text = game.Manager.levelcom_coinsdouble_text!;
        Assert.Equal(offered != null, text.Owner.Parent!.ActiveSelf);
        if (offered != null) Assert.Equal(offered, text.Text);
    }

    [Fact]
    public void A_lost_level_clears_the_field_and_takes_the_ship_away()
    {
        using var game = Running();
        var m = game.Manager;
        var booster = game.Scene.CreateObject("booster");
        booster.Tag = "booster";
        HitShip(game);
        // Viruses are still there just after the hit, so the empty field below is the work of the
        // level end and not of a level that had none.
        Assert.NotEmpty(Viruses(game));
        game.StepSeconds(4.05f);
        Assert.Empty(Viruses(game));
        Assert.True(booster.IsRemoved);
        Assert.False(m.player!.ActiveSelf);
        Assert.False(m.revivetime);
        Assert.True(m.levelend);
    }

    [Fact]
    public void Collecting_no_coins_reloads_the_scene_at_once()
    {
        using var game = Ended(cleared: true, coins: 0);
        int coins = game.Store.GetInt("coins");
        game.Tap(Named(game, "collect"));
        // The first load is the one that started the game, so 2 means a single reload.
        Assert.Equal(2, game.Scene.LoadCount);
        Assert.Equal(coins, game.Store.GetInt("coins"));
        // Manager is read from the game again here, so the check sees the reloaded level and not
        // the ended one.
        Assert.False(game.Manager.levelend);
    }

    [Fact]
    public void Collecting_pays_the_coins_once_starts_the_spray_and_refreshes_the_counters()
    {
        using var game = Ended(cleared: false, coins: 300);
        var m = game.Manager;
        var spray = game.Scene.CreateObject("spreadcoins");
        spray.SetActive(false);
        // The test gives the manager a plain object as its spray, so no coins fly and the scene
        // stays loaded. That leaves the panel up for the second tap.
        m.spreadcoins = spray;
        int before = game.Store.GetInt("coins");
        var collect = Named(game, "collect");

        game.Tap(collect);
        Assert.Equal(before + 300, game.Store.GetInt("coins"));
        Assert.True(spray.ActiveSelf);
        Assert.True(m.coindestination_uppercoin!.ActiveSelf);
        // The counter shows the new total at once: 3000 from the first run plus 300 is 3.3K.
        Assert.Equal("3.3K", m.TotalCoinstext!.Text);
        Assert.Equal(1, game.Scene.LoadCount);

        // The panel is still up while the spray plays; a second tap must not pay again.
        game.Tap(collect);
        Assert.Equal(before + 300, game.Store.GetInt("coins"));
    }

    [Fact]
    public void Without_a_spray_in_the_scene_a_payout_reloads_at_once()
    {
        using var game = Ended(cleared: true, coins: 120);
        // With no spray to wait for, the payout has to do the reload itself, or the player would
        // stay on the ended level.
        game.Manager.spreadcoins = null;
        int before = game.Store.GetInt("coins");
        game.Tap(Named(game, "collect"));
        Assert.Equal(before + 120, game.Store.GetInt("coins"));
        Assert.Equal(2, game.Scene.LoadCount);
    }

    [Fact]
    public void The_multiplied_collect_pays_three_times_after_the_video_and_nothing_if_it_is_closed_early()
    {
        using var game = Ended(cleared: true, coins: 400, videoLoaded: true);
        var m = game.Manager;
        var offer = m.levelcom_coinsdouble_text!.Owner.Parent!;
        int before = game.Store.GetInt("coins");

        game.Tap(offer);
        // The reason for the video is kept in reward_ad until the reward arrives, and it decides
        // what the reward pays for.
        Assert.Equal("doublecoin", rewards.instance!.reward_ad);
        Assert.Single(game.Ads.Shown);
        // A video closed early pays nothing and leaves the panel up, so the offer can be tapped
        // again.
        game.Ads.Finish(AdKind.Rewarded, rewarded: false);
        game.Step();
        Assert.Equal(before, game.Store.GetInt("coins"));
        Assert.True(m.level_com_panel!.ActiveSelf);

        // Another video is loaded for the second try, since the first has been shown.
        game.Ads.Fill(AdKind.Rewarded);
        game.Tap(offer);
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        // Three times 400 is 1200, paid as soon as the reward arrives. The reason is cleared with
        // it, so a further reward has nothing to pay for.
        Assert.Equal(before + 1200, game.Store.GetInt("coins"));
        Assert.Null(rewards.instance!.reward_ad);
        // The coin spray plays first; its last coin reloads the scene.
        game.StepSeconds(2.5f);
        Assert.Equal(2, game.Scene.LoadCount);
    }

    [Fact]
    public void After_a_video_closed_early_the_plain_collect_still_pays()
    {
        using var game = Ended(cleared: true, coins: 400, videoLoaded: true);
        int before = game.Store.GetInt("coins");
        game.Tap(game.Manager.levelcom_coinsdouble_text!.Owner.Parent!);
        game.Ads.Finish(AdKind.Rewarded, rewarded: false);
        // The plain button must not be blocked by the unfinished video, and it pays the single
        // amount of 400.
        game.Tap(Named(game, "collect"));
        Assert.Equal(before + 400, game.Store.GetInt("coins"));
    }
}
