/*
 * Follows a virus from its first frame to its death: the set-up of speed, limits and offsets, the
 * end of a slow-down, the health below which it dies and the number shown on it. Spawn gives a
 * virus that has yet to run its first frame, so that frame can be tested. Settled gives one
 * already past it, so values a test writes are not overwritten by the set-up.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.VirusStage;

namespace Phagefire.Tests.Game.combat;

public class VirusLifeTests
{
    [Theory]
    [InlineData(false, 2.2f)]
    [InlineData(true, 0.35f)]
    public void The_first_frame_sets_speed_limits_and_offsets_over_what_the_creator_wrote(bool weaken, float speed)
    {
        using var game = Menu();
        game.Manager.weaken = weaken;
        game.Manager.vw1randing4 = 6;
        game.Manager.vw1randing5 = 9;
        var virus = Spawn(game, new Vector3(0f, 2f, 0f), "gaint3", health: 40f, healthhold: 40f, scale: 0.3f);
        // Wrong values on purpose, to be replaced in the first step; y_direction_down is the
        // exception and must survive, because a split sets it on its children.
        virus.speed = 9f;
        virus.x_offset = 0f;
        virus.y_offset = 7f;
        virus.DESIRED_MAX_X_COMPONENT = 0f;
        virus.y_direction_down = true;
        game.Step();

        Assert.Equal(speed, virus.speed);
        Assert.InRange(virus.DESIRED_MIN_X_COMPONENT, -2.6f, -2.4f);
        Assert.InRange(virus.DESIRED_MAX_X_COMPONENT, 2.4f, 2.6f);
        Assert.InRange(virus.x_offset, 1f, 3.5f);
        Assert.Contains(virus.y_offset, new[] { -5f, -4f, -3f, -2f });
        // The virus keeps its own copy of the two wave 1 draws, taken in this frame.
        Assert.Equal((6, 9), (virus.randing4V, virus.randing5V));
        // What the creator wrote that the set-up leaves alone.
        Assert.Equal((40f, 40f), (virus.health, virus.healthhold));
        Assert.Equal(new Vector3(0.3f), virus.Owner.LocalScale);
        Assert.Equal("gaint3", virus.Owner.Name);
        Assert.True(virus.y_direction_down);
        Assert.Same(game.Manager.player, virus.player);
    }

    [Theory]
    [InlineData("big", true)]
    [InlineData("big2", true)]
    [InlineData("big0", true)]
    [InlineData("big3", false)]
    [InlineData("gsaint", false)]
    public void Only_big_big2_and_big0_may_start_heading_right_one_time_in_three(string name, bool mayTurn)
    {
        using var game = Menu();
        var viruses = Enumerable.Range(0, 300).Select(i => Spawn(game, new Vector3(-1f + i % 20 * 0.1f, 1f + i / 20 * 0.2f, 0f), name)).ToList();
        game.Step();
        int right = viruses.Count(v => v.moveRight);
        // One in three of 300 is 100, and the range is more than three standard deviations (8.2
        // each) wide on both sides.
        if (mayTurn) Assert.InRange(right, 70, 130);
        else Assert.Equal(0, right);
    }

    [Fact]
    public void A_hit_slow_down_ends_after_its_seconds_at_speed_2_22()
    {
        using var game = Menu();
        var virus = Settled(game, new Vector3(0f, 2f, 0f));
        virus.speed = 1.1f;
        virus.speedbool = true;
        virus.speedcounter = 0.15f;

        // At 60 frames a second, 8 frames are 0.133 s, short of the 0.15 s on the counter, and 10
        // are 0.167 s, past it.
        game.Step(8);
        Assert.Equal((1.1f, true), (virus.speed, virus.speedbool));
        game.Step(2);
        Assert.Equal((2.22f, false), (virus.speed, virus.speedbool));
    }

    [Fact]
    public void A_weakened_virus_stays_slow_as_no_slow_down_timer_runs()
    {
        using var game = Menu();
        var virus = Settled(game, new Vector3(0f, 2f, 0f));
        virus.speed = 0.35f;
        virus.speedbool = false;
        // The counter has run out, but with speedbool off that must not trigger the return to
        // 2.22, or weakening would wear off at once.
        virus.speedcounter = -1f;
        game.StepSeconds(1f);
        Assert.Equal(0.35f, virus.speed);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1000f, false)]
    [InlineData(0.99f, true)]
    [InlineData(0f, true)]
    [InlineData(-12f, true)]
    public void A_virus_dies_in_its_frame_step_once_its_health_is_below_1(float health, bool dies)
    {
        using var game = Menu();
        var virus = Settled(game, new Vector3(0f, 2f, 0f));
        // The bound is strict: exactly 1 lives and 0.99 dies, although the label would cut 0.99
        // down to a whole number.
        virus.health = health;
        game.Step();
        Assert.Equal(dies, virus.Owner.IsRemoved);
    }

    [Theory]
    [InlineData(37.9f, "37")]
    [InlineData(12_500f, "12.5k")]
    [InlineData(1_260_000f, "1.3M")]
    public void The_health_shows_on_the_first_childs_first_child_every_frame(float health, string text)
    {
        using var game = Menu();
        var virus = Settled(game, new Vector3(0f, 2f, 0f), health: 5f);
        var label = virus.Owner.GetChild(0).GetChild(0).GetComponent<UIText>()!;
        // The label already reads 5 because the settled virus has run a frame; the new value needs
        // the step below to appear.
        Assert.Equal("5", label.Text);
        virus.health = health;
        game.Step();
        Assert.Equal(text, label.Text);
    }
}
