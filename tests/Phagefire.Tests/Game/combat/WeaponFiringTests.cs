using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.WeaponStage;

namespace Phagefire.Tests.Game.combat;

public class WeaponFiringTests
{
    [Fact]
    public void Nothing_is_fired_and_the_first_shot_delay_stands_still_on_the_menu()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 3 });
        game.Step(2);
        float delay = game.Manager.timeForBullet;
        Assert.True(delay > 0f);
        // With the shot counter at zero the interval no longer holds fire back, so an empty scene
        // shows that the menu does.
        game.Manager.counter_bullet = 0f;
        game.StepSeconds(1.5f);
        Assert.Equal(delay, game.Manager.timeForBullet);
        Assert.Empty(Shots(game));
    }

    /// <summary>
    /// 0.26 s is 15.6 frames, so the shot comes in frame 16. The half frame taken off the other two
    /// gives 11.5 and 35.5, which keeps rounding errors away from a frame boundary.
    /// </summary>
    [Theory]
    // Delay in seconds, and the frame of the first shot counted from the frame the level starts in
    // (frames of 1/60 s): the delay already runs in the start frame.
    [InlineData(0.26f, 16)]
    [InlineData(0.2f - 1f / 120f, 12)]
    [InlineData(0.6f - 1f / 120f, 36)]
    public void The_first_shot_waits_for_the_start_delay_to_run_out(float delay, int firstShotFrame)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 3 });
        game.StepSeconds(2f);
        // Written just before the key press, so the whole delay is still ahead when the level
        // starts.
        game.Manager.timeForBullet = delay;
        game.PressKey(Key.Space);
        game.Step();
        Assert.True(game.Manager.GameStarted);
        var frames = ShotFrames(game, firstShotFrame + 1);
        Assert.Equal(firstShotFrame, frames[0]);
    }

    /// <summary>
    /// 0.0475 s is 2.85 frames and becomes 3; 0.09 s is 5.4 and becomes 6. Even 0.001 s cannot give
    /// more than one shot per frame.
    /// </summary>
    [Theory]
    // The counter restarts at the full interval on a shot, so an interval is rounded up to whole frames.
    [InlineData(0.0475f, 3)]
    [InlineData(0.09f, 6)]
    [InlineData(0.11375f, 7)]
    [InlineData(0.001f, 1)]
    public void Shots_come_every_whole_number_of_frames_with_no_carry_over(float fireRate, int framesApart)
    {
        using var game = FiringOnce(new BulletKind(BulletColour.Blue, 1));
        game.Manager.Ship_prop!.fire_rate = fireRate;
        var frames = ShotFrames(game, 60);
        Assert.Equal(1, frames[0]);
        // Integer division counts the intervals that fit after frame 1. At 3 frames apart, 59 / 3
        // + 1 = 20 shots, in frames 1, 4 and so on up to 58.
        Assert.Equal(59 / framesApart + 1, frames.Count);
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.Equal(framesApart, pair.Second - pair.First));
    }

    [Fact]
    public void A_shot_is_a_copy_of_the_current_template_just_above_the_ship_with_no_rotation()
    {
        using var game = FiringOnce(new BulletKind(BulletColour.Yellow, 5));
        var ship = game.Manager.player!;
        // Moved before the step that fires, so the shot has to start from the ship's present
        // place.
        ship.Position = new Vector3(1.3f, -2f, 0f);
        game.Step();
        var shot = Assert.Single(Shots(game));
        Assert.Equal("y5", shot.Name);
        float muzzle = ship.GetComponent<Player>()!.offset_y_Bullet;
        Assert.Equal(new Vector3(1.3f, -2f + muzzle, 0f), shot.Position);
        Assert.Equal(0f, shot.Rotation);
        // Restarted at the full interval, then run down once by the controller in the same frame.
        Assert.Equal(FarOff - HeadlessGame.FixedStep, game.Manager.counter_bullet, 4);
    }

    [Fact]
    public void A_level_starts_with_its_shots_and_viruses_made_ahead_once_a_level_has_counted_them_however_long_ago()
    {
        using var game = Running();
        var first = game.Manager.Ship_prop!.currentbullet!;
        // The first level of a run has nothing to go by: it makes its copies as it goes.
        Assert.Equal(0, first.FreeCountIn(game.Scene));
        game.StepSeconds(8f);
        var viruses = game.Manager.Viruses.Select(v => (Template: v, Most: game.Scene.MostInPlay(v))).Where(v => v.Most > 0).ToList();
        Assert.NotEmpty(viruses);
        int most = game.Scene.MostInPlay(first);
        Assert.True(most > 3, $"only {most} shots in play at once");

        // Loads that start no level let the kept copies go, but not the counts.
        for (int load = 0; load < 4; load++)
        {
            game.Scene.LoadScene(0);
            game.Step(2);
        }
        Assert.Equal(0, first.FreeCountIn(game.Scene));
        game.StepSeconds(2f);
        game.PressKey(Key.Space);
        game.Step();
        var m = game.Manager;
        Assert.True(m.GameStarted);
        var ship = m.Ship_prop!;
        var kind = new BulletKind(BulletColour.Blue, ship.bulletno_runtime);
        Assert.Same(m.BulletTemplate(kind), ship.currentbullet);
        // Its own colour, the red and yellow its boosters turn it to, and the pattern a fire-rate booster steps to.
        foreach (var colour in new[] { BulletColour.Blue, BulletColour.Red, BulletColour.Yellow })
            foreach (var ready in new[] { kind with { Colour = colour }, (kind with { Colour = colour }).Stepped })
                Assert.True(m.BulletTemplate(ready)!.FreeCountIn(game.Scene) >= most, $"{ready.Name}: {m.BulletTemplate(ready)!.FreeCountIn(game.Scene)} kept of {most}");

        // The same level again, with the same viruses.
        Assert.Equal(viruses.Select(v => v.Template), game.Manager.Viruses.Where(v => game.Scene.MostInPlay(v) > 0));
        foreach (var (virus, mostOfIt) in viruses) Assert.True(virus.FreeCountIn(game.Scene) >= mostOfIt, virus.Name);

        // The first shot is one of them.
        int kept = ship.currentbullet!.FreeCountIn(game.Scene);
        game.StepSeconds(1f);
        Assert.NotEmpty(Shots(game));
        Assert.Equal(kept - Shots(game).Count, ship.currentbullet.FreeCountIn(game.Scene));
    }

    [Theory]
    // The helper fires red at the pattern in use; anything that is not a pattern falls back to 1.
    [InlineData(1, "r1")]
    [InlineData(7, "r7")]
    [InlineData(14, "r14")]
    [InlineData(20, "r20")]
    [InlineData(15, "r1")]
    [InlineData(0, "r1")]
    public void The_helper_fires_red_at_the_pattern_in_use_beside_the_ship(int runtime, string helperShot)
    {
        using var game = FiringOnce(new BulletKind(BulletColour.Blue, 3));
        var m = game.Manager;
        m.helper = true;
        // This steers the helper's shot alone; the ship keeps firing the kind given to FiringOnce,
        // hence "bbb3" in all the cases.
        m.Ship_prop!.bulletno_runtime = runtime;
        var helperShip = game.Scene.CreateObject("helper ship");
        // The tag is what marks this object as the helper; its name plays no part.
        helperShip.Tag = "helper";
        helperShip.Position = new Vector3(-1f, -4f, 0f);
        game.Step();

        var shots = Shots(game);
        Assert.Equal(2, shots.Count);
        Assert.Contains(shots, s => s.Name == "bbb3");
        var helped = Assert.Single(shots, s => s.Name == helperShot);
        // The helper's shot starts above the helper but uses the ship's own muzzle offset.
        Assert.Equal(new Vector3(-1f, -4f + m.player!.GetComponent<Player>()!.offset_y_Bullet, 0f), helped.Position);
    }

    [Fact]
    public void Without_a_helper_ship_in_the_scene_the_helper_flag_adds_no_shot()
    {
        using var game = FiringOnce(new BulletKind(BulletColour.Blue, 3));
        // The flag alone is set and no object is tagged "helper", so the ship's shot must be the
        // single one.
        game.Manager.helper = true;
        game.Step();
        Assert.Equal("bbb3", Assert.Single(Shots(game)).Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(20)]
    public void Bullets_fly_along_their_own_up_direction_at_the_speed_of_their_first_frame(int pattern)
    {
        using var game = FiringOnce(new BulletKind(BulletColour.Blue, pattern));
        // Set before the bullets' first frame, which is when they take their speed.
        game.Manager.bulletSpeed = 25f;
        game.Step(2);
        var bullets = Bullets(game);
        Assert.NotEmpty(bullets);
        var before = bullets.ToDictionary(b => b, b => b.Position);

        // Bullets already flying must keep 25, about 0.417 per frame; following the new value they
        // would move about 0.083.
        game.Manager.bulletSpeed = 5f;
        game.Step();
        foreach (var bullet in bullets)
        {
            var moved = bullet.Position - before[bullet];
            // Up is read per bullet, so patterns that fan out are checked along each bullet's own
            // slant.
            var expected = bullet.Up * 25f * HeadlessGame.FixedStep;
            Assert.Equal(expected.X, moved.X, 4);
            Assert.Equal(expected.Y, moved.Y, 4);
        }
    }
}
