/*
 * Checks the revive offer that opens when a virus hits the ship. Hit starts level 4, loads a video
 * if asked and strikes the ship; WatchRevive then taps the watch button and finishes the video
 * with a reward. While revivetime is true the countdown runs from 4 seconds, and it ends either in
 * a revive with five invulnerable seconds or in a lost level. The manager's alive flag is true
 * during that invulnerable time and false again after it. A reward counts only while a request for
 * it is pending.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.core;

public class LevelReviveTests
{
    /// <summary>A level on 4 whose ship has just been hit: the revive offer is open.</summary>
    private static HeadlessGame Hit(bool videoLoaded = true)
    {
        var game = Running(level: 4, beforeStart: HoldFire);
        // Loaded before the hit, so the video is ready when the offer opens.
        if (videoLoaded) game.Ads.Fill(AdKind.Rewarded);
        HitShip(game);
        Assert.True(game.Manager.revivetime);
        return game;
    }

    /// <summary>Presses the offer's watch button and, if the video shows, watches it to the end.</summary>
    private static void WatchRevive(HeadlessGame game)
    {
        game.Tap(Named(game, "revive watch"));
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
    }

    [Fact]
    public void A_hit_opens_the_offer_which_counts_down_from_4_to_the_game_over()
    {
        using var game = Hit();
        var m = game.Manager;
        var ship = m.player!;
        Assert.True(m.revive_panel!.ActiveSelf);
        Assert.False(ship.GetComponent<Player>()!.Enabled);
        Assert.False(ship.GetChild(0).ActiveSelf);

        var shown = new List<string>();
        int frames = 0;
        while (m.revivetime)
        {
            // Adds the text only when it differs from the last one noted, so about sixty frames of
            // "4" become one entry. On the empty list LastOrDefault gives null, which lets the
            // first text in.
            if (shown.LastOrDefault() != m.revive_text!.Text) shown.Add(m.revive_text.Text);
            game.Step();
            frames++;
        }
        Assert.Equal(new[] { "4", "3", "2", "1", "0" }, shown);
        // Four seconds at about 60 steps a second is 240 frames; the range leaves room for
        // rounding in the summed frame times.
        Assert.InRange(frames, 238, 241);
        Assert.False(m.revive_panel.ActiveSelf);
        Assert.True(m.level_com_panel!.ActiveSelf);
        Assert.Equal(29, game.Store.GetInt("heart"));
    }

    [Fact]
    public void The_watched_video_revives_the_ship_invulnerable_for_5_seconds_and_the_level_goes_on()
    {
        using var game = Hit();
        var m = game.Manager;
        var ship = m.player!;
        WatchRevive(game);

        Assert.False(m.revivetime);
        Assert.False(m.levelend);
        Assert.True(m.alive);
        // The countdown is back at its full 4 seconds right after the revive, ready for the next
        // hit.
        Assert.Equal(4f, m.countdown_revive);
        Assert.False(m.revive_panel!.ActiveSelf);
        Assert.True(ship.GetComponent<Player>()!.Enabled);
        Assert.True(ship.GetChild(0).ActiveSelf);
        Assert.Equal(Manager.InvulnerableState, ship.GetComponent<Animator>()!.CurrentState);
        // A revive costs no heart; the heart is taken when the offer runs out.
        Assert.Equal(30, game.Store.GetInt("heart"));

        // Struck during the invulnerable time: nothing happens.
        game.StepSeconds(2f);
        HitShip(game);
        Assert.False(m.revivetime);
        Assert.False(m.levelend);

        // With the 2 seconds above this makes 5.05, just past the invulnerable time.
        game.StepSeconds(3.05f);
        Assert.False(m.alive);
        // The animator is switched off and the colour is back to white, so the ship does not keep
        // a tint from the invulnerable animation.
        Assert.False(ship.GetComponent<Animator>()!.Enabled);
        Assert.Equal(Color.White, ship.GetComponent<SpriteRenderer>()!.Color);
        Assert.False(ship.GetChild(0).ActiveSelf);

        // A later hit offers a second revive with the full countdown.
        HitShip(game);
        Assert.True(m.revivetime);
        Assert.Equal("4", m.revive_text!.Text);
        Assert.True(m.countdown_revive > 3.9f);
    }

    [Fact]
    public void A_video_closed_early_or_a_reward_with_nothing_pending_revives_nothing()
    {
        using var game = Hit();
        var m = game.Manager;
        game.Tap(Named(game, "revive watch"));
        game.Ads.Finish(AdKind.Rewarded, rewarded: false);
        // Closing the video early does not close the offer, so a second video can still be watched
        // below.
        Assert.True(m.revivetime);

        game.Ads.Fill(AdKind.Rewarded);
        WatchRevive(game);
        Assert.False(m.revivetime);
        // Waits out the five invulnerable seconds, because a hit during them would not open a new
        // offer.
        game.StepSeconds(5.1f);
        HitShip(game);
        Assert.True(m.revivetime);
        // The first reward was granted once; one more with no new request grants nothing.
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        Assert.True(m.revivetime);
    }

    [Theory]
    // The last of the quota falls while the offer is open: a revive ends the level as cleared,
    // a countdown that runs out as lost.
    [InlineData(true, 5, 30, 8f)]
    [InlineData(false, 4, 29, 7f)]
    public void A_quota_used_up_during_the_offer_ends_the_level_by_how_the_offer_ends(bool revived, int level, int hearts, float levelChallenges)
    {
        using var game = Hit();
        var m = game.Manager;
        game.Store.SetFloat("challangelevels", 7f);
        // The quota is emptied while the offer is open. The clear is held back, so the challenge
        // count stays at 7 until the offer is settled.
        ClearQuota(game);
        Assert.True(m.revivetime);
        Assert.Equal(7f, game.Store.GetFloat("challangelevels"));

        if (revived) WatchRevive(game);
        // Long enough for either ending: the offer needs 4 seconds to run out, and a clear that
        // starts at the revive needs about 5 to open the panel.
        game.StepSeconds(5.1f);

        Assert.True(m.levelend);
        Assert.True(m.level_com_panel!.ActiveSelf);
        Assert.Equal(level, game.Store.GetInt("level"));
        Assert.Equal(hearts, game.Store.GetInt("heart"));
        Assert.Equal(levelChallenges, game.Store.GetFloat("challangelevels"));
        // The fly-off is checked only after a revive, since a lost level takes the ship away.
        if (revived) Assert.True(m.player!.GetComponent<playercomplete>()!.Enabled);
    }

    [Fact]
    public void A_reloaded_scene_has_one_ad_service_and_no_pending_reason()
    {
        using var game = Hit();
        // Leaves a revive request unfinished, so the reload has a pending reason that it must
        // drop.
        game.Tap(Named(game, "revive watch"));
        game.Manager.loadscene();
        game.Step(2);
        Assert.Null(rewards.instance!.reward_ad);

        // Only the new service hears the SDK.
        int loaded = game.Log.Lines.Count(l => l == "HandleRewardedAdLoaded event received");
        game.Ads.Fill(AdKind.Rewarded);
        // One more line means one listener. If the service from before the reload still listened,
        // the same video would be logged twice.
        Assert.Equal(loaded + 1, game.Log.Lines.Count(l => l == "HandleRewardedAdLoaded event received"));
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        // The finished video belongs to the request made before the reload, so it must not revive
        // the ship in the new scene.
        Assert.False(game.Manager.alive);
    }
}
