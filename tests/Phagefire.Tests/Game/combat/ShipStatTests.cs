/*
 * Checks how saved fire-rate and fire-power levels turn into a ship's shot interval, bullet speed,
 * base pattern and damage. WithShip puts a ship in play from the menu; Apply stores levels under
 * keys ending in that ship's index and calls set_ship_powers, which reads them back. Results land
 * partly on the ship's properties and partly on the manager, so the tests read both. The index has
 * to be set before levels are stored or applied, because it selects the keys.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.WeaponStage;

namespace Phagefire.Tests.Game.combat;

public class ShipStatTests
{
    /// <summary>The menu of a fresh game with ship <paramref name="ship"/> put in play.</summary>
    private static HeadlessGame WithShip(int ship)
    {
        var game = Menu(seed: 5);
        game.Manager.finalplaneno = ship;
        game.Manager.setship2();
        return game;
    }

    private static ship_properties Apply(HeadlessGame game, int fireRateLevel, int powerLevel)
    {
        // Taken from the manager so the keys match the ship in play.
        int ship = game.Manager.finalplaneno;
        game.Store.SetInt("fireratelvl" + ship, fireRateLevel);
        game.Store.SetInt("powerlvl" + ship, powerLevel);
        game.Manager.set_ship_powers();
        return game.Manager.Ship_prop!;
    }

    /// <summary>
    /// Each level takes 0.00125 off the interval and adds 0.125 to the speed: level 10 gives 0.115
    /// - 0.0125 = 0.1025 and 22 + 1.25 = 23.25. From level 51 the interval stays at 0.0475, and
    /// past level 100 the speed stays at 34.5. The pattern steps depend on the ship: level 80 gives
    /// ship 0 pattern 9 but ship 1 only 7.
    /// </summary>
    [Theory]
    // Ship, fire-rate level -> interval, bullet speed, base pattern.
    [InlineData(0, 0, 0.115f, 22f, 1)]
    [InlineData(0, 9, 0.10375f, 23.125f, 1)]
    [InlineData(0, 10, 0.1025f, 23.25f, 2)]
    [InlineData(0, 79, 0.0475f, 31.875f, 8)]
    [InlineData(0, 80, 0.0475f, 32f, 9)]
    [InlineData(1, 50, 0.0525f, 28.25f, 5)]
    [InlineData(1, 51, 0.0475f, 28.375f, 5)]
    [InlineData(1, 80, 0.0475f, 32f, 7)]
    [InlineData(1, 81, 0.0475f, 32.125f, 9)]
    [InlineData(2, 80, 0.0475f, 32f, 7)]
    [InlineData(3, 75, 0.0475f, 31.375f, 6)]
    [InlineData(6, 39, 0.06625f, 26.875f, 5)]
    [InlineData(6, 40, 0.065f, 27f, 6)]
    [InlineData(9, 54, 0.0475f, 28.75f, 7)]
    [InlineData(9, 55, 0.0475f, 28.875f, 8)]
    [InlineData(9, 99, 0.0475f, 34.375f, 9)]
    [InlineData(9, 100, 0.0475f, 34.5f, 9)]
    [InlineData(9, 101, 0.0475f, 34.5f, 9)]
    public void The_fire_rate_level_sets_interval_speed_and_base_pattern(int ship, int level, float interval, float speed, int basic)
    {
        using var game = WithShip(ship);
        var props = Apply(game, level, powerLevel: 3);
        // Compared to six decimals because the interval is a rounded float; the speeds are
        // multiples of 0.125, which a float holds exactly.
        Assert.Equal(interval, props.fire_rate, 6);
        Assert.Equal(speed, game.Manager.bulletSpeed);
        Assert.Equal(basic, props.basic_bulletno);
        Assert.Equal("bbb" + basic, props.currentbullet!.Name);
        Assert.Same(props.Blue(basic), props.currentbullet);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(5000)]
    public void Damage_is_the_fire_power_level_with_no_cap(int powerLevel)
    {
        using var game = WithShip(4);
        Apply(game, fireRateLevel: 20, powerLevel);
        Assert.Equal(powerLevel, game.Manager.damageStore);
    }

    /// <summary>
    /// The rows match a fire-rate level of 1 + 5 × ship and a damage of 1 + 4 × ship: ship 9 has
    /// level 46, so 0.115 - 0.0575 = 0.0575, and damage 37.
    /// </summary>
    [Theory]
    // Each ship at its first-run levels: interval, bullet speed, base pattern, damage.
    [InlineData(0, 0.11375f, 22.125f, 1, 1)]
    [InlineData(1, 0.1075f, 22.75f, 2, 5)]
    [InlineData(2, 0.10125f, 23.375f, 3, 9)]
    [InlineData(3, 0.095f, 24f, 3, 13)]
    [InlineData(4, 0.08875f, 24.625f, 4, 17)]
    [InlineData(5, 0.0825f, 25.25f, 4, 21)]
    [InlineData(6, 0.07625f, 25.875f, 5, 25)]
    [InlineData(7, 0.07f, 26.5f, 5, 29)]
    [InlineData(8, 0.06375f, 27.125f, 6, 33)]
    [InlineData(9, 0.0575f, 27.75f, 7, 37)]
    public void Every_ship_starts_with_the_stats_of_its_first_run_levels(int ship, float interval, float speed, int basic, int damage)
    {
        using var game = WithShip(ship);
        // Called directly, since Apply would overwrite the first-run levels.
        game.Manager.set_ship_powers();
        var props = game.Manager.Ship_prop!;
        Assert.Equal(interval, props.fire_rate, 6);
        Assert.Equal(speed, game.Manager.bulletSpeed);
        Assert.Equal(basic, props.basic_bulletno);
        Assert.Equal(damage, game.Manager.damageStore);
    }

    [Fact]
    public void Applying_the_stats_puts_the_weapon_back_to_blue_at_the_base_pattern_whatever_boosters_run()
    {
        using var game = WithShip(2);
        var m = game.Manager;
        m.power = true;
        // A red weapon at pattern 9 differs from the expected blue 5 in both colour and pattern,
        // so a partial reset would show. The power flag itself must survive.
        m.Ship_prop!.currentbullet = m.BulletTemplate(new BulletKind(BulletColour.Red, 9));
        Apply(game, fireRateLevel: 45, powerLevel: 3);
        Assert.Equal("bbb5", m.Ship_prop.currentbullet!.Name);
        Assert.True(m.power);
    }

    [Fact]
    public void A_ship_index_without_saved_levels_reads_them_as_zero_and_keeps_its_own_weapon()
    {
        using var game = WithShip(3);
        var m = game.Manager;
        var props = m.Ship_prop!;
        props.basic_bulletno = 6;
        var weapon = props.currentbullet = m.BulletTemplate(new BulletKind(BulletColour.Yellow, 6));
        // Only the index changes; setship2 is not called, so the properties are still those of
        // ship 3. Levels read as zero give the starting interval and speed, while pattern and
        // weapon stay as set above.
        m.finalplaneno = 10;

        m.set_ship_powers();

        Assert.Equal(0.115f, props.fire_rate);
        Assert.Equal(22f, m.bulletSpeed);
        Assert.Equal(0, m.damageStore);
        Assert.Equal(6, props.basic_bulletno);
        Assert.Same(weapon, props.currentbullet);
    }

    [Fact]
    public void A_ship_takes_its_weapon_values_on_its_first_frame_once_it_is_active()
    {
        using var game = WithShip(0);
        var ship = game.Manager.ships[5];
        var props = ship.GetComponent<ship_properties>()!;
        props.basic_bulletno = 8;
        props.fire_rate = 0.07f;
        props.currentbullet = props.Blue(8);
        // Counted beforehand because ships that started earlier may have logged the same line.
        int logged = game.Log.Lines.Count(l => l == "fire_rate");

        // The values were set while ship 5 was out of play; its first active frame must copy them,
        // not replace them.
        ship.SetActive(true);
        game.Step();

        Assert.Equal(logged + 1, game.Log.Lines.Count(l => l == "fire_rate"));
        Assert.Equal(8, props.bulletno_runtime);
        Assert.Equal(0.07f, props.fire_rate_refference);
        Assert.Same(props.Blue(8), props.BulletRefference);
    }

    [Fact]
    public void A_level_start_applies_the_saved_levels_and_the_ship_fires_at_its_new_rate()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 5 });
        game.StepSeconds(2f);
        // 51 is the lowest level with the shortest interval; it must be stored before Space starts
        // the level.
        game.Store.SetInt("fireratelvl0", 51);
        game.PressKey(Key.Space);
        game.Step();
        Assert.Equal(0.0475f, game.Manager.Ship_prop!.fire_rate);
        game.Manager.timeForBullet = 0f;
        game.Manager.counter_bullet = 0f;
        var frames = ShotFrames(game, 30);
        // At 60 frames a second 0.0475 s is 2.85 frames, so a shot leaves every third frame, which
        // makes 10 in 30 frames.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.Equal(3, pair.Second - pair.First));
        Assert.Equal(10, frames.Count);
    }
}
