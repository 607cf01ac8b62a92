/*
 * Checks the menu and level-start motions by their state at chosen moments. AtLevel brings up the
 * menu for a given level, Space starts play, and StepSeconds moves game time to just before or
 * after a change. Running tweens are counted per object, while finished motions are checked by
 * final position and scale.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.ui;

public class MotionTests
{
    /// <summary>
    /// The level is stored once the game exists, so the scene is loaded again to come up with it.
    /// Tests take game.Manager after this returns and so hold the reloaded scene's manager. The
    /// caller disposes the game.
    /// </summary>
    private static HeadlessGame AtLevel(int level)
    {
        var game = new HeadlessGame();
        game.Store.SetInt("level", level);
        game.Manager.loadscene();
        game.Step(3);
        return game;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Tab_icons_pulse_from_level_two_on_and_the_play_prompt_always_wobbles(int level, bool pulses)
    {
        using var game = AtLevel(level);
        var m = game.Manager;
        Assert.Equal(pulses, game.Scene.Tweens.CountOn(m.coinBtnImg!) > 0);
        Assert.Equal(pulses, game.Scene.Tweens.CountOn(m.shipBtnImg!) > 0);
        Assert.True(game.Scene.Tweens.CountOn(m.play_text!) > 0);
        // Must leave no tween on the coin icon, also at level one, where none was running.
        m.Del_CoinbtnAnimate();
        Assert.Equal(0, game.Scene.Tweens.CountOn(m.coinBtnImg!));
    }

    [Fact]
    public void At_level_start_the_counter_rises_and_shrinks_the_panel_leaves_and_the_bar_shows_at_1_4_s()
    {
        using var game = AtLevel(1);
        var m = game.Manager;
        game.PressKey(Key.Space);
        game.Step();
        // The two waits bracket the moment: at 1.3 s the bar is still hidden, and at 1.3 + 0.15 =
        // 1.45 s it shows and the counter has arrived.
        game.StepSeconds(1.3f);
        Assert.False(m.remainvirus_panel!.ActiveSelf);
        game.StepSeconds(0.15f);
        Assert.True(m.remainvirus_panel.ActiveSelf);
        Assert.True(Vector3.Distance(Manager.LevelCounterHudPlace, m.level_counter!.Position) < 1e-3f);
        Assert.Equal(0.3f, m.level_counter.LocalScale.X, 3);
        Assert.Equal(6f, m.Upper_panel!.Position.Y, 3);
    }

    [Fact]
    public void After_a_win_the_counter_returns_the_bar_hides_the_panel_comes_down_and_the_counter_throbs()
    {
        using var game = AtLevel(1);
        var m = game.Manager;
        game.PressKey(Key.Space);
        game.Step();
        // Lets the level-start motion, done by about 1.4 s, finish before the way back begins.
        game.StepSeconds(2f);
        m.LevelCounterMovetoOriginalPosition();
        game.StepSeconds(0.4f);
        Assert.False(m.remainvirus_panel!.ActiveSelf);
        // The animator has to rest while the counter is being moved. It is off at 0.4 s and on
        // again by 0.4 + 2.15 = 2.55 s.
        Assert.False(m.level_counter!.GetComponent<Animator>()!.Enabled);
        game.StepSeconds(2.15f);
        Assert.True(m.level_counter.GetComponent<Animator>()!.Enabled);
        game.StepSeconds(1f);
        Assert.True(Vector3.Distance(Manager.LevelCounterMenuPlace, m.level_counter.Position) < 1e-3f);
        Assert.Equal(Manager.LevelCounterMenuScale, m.level_counter.LocalScale.X, 3);
        Assert.Equal(4.65f, m.Upper_panel!.Position.Y, 3);
    }

    [Fact]
    public void The_top_band_backs_the_level_counters_only_while_the_bar_shows()
    {
        using var game = AtLevel(1);
        var m = game.Manager;
        var band = m.HudBand!;
        Assert.False(band.ActiveInHierarchy);
        game.PressKey(Key.Space);
        game.Step();
        game.StepSeconds(1.45f);
        Assert.True(band.ActiveInHierarchy);

        // Drawn before, so under, everything it backs, and wide and tall enough to hold all of it.
        var drawn = DrawOrder.Of(game.Scene).UserInterface;
        // World bounds put the band and the things it backs in one space, whatever their parents
        // are.
        var (bandMin, bandMax) = band.GetComponent<UIRect>()!.WorldBounds;
        foreach (var backed in new[] { m.level_counter!, m.remainvirus_panel!, m.remainvirus_Text!.Owner, m.coinsgainedtext!.Owner, m.coindestination! })
        {
            Assert.True(drawn.IndexOf(band) < drawn.IndexOf(backed), backed.Name);
            var (min, max) = backed.GetComponent<UIRect>()!.WorldBounds;
            Assert.True(min.X >= bandMin.X && min.Y >= bandMin.Y && max.X <= bandMax.X && max.Y <= bandMax.Y, backed.Name);
        }

        // The band has to go together with the bar, which is hidden by the same 0.4 s after the
        // call.
        m.LevelCounterMovetoOriginalPosition();
        game.StepSeconds(0.4f);
        Assert.False(band.ActiveInHierarchy);
    }

    [Fact]
    public void A_panel_punch_is_five_percent_of_its_scale_and_settles_back()
    {
        using var game = AtLevel(1);
        var panel = game.Scene.CreateObject("panel");
        // A scale other than 1 tells a relative punch from a fixed one: five percent of 2 is 0.1.
        panel.LocalScale = new Vector3(2f);
        game.Manager.PunchScale(panel);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            widest = MathF.Max(widest, MathF.Abs(panel.LocalScale.X - 2f));
        }
        // The lower bound is half the punch, because the scale is sampled once a frame and the
        // peak may fall between samples.
        Assert.InRange(widest, 0.05f, 0.1f + 1e-4f);
        Assert.Equal(2f, panel.LocalScale.X, 4);
    }
}
