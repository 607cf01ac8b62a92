/*
 * Checks the weapon templates themselves: their names, the fan of bullets each one builds, and the
 * look of each ship's bullet. SetOf gathers one set in the order of BulletKind.PatternNumbers,
 * either a shared colour set from the manager or the blue set of one ship. The tests then compare
 * names or instantiate the templates in the scene and measure the children, without running a
 * frame in between.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.WeaponStage;

namespace Phagefire.Tests.Game.combat;

public class WeaponTemplateTests
{
    /// <summary>
    /// Red and yellow sets are shared, so their ship index is -1 and SetOf does not use it. Only a
    /// blue row looks up a ship by its index.
    /// </summary>
    public static TheoryData<BulletColour, int> Sets() => new()
    {
        { BulletColour.Red, -1 }, { BulletColour.Yellow, -1 },
        { BulletColour.Blue, 0 }, { BulletColour.Blue, 4 }, { BulletColour.Blue, 9 },
    };

    /// <summary>The templates of a shared set, or of ship <paramref name="ship"/>'s own blue set.</summary>
    private static List<(int Number, Template Template)> SetOf(Manager m, BulletColour colour, int ship) =>
        BulletKind.PatternNumbers.Select(n => (n, colour == BulletColour.Blue
            ? m.ships[ship].GetComponent<ship_properties>()!.Blue(n)!
            : m.BulletTemplate(new BulletKind(colour, n))!)).ToList();

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_template_carries_the_name_of_its_set_and_number(BulletColour colour, int ship)
    {
        using var game = Menu();
        foreach (var (number, template) in SetOf(game.Manager, colour, ship))
            Assert.Equal(new BulletKind(colour, number).Name, template.Name);
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void A_shot_is_a_symmetric_fan_of_bullets_that_grows_with_the_pattern(BulletColour colour, int ship)
    {
        using var game = Menu();
        int lastCount = 0;
        // Starts below zero because a single bullet has a spread of 0, and the first pattern must
        // still pass the strict comparison.
        float lastSpread = -1f;
        foreach (var (number, template) in SetOf(game.Manager, colour, ship))
        {
            var shot = game.Scene.Instantiate(template, new Vector3(0f, -3f, 0f));
            var bullets = shot.Children;
            Assert.All(bullets, b =>
            {
                Assert.Equal("bullet", b.Tag);
                Assert.NotNull(b.GetComponent<Body>());
                Assert.NotNull(b.GetComponent<Collider>());
                Assert.NotNull(b.GetComponent<Bullet>());
                // The extra component must be there on red bullets and absent on the other two
                // colours, so both directions are checked at once.
                Assert.Equal(colour == BulletColour.Red, b.GetComponent<BulletforRed>() != null);
            });
            // Offsets and angles to the left and right cancel out in a symmetric fan, so both sums
            // come to zero within rounding.
            Assert.Equal(0f, bullets.Sum(b => b.LocalPosition.X), 4);
            Assert.Equal(0f, bullets.Sum(b => b.LocalRotation), 3);
            float spread = bullets.Max(b => b.LocalRotation) - bullets.Min(b => b.LocalRotation);
            // The bullet count may stay the same from one pattern to the next, but the spread has
            // to grow every time. Both comparisons depend on SetOf returning the patterns in
            // rising order.
            Assert.True(bullets.Count >= lastCount, $"pattern {number} has fewer bullets than the one before");
            Assert.True(spread > lastSpread, $"pattern {number} is no wider than the one before");
            if (number == 1) Assert.Single(bullets);
            (lastCount, lastSpread) = (bullets.Count, spread);
        }
    }

    [Fact]
    public void Each_ship_fires_a_bullet_of_its_own_look()
    {
        using var game = Menu();
        // The shapes of the first bullet's sprite are joined into one string, so looks are
        // compared by what is drawn and not by which sprite object is used.
        var looks = game.Manager.ships
            .Select(s => game.Scene.Instantiate(s.GetComponent<ship_properties>()!.bb1!, Vector3.Zero))
            .Select(shot => string.Join(" ", shot.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Shapes))
            .ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }
}
