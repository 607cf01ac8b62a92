/*
 * Checks pausing a level: by key, by corner button or by the window losing focus, and leaving the
 * pause by resuming or going back to the menu. Most tests start from Level, pause through the
 * Pause helper, let time pass, and compare positions, the revive countdown or the store with
 * values read earlier. The overlay, the corner button and the question before leaving are found by
 * name, whether or not they are showing.
 */
using Phagefire.Platform;
using Phagefire.Tests.Game.core;
using static Phagefire.Tests.Game.sound.SoundStage;

namespace Phagefire.Tests.Game.ui;

public class LevelPauseTests
{
    /// <summary>
    /// Named skips only removed objects, so this finds the overlay while it is hidden too and its
    /// ActiveSelf can be checked either way.
    /// </summary>
    private static SceneObject Overlay(HeadlessGame game) => Named(game, PauseUi.OverlayName);

    /// <summary>A running level a second in, with viruses on the field.</summary>
    private static HeadlessGame Level()
    {
        var game = LevelStage.Running();
        LevelStage.StepToNextGroup(game);
        game.StepSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// The key and the lost focus are input that needs a frame to act, hence their steps. A word
    /// not listed here pauses nothing, and the caller's check of Paused then fails.
    /// </summary>
    private static void Pause(HeadlessGame game, string how)
    {
        switch (how)
        {
            case "key":
                game.PressKey(Key.Pause);
                game.Step();
                break;
            case "button":
                game.Tap(Named(game, PauseUi.ButtonName));
                break;
            case "focus":
                game.Scene.Input.FeedFocusLost();
                game.Step();
                break;
        }
    }

    [Theory]
    [InlineData("key")]
    [InlineData("button")]
    [InlineData("focus")]
    public void A_running_level_pauses_under_the_overlay_and_stands_still_until_resumed(string how)
    {
        using var game = Level();
        Pause(game, how);
        Assert.True(game.Scene.Paused);
        Assert.True(Overlay(game).ActiveSelf);
        Assert.False(Named(game, PauseUi.ButtonName).ActiveSelf);

        var viruses = LevelStage.Viruses(game);
        // ToList takes the positions now; a lazy Select would read them again at each comparison
        // and could never show a change.
        var at = viruses.Select(v => v.Position).ToList();
        var ship = game.Manager.player!;
        var shipAt = ship.Position;
        // A finger dragged across the field while paused moves nothing.
        game.Drag(new(300, 500), new(800, 700));
        game.TouchUp();
        game.StepSeconds(3f);
        Assert.Equal(at, viruses.Select(v => v.Position));
        Assert.Equal(shipAt, ship.Position);
        Assert.False(game.Manager.levelend);

        game.Tap(Named(game, PauseUi.ResumeName));
        Assert.False(game.Scene.Paused);
        Assert.False(Overlay(game).ActiveSelf);
        game.StepSeconds(0.5f);
        Assert.NotEqual(at, viruses.Where(v => !v.IsRemoved).Select(v => v.Position));
        Assert.True(Named(game, PauseUi.ButtonName).ActiveSelf);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("focus")]
    public void The_revive_offer_s_countdown_stands_still_while_paused(string how)
    {
        using var game = Level();
        LevelStage.HitShip(game);
        var m = game.Manager;
        Assert.True(m.revivetime);
        game.StepSeconds(1f);
        Pause(game, how);
        Assert.True(game.Scene.Paused);
        // Read after the pause has begun, so the ten seconds that follow must leave it exactly
        // equal.
        float left = m.countdown_revive;
        // Far past the offer's few seconds.
        game.StepSeconds(10f);
        Assert.True(m.revivetime);
        Assert.Equal(left, m.countdown_revive);

        game.Tap(Named(game, PauseUi.ResumeName));
        game.StepSeconds(1f);
        // The countdown goes on from where it stopped: about two seconds of play have used it up
        // in part, and the offer still stands.
        Assert.True(m.countdown_revive < left);
        Assert.True(m.revivetime);
    }

    [Fact]
    public void The_corner_button_shows_only_once_the_menu_coin_counter_has_slid_away()
    {
        using var game = LevelStage.Running();
        var button = Named(game, PauseUi.ButtonName);
        var upper = game.Manager.Upper_panel!;
        // Without this flag the loop would pass even if the button never appeared.
        bool shown = false;
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            game.Step();
            if (!button.ActiveSelf) continue;
            shown = true;
            // Checked in each frame that shows the button, so it may not appear while the counter
            // is still sliding towards 6.
            Assert.Equal(6f, upper.Position.Y, 3);
        }
        Assert.True(shown);
        // The key pauses before the button is there.
        using var early = LevelStage.Running();
        Pause(early, "key");
        Assert.True(early.Scene.Paused);
    }

    [Fact]
    public void The_pause_key_resumes_too_and_pauses_nothing_on_the_menu()
    {
        using var game = Level();
        // The same key pauses and then resumes, which leaves the level running with the overlay
        // hidden.
        Pause(game, "key");
        Pause(game, "key");
        Assert.False(game.Scene.Paused);
        Assert.False(Overlay(game).ActiveSelf);

        using var menu = Launch();
        Pause(menu, "key");
        Pause(menu, "focus");
        Assert.False(menu.Scene.Paused);
        Assert.False(Named(menu, PauseUi.ButtonName).ActiveSelf);
        Assert.False(Overlay(menu).ActiveSelf);
    }

    [Fact]
    public void Back_to_menu_asks_first_then_leaves_as_the_back_key_does()
    {
        using var game = Level();
        // Read before the pause, to show later that leaving this way costs no heart.
        int hearts = game.Store.GetInt("heart");
        Pause(game, "button");
        game.Tap(Named(game, PauseUi.MenuName));
        var leave = Named(game, PauseUi.LeavePanelName);
        Assert.True(leave.ActiveSelf);
        // P does not slip past the question.
        Pause(game, "key");
        Assert.True(game.Scene.Paused);

        game.Tap(Named(game, PauseUi.StayName));
        Assert.False(leave.ActiveSelf);
        Assert.True(Overlay(game).ActiveSelf);
        // Staying returns to the overlay with the level still loaded; a reload would have made
        // this 2.
        Assert.Equal(1, game.Scene.LoadCount);

        game.Tap(Named(game, PauseUi.MenuName));
        game.Tap(Named(game, PauseUi.LeaveName));
        Assert.Equal(2, game.Scene.LoadCount);
        Assert.False(game.Scene.Paused);
        Assert.False(game.Manager.GameStarted);
        // Unlike a declined revive, leaving from the pause takes no heart and leaves userlost at
        // 0.
        Assert.Equal((hearts, 0), (game.Store.GetInt("heart"), game.Store.GetInt("userlost")));
    }

    [Theory]
    [InlineData(PauseUi.ButtonName, "MainUI")]
    [InlineData(PauseUi.ResumeName, "MainUI")]
    [InlineData(PauseUi.MenuName, "MainUI")]
    [InlineData(PauseUi.StayName, "DownUI")]
    [InlineData(PauseUi.LeaveName, "BackBtn")]
    public void Its_buttons_sound_as_the_others_do(string button, string effect)
    {
        using var game = Level();
        // The corner button works on a running level, while the other buttons are reached only
        // once the overlay is up.
        if (button != PauseUi.ButtonName) Pause(game, "key");
        // Stay and leave belong to the question that the menu button opens, so that button has to
        // be tapped first.
        if (button is PauseUi.StayName or PauseUi.LeaveName) game.Tap(Named(game, PauseUi.MenuName));
        // Cleared after the setup, since the taps above play sounds of their own that could
        // satisfy the check.
        game.Audio.Played.Clear();
        game.Tap(Named(game, button));
        Assert.Contains(effect, game.Audio.Played);
    }
}
