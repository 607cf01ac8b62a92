using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.BoosterStage;

namespace Phagefire.Tests.Game.combat;

public class BoosterPickUpTests
{
    [Fact]
    public void Fire_rate_pick_ups_raise_the_pattern_two_steps_each_and_the_bar_brings_the_base_back()
    {
        using var game = Running(basePattern: 3);
        var bar = Bar(game, BoosterKind.FireRate);

        var first = PickUp(game, BoosterKind.FireRate);
        Assert.True(first.IsRemoved);
        Assert.Equal("bbb5", Weapon(game));
        Assert.True(bar.ActiveSelf);

        game.StepSeconds(4f);
        PickUp(game, BoosterKind.FireRate);
        Assert.Equal("bbb7", Weapon(game));
        Assert.Equal(7, game.Manager.Ship_prop!.bulletno_runtime);
        // The second pick-up started the bar over: 4 s after the first, it still has nearly all its time.
        Assert.InRange(bar.GetComponent<BoosterEnd>()!.counter, 5.9f, 6f);

        game.StepSeconds(5.8f);
        Assert.Equal("bbb7", Weapon(game));
        game.StepSeconds(0.3f);
        Assert.Equal("bbb3", Weapon(game));
        Assert.Equal(3, game.Manager.Ship_prop.bulletno_runtime);
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void A_running_bar_shows_the_share_of_time_left()
    {
        using var game = Running();
        PickUp(game, BoosterKind.Coin);
        game.StepSeconds(1.5f);
        var fill = Bar(game, BoosterKind.Coin).GetChild(1).GetComponent<UIImage>()!;
        Assert.InRange(fill.FillAmount, 0.74f, 0.76f);
    }

    // Each step is a pick-up ("+power", "+coin", "+rate") or seconds to wait; after each, the weapon
    // and the colour flags that run (P fire power, C coin).
    public static TheoryData<string, string> ColourOrders() => new()
    {
        // Fire power, then coin, then the fire-power bar ends: yellow stays; the coin bar's end turns it blue.
        { "+power; 2; +coin; 4.1; 2.1", "r3 P; r3 P; y3 PC; y3 C; bbb3 -" },
        // Coin, then fire power, then the coin bar ends: red stays; the fire-power bar's end turns it blue.
        { "+coin; 2; +power; 4.1; 2.1", "y3 C; y3 C; r3 PC; r3 P; bbb3 -" },
        // Fire rate, then fire power: the rate's end goes back to the base pattern in red; the power's end to blue.
        { "+rate; 2; +power; 4.1; 2.1", "bbb5 -; bbb5 -; r5 P; r3 P; bbb3 -" },
    };

    [Theory]
    [MemberData(nameof(ColourOrders))]
    public void Overlapping_colour_boosters_leave_the_colour_still_owed(string steps, string expected)
    {
        using var game = Running(basePattern: 3);
        var seen = new List<string>();
        foreach (var step in steps.Split("; "))
        {
            if (step[0] == '+')
                PickUp(game, step[1..] switch { "power" => BoosterKind.FirePower, "coin" => BoosterKind.Coin, _ => BoosterKind.FireRate });
            else game.StepSeconds(float.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
            var m = game.Manager;
            string flags = (m.power ? "P" : "") + (m.coinbooster ? "C" : "");
            seen.Add($"{Weapon(game)} {(flags == "" ? "-" : flags)}");
        }
        Assert.Equal(expected, string.Join("; ", seen));
    }

    [Fact]
    public void A_negative_booster_passes_through_the_ship_and_its_bar_never_lights()
    {
        using var game = Running();
        var dud = PickUp(game, BoosterKind.Negative);
        game.Step(5);
        Assert.False(dud.IsRemoved);
        Assert.Equal("bbb3", Weapon(game));
        Assert.False(Bar(game, BoosterKind.Negative).ActiveSelf);
        Assert.DoesNotContain("hitted", game.Log.Lines);
    }

    [Theory]
    [InlineData(BoosterKind.FireRate)]
    [InlineData(BoosterKind.Slow)]
    [InlineData(BoosterKind.Helper)]
    public void Pick_ups_after_the_level_ended_are_ignored(BoosterKind kind)
    {
        using var game = Running();
        game.Manager.levelend = true;
        var late = PickUp(game, kind);
        Assert.False(late.IsRemoved);
        Assert.False(Bar(game, kind).ActiveSelf);
        Assert.Equal("bbb3", Weapon(game));
        Assert.False(game.Manager.weaken || game.Manager.helper);
    }

    [Fact]
    public void A_pick_up_drifts_in_the_zigzag_within_its_own_limits()
    {
        using var game = Running();
        var pickUp = game.Scene.Instantiate(TemplateOf(game, BoosterKind.Coin), new Vector3(0f, 4f, 0f)).GetComponent<booster>()!;
        game.Step();
        Assert.Equal((-2.6f, 2.65f), (pickUp.DESIRED_MIN_X_COMPONENT, pickUp.DESIRED_MAX_X_COMPONENT));
        Assert.Contains(pickUp.x_offset, new[] { 1f, 2f });
        Assert.InRange(pickUp.y_offset, -5f, -2f);
        var before = pickUp.Owner.Position;
        game.Step(30);
        var moved = pickUp.Owner.Position - before;
        // Half a second of falling at its own speed along the diagonal.
        Assert.InRange(moved.Length(), 0.5f * pickUp.speed - 0.05f, 0.5f * pickUp.speed + 0.01f);
        Assert.True(moved.Y < 0f);
    }
}
