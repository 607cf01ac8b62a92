/*
 * Checks how the ship's weapon changes under the three boosters and under base selection. Each
 * test opens a game on its menu, puts a known template and runtime number on the ship with
 * Wearing, calls the manager's switch directly and reads the result back from Ship_prop. The state
 * under test is the pair currentbullet and bulletno_runtime; base selection also reads
 * basic_bulletno and sets BulletRefference.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.WeaponStage;

namespace Phagefire.Tests.Game.combat;

public class WeaponSwitchTests
{
    /// <summary>
    /// Sets the weapon without going through a booster. A name that BulletKind can parse gets the
    /// manager's own template; any other name gets a Template made on the spot, so a test can wear
    /// something outside the known kinds.
    /// </summary>
    private static Template Wearing(HeadlessGame game, string name, int runtime = 4)
    {
        var props = game.Manager.Ship_prop!;
        props.bulletno_runtime = runtime;
        props.currentbullet = BulletKind.TryParse(name, out var kind)
            ? game.Manager.BulletTemplate(kind)!
            : new Template(name, s => s.CreateObject(name));
        return props.currentbullet;
    }

    public static TheoryData<string, string> PatternSteps()
    {
        var data = new TheoryData<string, string>();
        (int From, int To)[] steps = [(1, 3), (2, 4), (10, 12), (11, 13), (12, 14), (13, 14), (14, 20), (20, 20)];
        // Three colours times eight steps give 24 rows. 13 moves up by one to 14, 14 jumps to 20,
        // and 20 stays at 20.
        foreach (var prefix in new[] { "bbb", "r", "y" })
            foreach (var (from, to) in steps)
                data.Add(prefix + from, prefix + to);
        return data;
    }

    [Theory]
    [MemberData(nameof(PatternSteps))]
    public void The_fire_rate_booster_raises_the_pattern_in_the_same_colour(string from, string to)
    {
        using var game = Menu();
        Wearing(game, from);
        game.Manager.ship_firerate();
        var props = game.Manager.Ship_prop!;
        Assert.Equal(to, props.currentbullet!.Name);
        // TrimStart drops the leading colour letters, so "bbb12" leaves 12, and the runtime number
        // has to agree with the new template's name.
        Assert.Equal(int.Parse(to.TrimStart('b', 'r', 'y')), props.bulletno_runtime);
    }

    [Theory]
    // Fire power: blue or yellow turns red; coins: blue or red turns yellow; the number stays.
    [InlineData("bbb7", true, "r7")]
    [InlineData("y7", true, "r7")]
    [InlineData("r7", true, "r7")]
    [InlineData("bbb20", false, "y20")]
    [InlineData("r1", false, "y1")]
    [InlineData("y14", false, "y14")]
    public void The_colour_boosters_recolour_the_weapon_and_keep_its_pattern(string from, bool firePower, string to)
    {
        using var game = Menu();
        Wearing(game, from, runtime: 4);
        if (firePower) game.Manager.Ship_power(); else game.Manager.coinBooster();
        Assert.Equal(to, game.Manager.Ship_prop!.currentbullet!.Name);
        // 4 is not the pattern of any row, so a recolour that wrote its own number here would be
        // noticed.
        Assert.Equal(4, game.Manager.Ship_prop.bulletno_runtime);
    }

    [Theory]
    [InlineData("bbb15")]
    [InlineData("r0")]
    [InlineData("y07")]
    [InlineData("b3")]
    [InlineData("bullet")]
    public void A_template_with_any_other_name_is_left_alone_by_every_switch(string name)
    {
        using var game = Menu();
        var odd = Wearing(game, name, runtime: 4);
        var m = game.Manager;
        foreach (var change in new Action[] { m.ship_firerate, m.Ship_power, m.coinBooster })
        {
            change();
            Assert.Same(odd, m.Ship_prop!.currentbullet);
            Assert.Equal(4, m.Ship_prop.bulletno_runtime);
        }
    }

    [Fact]
    public void Yellow_seven_turns_red_on_fire_power_then_yellow_again_on_coins()
    {
        using var game = Menu();
        Wearing(game, "y7");
        game.Manager.Ship_power();
        Assert.Equal("r7", game.Manager.Ship_prop!.currentbullet!.Name);
        game.Manager.coinBooster();
        Assert.Equal("y7", game.Manager.Ship_prop.currentbullet!.Name);
    }

    [Theory]
    // Base pattern -> the weapon after base selection; other numbers keep what was fired before.
    [InlineData(1, "bbb1")]
    [InlineData(9, "bbb9")]
    [InlineData(14, "bbb14")]
    [InlineData(20, "bbb20")]
    [InlineData(15, "r5")]
    [InlineData(0, "r5")]
    public void Base_selection_installs_the_ship_blue_set_at_its_base_pattern(int basic, string weapon)
    {
        using var game = Menu();
        var m = game.Manager;
        var props = m.Ship_prop!;
        var before = Wearing(game, "r5", runtime: 11);
        props.BulletRefference = before;
        m.b1 = m.b20 = null;
        props.basic_bulletno = basic;

        m.BUllet_set_to_ship_bullet();

        Assert.Equal(weapon, props.currentbullet!.Name);
        Assert.Same(props.currentbullet, props.BulletRefference);
        // 11 is no row's base pattern, so this shows that base selection leaves the runtime number
        // alone.
        Assert.Equal(11, props.bulletno_runtime);
        foreach (int n in BulletKind.PatternNumbers)
            Assert.Same(props.Blue(n), m.BulletTemplate(new BulletKind(BulletColour.Blue, n)));
        // For 1, 9, 14 and 20 the weapon must be the ship's own blue template object, not just one
        // of the same name; for 15 and 0 it must still be the r5 template worn before.
        Assert.Same(weapon.StartsWith("bbb") ? props.Blue(basic) : before, props.currentbullet);
    }
}
