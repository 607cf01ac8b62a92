/*
 * Tests lending a ship for one level in return for a rewarded video. Tried brings the game to the
 * point where the video is showing and the reward is pending; each test then ends the video with
 * Ads.Finish and checks what was lent. The loan lives in the plane4try key, apart from the
 * player's own choice in planeselcted, so the earlier ship can return when the level ends.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.economy.ShipStage;

namespace Phagefire.Tests.Game.economy;

public class ShipTrialTests
{
    /// <summary>The ship screen on ship 4, with a video loaded, and try pressed.</summary>
    private static HeadlessGame Tried()
    {
        var game = Screen();
        game.Ads.Fill(AdKind.Rewarded);
        Press(game, ShipScreenUi.NextName, 4);
        Press(game, ShipScreenUi.TryName);
        Assert.Equal(new[] { AdKind.Rewarded }, game.Ads.Shown);
        // The pending reward is held in the shared rewards instance, and a completed video must
        // leave it null again.
        Assert.Equal("tryplane", rewards.instance!.reward_ad);
        return game;
    }

    [Fact]
    public void A_watched_trial_video_lends_the_ship_for_the_next_level_without_making_it_the_players_choice()
    {
        using var game = Tried();
        var m = game.Manager;
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);

        Assert.Equal(1, game.Store.GetInt("plane4try"));
        AssertInPlay(game, 4);
        // The saved choice stays at 0 while ship 4 is in play; this is what brings ship 0 back
        // after the trial.
        Assert.Equal(0, game.Store.GetInt("planeselcted"));
        Assert.Equal("", game.Store.GetString("plane4"));
        Assert.False(m.planeselect_screen!.ActiveSelf);
        Assert.False(m.anypanelactivated);
        Assert.Null(rewards.instance!.reward_ad);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trial_ends_with_its_level_won_or_lost(bool cleared)
    {
        using var game = Tried();
        var m = game.Manager;
        game.Ads.Finish(AdKind.Rewarded, rewarded: true);
        game.PressKey(Key.Space);
        game.Step();
        Assert.True(m.GameStarted);
        Assert.Same(m.ships[4], m.player);

        if (cleared)
        {
            // Emptying the counter and calling Remaining_virus clears the level without any
            // shooting.
            m.viruscounter = 0;
            m.Remaining_virus();
            game.StepSeconds(5.05f);
        }
        else
        {
            // An object tagged virus, placed on the player with a collider, loses the level by
            // contact.
            var virus = game.Scene.CreateObject("striker");
            virus.Tag = "virus";
            virus.Position = m.player!.Position;
            virus.Add<CircleCollider>(c => c.Radius = 0.3f);
            game.StepSeconds(4.1f);
        }
        m.coinsgained = 0;
        game.Tap(Find(game, "collect"));
        Assert.Equal(2, game.Scene.LoadCount);
        // Collect has loaded the scene again; these steps run its start-up, which must come before
        // the ship in play is checked.
        game.Step(2);

        Assert.Equal(0, game.Store.GetInt("plane4try"));
        AssertInPlay(game, 0);
        Open(game);
        Press(game, ShipScreenUi.NextName, 4);
        Assert.Equal("try and buy", Buttons(game.Manager));
    }

    [Fact]
    public void A_trial_reward_that_arrives_after_the_screen_closed_and_the_level_began_lends_nothing()
    {
        using var game = Tried();
        // The order matters: the screen closes and the level starts while the video is still
        // pending, so the reward arrives with a level already running.
        Press(game, ShipScreenUi.CloseName);
        game.PressKey(Key.Space);
        game.Step();
        Assert.True(game.Manager.GameStarted);

        game.Ads.Finish(AdKind.Rewarded, rewarded: true);

        Assert.Equal(0, game.Store.GetInt("plane4try"));
        Assert.Same(game.Manager.ships[0], game.Manager.player);
    }

    [Fact]
    public void A_trial_video_closed_early_lends_nothing()
    {
        using var game = Tried();
        game.Ads.Finish(AdKind.Rewarded, rewarded: false);
        Assert.Equal(0, game.Store.GetInt("plane4try"));
        AssertInPlay(game, 0);
        Assert.True(game.Manager.planeselect_screen!.ActiveSelf);
        Assert.Equal("try and buy", Buttons(game.Manager));
    }
}
