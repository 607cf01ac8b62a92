using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.core;

public class LevelClearTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_quota_is_the_sum_of_the_three_shares_and_the_bar_starts_just_below_full(int seed)
    {
        using var game = Running(seed);
        var m = game.Manager;
        int quota = m.sliderDBig1 + m.sliderDB2 + m.sliderDecreaser;
        Assert.InRange(quota, 46, 102);
        Assert.Equal(quota, m.viruscounter);
        // The reference is three above the quota, so the bar cannot start full: a quota of 46
        // shows 46 / 49, or 94 %.
        Assert.Equal(quota + 3, m.viruscounter_ref);
        // Math.Round would by default send a half to the even neighbour; AwayFromZero sends it up
        // for these positive values.
        int shown = (int)Math.Round(100.0 * quota / (quota + 3), MidpointRounding.AwayFromZero);
        Assert.Equal($"Virus Remaining: {shown} %", m.remainvirus_Text!.Text);
        Assert.Equal((float)quota / (quota + 3), m.remainvirus_panel!.GetChild(0).GetComponent<UIImage>()!.FillAmount, 4);
    }

    /// <summary>
    /// For example, 25 of 49 is 0.5102 and shows 51, and 1 of 105 is just under one percent and
    /// rounds up to 1. A count below zero shows 0 with an empty bar.
    /// </summary>
    [Theory]
    // viruscounter, viruscounter_ref, the number shown, the fill.
    [InlineData(46, 49, "94", 0.93878f)]
    [InlineData(25, 49, "51", 0.5102f)]
    [InlineData(1, 105, "1", 0.0095238f)]
    [InlineData(-2, 49, "0", 0f)]
    public void The_display_shows_the_share_left_to_the_nearest_whole_percent(int left, int reference, string shown, float fill)
    {
        using var game = Running();
        var m = game.Manager;
        m.viruscounter = left;
        m.viruscounter_ref = reference;
        m.Remaining_virus();
        Assert.Equal($"Virus Remaining: {shown} %", m.remainvirus_Text!.Text);
        Assert.Equal(fill, m.remainvirus_panel!.GetChild(0).GetComponent<UIImage>()!.FillAmount, 4);
        // The log gets the raw count, so the last row logs -2 although the display shows 0.
        Assert.Contains($"{left}     viruscounter", game.Log.Lines);
        Assert.Contains($"{reference}     viruscounter_ref", game.Log.Lines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_level_clears_when_the_last_virus_of_the_quota_goes_and_not_before(int seed)
    {
        using var game = Running(seed);
        var m = game.Manager;
        game.Store.SetFloat("challangelevels", 2f);
        // Leaves exactly one virus of the quota, so the next kill is the one that must clear the
        // level.
        DestroyQuotaVirus(game, m.viruscounter - 1);
        Assert.False(m.levelend);
        Assert.Equal(2f, game.Store.GetFloat("challangelevels"));

        DestroyQuotaVirus(game);
        Assert.True(m.levelend);
        // The challenge count goes from 2 to 3 at the moment of the clear, before the timeline has
        // run.
        Assert.Equal(3f, game.Store.GetFloat("challangelevels"));
        // A stray kill after the clear does not clear it again.
        DestroyQuotaVirus(game);
        Assert.Equal(3f, game.Store.GetFloat("challangelevels"));
    }

    /// <summary>
    /// The times come in pairs around each step: controls go off between 1.55 and 1.65 seconds, the
    /// fly-off starts between 3.1 and 3.2, and the level ends between 4.95 and 5.05.
    /// </summary>
    [Theory]
    // Seconds after the clear: ship controls off, fly-off under way, "level" raised, panel shown.
    [InlineData(1.55f, false, false, false)]
    [InlineData(1.65f, true, false, false)]
    [InlineData(3.1f, true, false, false)]
    [InlineData(3.2f, true, true, false)]
    [InlineData(4.95f, true, true, false)]
    [InlineData(5.05f, true, true, true)]
    public void A_cleared_level_runs_its_timeline(float seconds, bool controlsOff, bool flyingOff, bool ended)
    {
        using var game = Running(level: 4);
        var m = game.Manager;
        var ship = m.player!;
        ClearQuota(game);
        game.StepSeconds(seconds);

        Assert.Equal(!controlsOff, ship.GetComponent<Player>()!.Enabled);
        Assert.Equal(!controlsOff, ship.GetChild(0).ActiveSelf);
        Assert.Equal(flyingOff, ship.GetComponent<playercomplete>()!.Enabled);
        // The saved level goes up in the same step that opens the panel, not when the last virus
        // falls.
        Assert.Equal(ended ? 5 : 4, game.Store.GetInt("level"));
        Assert.Equal(ended, m.level_com_panel!.ActiveSelf);
        if (ended) Assert.Equal(1, game.Scene.Tweens.CountOn(m.level_com_panel.GetChild(2)));
    }

    [Fact]
    public void A_virus_reaching_the_ship_after_the_clear_is_only_noted()
    {
        using var game = Running();
        var m = game.Manager;
        ClearQuota(game);
        HitShip(game);
        // The log line proves that the hit arrived; without it, the checks that nothing opened
        // could pass because nothing was struck.
        Assert.Contains("activated", game.Log.Lines);
        Assert.False(m.revivetime);
        Assert.False(m.revive_panel!.ActiveSelf);
        // Runs past the end of the timeline to show that the late hit neither stops the clear nor
        // costs a heart.
        game.StepSeconds(5.1f);
        Assert.Equal(2, game.Store.GetInt("level"));
        Assert.Equal(30, game.Store.GetInt("heart"));
    }

    [Theory]
    [InlineData(1, "_ 1 2 3")]
    [InlineData(2, "1 2 3 4")]
    [InlineData(37, "36 37 38 39")]
    public void The_level_counter_reads_previous_current_next_and_after_with_no_previous_at_level_1(int level, string shown)
    {
        using var game = new HeadlessGame();
        // The level has to be stored before the first frames run, because the counter is filled
        // during them.
        game.Store.SetInt("level", level);
        game.Step(2);
        var slots = game.Manager.level_counter!.GetChild(0);
        string Read(int slot) => slots.GetChild(slot).ActiveSelf ? slots.GetChild(slot).GetChild(0).GetComponent<UIText>()!.Text : "_";
        // The slots are not stored in reading order: 2 is previous, 0 current, 1 next and 3 the
        // one after. At level 1 slot 2 is inactive and reads as "_".
        Assert.Equal(shown, string.Join(' ', Read(2), Read(0), Read(1), Read(3)));
    }

    [Fact]
    public void Level_1_cleared_shows_no_level_0_on_its_counter_while_the_panel_is_up()
    {
        using var game = Running(level: 1);
        ClearQuota(game);
        game.StepSeconds(5.05f);
        Assert.Equal(2, game.Store.GetInt("level"));
        Assert.True(game.Manager.level_com_panel!.ActiveSelf);
        Assert.False(game.Manager.level_counter!.GetChild(0).GetChild(2).ActiveSelf);
    }
}
