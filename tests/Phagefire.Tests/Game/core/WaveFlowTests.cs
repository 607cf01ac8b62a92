/*
 * Follows a level through its three virus groups and the banner before the last one. Two counts
 * matter and are moved separately: RemoveViruses takes objects off the field and leaves the quota
 * alone, while DestroyQuotaVirus lowers viruscounter and runs Remaining_virus without removing an
 * object. A test that imitates kills therefore uses both, and their order decides whether the
 * banner appears.
 */
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.core;

public class WaveFlowTests
{
    /// <summary>
    /// HoldFire runs before the space key is pressed, so the gun is already quiet when the level
    /// starts.
    /// </summary>
    private static HeadlessGame Quiet(int seed = 3) => Running(seed, beforeStart: HoldFire);

    /// <summary>
    /// Rounds up to whole frames at 60 a second: 1.51 s is 90.6 frames and gives 91.
    /// </summary>
    private static int SpawnFrames(HeadlessGame game) => (int)MathF.Ceiling(game.Manager.SpawnTime * 60f);

    [Fact]
    public void Wave_1_comes_SpawnTime_after_the_start_and_wave_2_only_once_at_most_two_viruses_are_left()
    {
        using var game = Quiet();
        var m = game.Manager;
        Assert.True(m.SpawnTime > 0f);
        int? wave1 = FramesToNextGroup(game, 1000);
        // The wave may seem to come early because Running has already stepped one frame of the
        // level before counting begins.
        Assert.InRange(wave1!.Value, SpawnFrames(game) - 2, SpawnFrames(game));

        RemoveViruses(game, keep: 3);
        Assert.Null(FramesToNextGroup(game, 60));
        RemoveViruses(game, keep: 2);
        // Removals land at the end of a frame: the next frame counts two and opens the gate, and
        // the group comes in the frame after.
        Assert.Equal(2, FramesToNextGroup(game, 5));
        Assert.Equal(3, m.virusWave);
        // Counts the groups still to come: it starts at 3 and each group takes one.
        Assert.Equal(1, m.viruscounter_for_Instantiate);
    }

    [Fact]
    public void Three_left_after_wave_2_bring_the_banner_with_the_next_kill_and_the_giant_wave_SpawnTime_later()
    {
        using var game = Quiet();
        var m = game.Manager;
        StepToNextGroup(game);
        RemoveViruses(game);
        StepToNextGroup(game);

        RemoveViruses(game, keep: 3);
        // This frame lets Manager see exactly three viruses, which sets Giant_Text. The banner
        // itself waits for the next quota kill.
        game.Step();
        Assert.True(m.Giant_Text);
        Assert.False(m.Gaintvirus_text!.ActiveSelf);
        DestroyQuotaVirus(game);
        Assert.True(m.Gaintvirus);
        Assert.True(m.Gaintvirus_text.ActiveSelf);
        Assert.Equal(m.SpawnTime, m.counter);

        RemoveViruses(game, keep: 2);
        int? giant = FramesToNextGroup(game, 1000);
        // Allows one frame more than wave 1, because RemoveViruses steps a frame after the timer
        // was set.
        Assert.InRange(giant!.Value, SpawnFrames(game) - 3, SpawnFrames(game));
        Assert.Equal(0, m.viruscounter_for_Instantiate);
        // The two viruses kept on the field are not part of the giant wave, so they are taken off
        // the count.
        Assert.Equal(m.NextNumber, Viruses(game).Count - 2);
        // No fourth group, however empty the field gets.
        RemoveViruses(game);
        Assert.Null(FramesToNextGroup(game, 300));
    }

    [Fact]
    public void The_banner_is_made_once_and_removed_two_and_a_half_seconds_after_it_shows()
    {
        using var game = Quiet();
        var m = game.Manager;
        StepToNextGroup(game);
        RemoveViruses(game);
        StepToNextGroup(game);
        RemoveViruses(game, keep: 3);
        game.Step();
        DestroyQuotaVirus(game);
        var banner = m.Gaintvirus_text!;

        // Three are still on screen: the next kill neither shows it again nor restarts the timer.
        game.StepSeconds(1f);
        Assert.True(m.Giant_Text);
        DestroyQuotaVirus(game);
        // The counter runs down from SpawnTime. After one second it must have lost about one; a
        // restart would have put it back to the full value.
        Assert.True(m.counter < m.SpawnTime - 0.9f);

        // With the second above this makes 2.45 s, just before the banner goes; the 0.1 s that
        // follows passes the limit of 2.5.
        game.StepSeconds(1.45f);
        Assert.False(banner.IsRemoved);
        Assert.Equal(1, game.Scene.Tweens.CountOn(banner));
        game.StepSeconds(0.1f);
        Assert.True(banner.IsRemoved);
    }

    [Fact]
    public void A_drop_from_four_or_more_straight_to_two_skips_the_banner_and_the_giant_wave_comes_at_once()
    {
        using var game = Quiet();
        var m = game.Manager;
        StepToNextGroup(game);
        RemoveViruses(game);
        StepToNextGroup(game);
        // Both are removed in one frame, so Manager never sees exactly three and the quota kill
        // below has no banner to show.
        RemoveViruses(game, keep: 2);
        DestroyQuotaVirus(game);

        Assert.Equal(2, FramesToNextGroup(game, 5));
        Assert.False(m.Gaintvirus);
        Assert.False(m.Gaintvirus_text!.ActiveSelf);
        Assert.Equal(0, m.viruscounter_for_Instantiate);
    }

    [Fact]
    public void Once_the_level_has_ended_no_group_is_created()
    {
        using var game = Quiet();
        HitShip(game);
        Assert.True(game.Manager.levelend);
        Assert.Null(FramesToNextGroup(game, 60 * 6));
        // Still at its starting value, so no group was used up either.
        Assert.Equal(3, game.Manager.viruscounter_for_Instantiate);
    }

    [Fact]
    public void The_spawn_points_stay_put_when_the_camera_rig_shakes()
    {
        using var game = Quiet();
        var m = game.Manager;
        var points = m.VirusSpawnPositions.Select(p => p.Position).ToList();
        // Without a parent the points cannot be carried along when the rig moves.
        Assert.All(m.VirusSpawnPositions, p => Assert.Null(p.Parent));
        Assert.All(points, p => Assert.True(p.Y > 5f, "spawn points sit above the top edge"));
        var rig = game.Scene.MainCamera!.Owner.Parent!;
        rig.LocalPosition = new System.Numerics.Vector3(0.04f, -0.03f, 0f);
        Assert.Equal(points, m.VirusSpawnPositions.Select(p => p.Position));
    }
}
