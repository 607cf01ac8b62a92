/*
 * Checks what a bullet does on contact: damage and slow-down for a virus, its own removal, the
 * spark, and the clean-up at the wall above the field. ShotAt sets up a common case in which one
 * shot flies at a frozen virus, and the tests read the result from the virus and the scene.
 * Settings such as damageStore go onto the Manager before the flight, as they have to be in place
 * when the bullet strikes.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.WeaponStage;

namespace Phagefire.Tests.Game.combat;

public class WeaponHitTests
{
    private static readonly BulletKind Single = new(BulletColour.Blue, 1);

    /// <summary>Fires one shot of <paramref name="kind"/> at a still virus straight ahead of the ship and flies it home.</summary>
    private static (HeadlessGame Game, Virus Target) ShotAt(BulletKind kind, float health, Action<Manager> set)
    {
        // Not disposed here, because the game goes to the caller, which has to dispose it; the
        // tests do so with "using var _ = game".
        var game = FiringOnce(kind);
        set(game.Manager);
        var ahead = game.Manager.player!.Position + new Vector3(0f, 2.5f, 0f);
        var target = FrozenVirus(game, ahead, health);
        // A leftover slow-down timer shows whether the hit restarted it.
        target.speedcounter = 0.07f;
        game.StepSeconds(0.3f);
        return (game, target);
    }

    /// <summary>
    /// Power adds 10 to damageStore: 100 - (5 + 10) = 85, and with a store of 0 it still takes 10.
    /// With weaken the speed stays at 0.35 and no slow-down starts, so the leftover timer of 0.07
    /// is untouched.
    /// </summary>
    [Theory]
    // damageStore, power, weaken, start health -> health after, speed, slow-down running, its timer.
    [InlineData(5, false, false, 100f, 95f, 1.1f, true, 0.15f)]
    [InlineData(5, true, false, 100f, 85f, 1.1f, true, 0.15f)]
    [InlineData(37, false, true, 100f, 63f, 0.35f, false, 0.07f)]
    [InlineData(0, true, true, 100f, 90f, 0.35f, false, 0.07f)]
    // A hit that takes it below 1 still slows it; the virus itself sees to the death.
    [InlineData(5, false, false, 3f, -2f, 1.1f, true, 0.15f)]
    public void A_hit_takes_the_damage_and_slows_the_virus_for_a_moment_or_keeps_it_weak(
        int damage, bool power, bool weaken, float health, float healthAfter, float speed, bool slowing, float slowSeconds)
    {
        var (game, target) = ShotAt(Single, health, m =>
        {
            m.damageStore = damage;
            m.power = power;
            m.weaken = weaken;
        });
        using var _ = game;
        Assert.Equal(healthAfter, target.health);
        Assert.Equal(speed, target.speed);
        Assert.Equal(slowing, target.speedbool);
        Assert.Equal(slowSeconds, target.speedcounter);
        Assert.Empty(Bullets(game));
    }

    [Fact]
    public void Only_the_bullet_that_hits_is_removed_and_a_spark_shows_near_the_virus()
    {
        // This pattern has three bullets. The middle one meets the virus and takes 4 from its 100,
        // and the outer two pass by.
        var (game, target) = ShotAt(new BulletKind(BulletColour.Red, 3), 100f, m => m.damageStore = 4);
        using var _ = game;
        Assert.Equal(96f, target.health);
        var shot = Assert.Single(Shots(game));
        // Shots are reused, so the spent bullet stays in its shot, out of the scene.
        var flying = shot.Children.Where(b => !b.IsRemoved).ToList();
        Assert.Equal(2, flying.Count);
        // To one decimal the sideways distance must not be zero, which shows that the bullets left
        // are the outer ones.
        Assert.All(flying, b => Assert.NotEqual(0f, b.Position.X - target.Owner.Position.X, 1));

        var spark = Assert.Single(game.Scene.Objects, o => o.Name == "bullethitparticle");
        var offset = spark.Position - target.Owner.Position;
        Assert.InRange(offset.X, -Bullet.HitScatter, Bullet.HitScatter);
        Assert.InRange(offset.Y, -Bullet.HitScatter, Bullet.HitScatter);
        Assert.Equal(0f, spark.Rotation);

        // It goes with its last particle, not seconds later.
        game.StepSeconds(SceneValues.BulletValues.SparkLife + 2 * HeadlessGame.FixedStep);
        Assert.True(spark.IsRemoved);
    }

    [Fact]
    public void A_bullet_entering_two_viruses_at_once_hits_only_one_of_them()
    {
        using var game = FiringOnce(Single);
        game.Manager.damageStore = 6;
        var ahead = game.Manager.player!.Position + new Vector3(0f, 2.5f, 0f);
        var first = FrozenVirus(game, ahead);
        var second = FrozenVirus(game, ahead);
        game.StepSeconds(0.3f);
        // The sum is used because either virus may be the one struck: one hit of 6 leaves 194 of
        // 200, two would leave 188.
        Assert.Equal(194f, first.health + second.health);
        Assert.Empty(Bullets(game));
    }

    [Theory]
    [InlineData("booster")]
    [InlineData("coin")]
    [InlineData("bullet")]
    [InlineData("ship")]
    public void A_bullet_flies_on_unchanged_through_anything_that_is_not_a_virus(string tag)
    {
        using var game = FiringOnce(Single);
        var ahead = game.Manager.player!.Position + new Vector3(0f, 1.5f, 0f);
        var thing = game.Scene.CreateObject("thing");
        thing.Tag = tag;
        thing.Position = ahead;
        thing.Add<CircleCollider>(c => c.Radius = 0.4f);
        // The first shot is let out and its bullet given a velocity before that velocity is noted
        // for the comparison.
        game.Step(2);
        var bullet = Assert.Single(Shots(game)).GetChild(0);
        var velocity = bullet.GetComponent<Body>()!.Velocity;

        game.StepSeconds(0.15f);
        // The thing has radius 0.4, so beyond this height the bullet's centre has left it and
        // contact has really taken place.
        Assert.True(bullet.Position.Y > ahead.Y + 0.4f, "the bullet has passed through");
        Assert.False(bullet.IsRemoved);
        Assert.Equal(velocity, bullet.GetComponent<Body>()!.Velocity);
    }

    [Fact]
    public void Bullets_that_miss_are_removed_by_the_wall_above_the_field()
    {
        using var game = FiringOnce(new BulletKind(BulletColour.Blue, 20));
        game.Step(2);
        // Counted first, so that the empty list at the end means bullets were removed and not that
        // none were fired.
        int fired = Bullets(game).Count;
        Assert.True(fired > 1);
        float highest = float.MinValue;
        // Stops as soon as the scene is clear; the limit of 60 frames keeps a bullet that is never
        // removed from hanging the test.
        for (int f = 0; f < 60 && Bullets(game).Count > 0; f++)
        {
            game.Step();
            foreach (var b in Bullets(game)) highest = MathF.Max(highest, b.Position.Y);
        }
        Assert.Empty(Bullets(game));
        // The lower bound shows that the bullets crossed the field before they went, the upper one
        // that none got beyond the wall's centre line.
        Assert.InRange(highest, 5f, SceneValues.BulletWallValues.Y);
    }

    [Theory]
    [InlineData("bullet", true)]
    [InlineData("virus", false)]
    [InlineData("booster", false)]
    public void The_wall_removes_only_bullets(string tag, bool removed)
    {
        using var game = Running();
        var thing = game.Scene.CreateObject("thing");
        thing.Tag = tag;
        // Placed on the wall itself and left without motion, so the tag alone decides between the
        // cases.
        thing.Position = new Vector3(0.5f, SceneValues.BulletWallValues.Y, 0f);
        thing.Add<CircleCollider>(c => c.Radius = 0.2f);
        game.Step(2);
        Assert.Equal(removed, thing.IsRemoved);
    }
}
