/*
 * Checks what the slow and helper boosters do to a running level from pick-up until their bars
 * end. Running supplies a quiet level, Settled adds a sturdy virus, and PickUp drops the booster
 * on the ship and steps the frame of contact. The tests then move time on and read virus speeds,
 * the helper's position or the shots in the scene.
 */
using System.Numerics;
using static Phagefire.Tests.Game.combat.BoosterStage;

namespace Phagefire.Tests.Game.combat;

public class BoosterPowerTests
{
    /// <summary>
    /// With 500 health the virus outlives the shot one case fires at it, so a drop below 500 can
    /// show the hit.
    /// </summary>
    private static Virus Settled(HeadlessGame game, float x, float y = 3f, string name = "gsaint")
    {
        var virus = VirusStage.Spawn(game, new Vector3(x, y, 0f), name, health: 500f, healthhold: 500f);
        game.Step();
        return virus;
    }

    [Theory]
    [InlineData("spawned after the pick-up")]
    [InlineData("split after the pick-up")]
    [InlineData("hit while it runs")]
    public void While_the_slow_booster_runs_viruses_crawl_at_0_35_and_all_move_at_2_3_when_it_ends(string when)
    {
        using var game = Running();
        PickUp(game, BoosterKind.Slow);
        Assert.True(game.Manager.weaken);
        Virus virus;
        switch (when)
        {
            case "spawned after the pick-up":
                virus = Settled(game, 1f);
                break;
            case "split after the pick-up":
                // Spawned with no health, the parent is removed within two frames and leaves its
                // child, which must also crawl although it never saw the pick-up.
                var parent = VirusStage.Spawn(game, new Vector3(1f, 3f, 0f), "big3", health: 0f, healthhold: 40f);
                game.Step(2);
                Assert.True(parent.Owner.IsRemoved);
                virus = VirusStage.Viruses(game).Single(v => v.Owner.Name == "bvdt1");
                break;
            default:
                virus = Settled(game, 1f);
                // The ship is silent on this level, so the bullet is placed straight on the virus.
                // The hit must not start its own slow-down while the booster runs.
                game.Scene.Instantiate(game.Manager.BulletTemplate(new BulletKind(BulletColour.Blue, 1))!, virus.Owner.Position);
                game.Step(2);
                Assert.True(virus.health < 500f, "the shot hit");
                Assert.False(virus.speedbool);
                break;
        }
        Assert.Equal(Virus.WeakenedSpeed, virus.speed);

        game.StepSeconds(6.1f);
        Assert.False(game.Manager.weaken);
        Assert.All(VirusStage.Viruses(game).Where(v => v.Enabled), v => Assert.Equal(Manager.AfterSlowSpeed, v.speed));
    }

    [Fact]
    public void A_virus_still_in_its_hit_slow_down_returns_to_2_22_when_its_time_is_over()
    {
        using var game = Running();
        var virus = Settled(game, 1f);
        // The slow-down of a hit is set by hand before the pick-up. The booster's speed replaces
        // it at first, but the hit's timer runs on and sets RecoveredSpeed when it ends.
        virus.speed = Bullet.HitSpeed;
        virus.speedbool = true;
        virus.speedcounter = Bullet.HitSlowSeconds;
        PickUp(game, BoosterKind.Slow);
        Assert.Equal(Virus.WeakenedSpeed, virus.speed);
        game.StepSeconds(0.2f);
        Assert.Equal(Virus.RecoveredSpeed, virus.speed);
    }

    [Fact]
    public void Under_the_slow_booster_a_shifter_stays_at_0_35_but_still_spins_its_parts_anew()
    {
        using var game = Running();
        var template = SpecialVirusStage.Template(SpecialVirusKind.shifter);
        var virus = VirusStage.Spawn(game, new Vector3(0f, 3f, 0f), template: template, health: 500f);
        game.Step();
        PickUp(game, BoosterKind.Slow);
        var shifter = virus.Owner.GetComponent<shifter>()!;
        var outer = virus.Owner.GetChild(1).GetComponent<Rotation>()!;
        var speeds = new HashSet<float>();
        for (int change = 0; change < 3; change++)
        {
            // Emptying the timer forces a change on the next frame. Of the three spins drawn, at
            // least two must differ.
            shifter.TimeCounter = 0f;
            game.Step();
            speeds.Add(outer.speed);
            Assert.Equal(Virus.WeakenedSpeed, virus.speed);
        }
        Assert.All(speeds, s => Assert.InRange(s, 30f, 79f));
        Assert.True(speeds.Count > 1);
    }

    /// <summary>
    /// The helper ends 1 below the ship and 1 towards the centre: a ship at -1.2 puts it at -0.2,
    /// one at 1.5 at 0.5. At exactly 0 it goes left, to -1.
    /// </summary>
    [Theory]
    [InlineData(-1.2f, -0.2f)]
    [InlineData(0f, -1f)]
    [InlineData(1.5f, 0.5f)]
    public void The_helper_settles_below_the_ship_on_the_side_nearer_the_centre(float shipX, float helperX)
    {
        using var game = Running();
        var ship = game.Manager.player!;
        ship.Position = new Vector3(shipX, -3f, 0f);
        PickUp(game, BoosterKind.Helper);
        Assert.True(game.Manager.helper);
        game.StepSeconds(4f);
        var helper = game.Manager.helpership!;
        Assert.True(helper.ActiveSelf);
        Assert.Equal(helperX, helper.Position.X, 0.01f);
        Assert.Equal(-4f, helper.Position.Y, 0.01f);
    }

    [Fact]
    public void The_helper_fires_red_beside_the_ship_and_leaves_when_its_bar_ends()
    {
        using var game = Running(basePattern: 3, firing: true);
        var m = game.Manager;
        PickUp(game, BoosterKind.Helper);
        game.StepSeconds(2f);
        var helper = m.helpership!;
        // The name gives colour and base pattern; being within 0.3 of the helper's x ties the shot
        // to the helper rather than the ship.
        Assert.Contains(WeaponStage.Shots(game), s => s.Name == "r3" && MathF.Abs(s.Position.X - helper.Position.X) < 0.3f);

        game.StepSeconds(4.2f);
        Assert.False(m.helper);
        Assert.False(helper.ActiveSelf);
        // Red shots in flight may still leave during the next second, so the later count may fall
        // but not grow.
        int redShots = WeaponStage.Shots(game).Count(s => s.Name == "r3" && !s.IsRemoved);
        game.StepSeconds(1f);
        Assert.True(WeaponStage.Shots(game).Count(s => s.Name == "r3") <= redShots, "no new red shots once the helper has gone");
    }
}
