/*
 * Runs the special viruses in a headless game, frame by frame, and checks what each kind does to
 * its neighbours, to the ship and to itself. A test places viruses with Special and Prey, steps
 * the game, then reads health, the Line renderer and the claim. A claim is a pair of fields on the
 * held virus, already_connected and refferparent, and it decides which drainer may use a virus.
 * Many tests step once before they change or measure something, so that first-frame set-up doesn't
 * blur the result.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.SpecialVirusStage;

namespace Phagefire.Tests.Game.combat;

public class SpecialVirusTests
{
    private static HeadlessGame Quiet() => BoosterStage.Running();

    [Theory]
    [InlineData(10000f, true)]
    [InlineData(10000.01f, false)]
    public void A_drainer_drains_up_to_10000_health_and_rests_above(float health, bool drains)
    {
        using var game = Quiet();
        var drainer = Special(game, SpecialVirusKind.Assimilator, new Vector3(0f, 2f, 0f), health);
        var prey = Prey(game, new Vector3(1.5f, 2f, 0f));
        // Two frames give just one drain of 0.01. The prey goes from 100 to 99.99 and the drainer
        // from 10000 to 10000.01, which is already above the limit and blocks a second drain.
        game.Step(2);

        Assert.Equal(drains ? 99.99f : 100f, prey.health, 0.0001f);
        Assert.Equal(drains ? 10000.01f : health, drainer.health, 0.001f);
        Assert.Equal(drains, Line(prey).Visible);
        // Gaining made it full: no more drain until a hit brings it back under.
        game.Step(3);
        Assert.Equal(drains ? 99.99f : 100f, prey.health, 0.0001f);
        // Stands in for a hit. The next step then drains once more, from 99.99 to 99.98, or for
        // the row that began too full makes its first drain, from 100 to 99.99.
        drainer.health = 9000f;
        game.Step();
        Assert.Equal(drains ? 99.98f : 99.99f, prey.health, 0.0001f);
    }

    [Fact]
    public void Of_two_drainers_the_first_to_scan_holds_the_viruses_between_them_and_the_other_lists_a_placeholder()
    {
        using var game = Quiet();
        var first = Special(game, SpecialVirusKind.Assimilator, new Vector3(-1f, 2f, 0f), 5000f);
        var second = Special(game, SpecialVirusKind.devourer, new Vector3(1f, 2f, 0f), 5000f);
        // The prey is about 1.12 units from both drainers (1 across, 0.5 up), so distance can't
        // settle who gets it. The scan order does, and the drainer made first wins.
        var prey = Prey(game, new Vector3(0f, 2.5f, 0f));
        game.Step(10);

        Assert.True(prey.already_connected);
        Assert.Same(first.Owner, prey.refferparent);
        // Ten steps give ten drains, so the claim is made and used in the first frame. If both
        // drainers drew, the loss would be twice as large.
        Assert.Equal(100f - 10 * Drainer.DrainPerFrame, prey.health, 0.001f);
        // The drainer that came too late keeps the object tagged "empty" in its list where the
        // holder's list has the prey itself.
        var placeholder = game.Scene.FindWithTag("empty");
        Assert.Contains(placeholder, second.Owner.GetComponent<devourer>()!.Notconnectedalredy);
        Assert.Contains(prey.Owner, first.Owner.GetComponent<Assimilator>()!.Notconnectedalredy);
        // The claim outlives its holder: nobody drains the prey once the holder is gone.
        game.Scene.Remove(first.Owner);
        game.Step();
        // The baseline is read one step after the removal, so a drain made in that frame can't be
        // mistaken for one made without a holder.
        float left = prey.health;
        game.Step(5);
        Assert.Equal(left, prey.health);
        Assert.True(prey.already_connected);
    }

    [Fact]
    public void A_claim_stays_let_go_when_the_pool_hands_its_removed_holder_out_again()
    {
        using var game = Quiet();
        var at = new Vector3(-1f, 2f, 0f);
        var first = Special(game, SpecialVirusKind.Assimilator, at, 5000f);
        var prey = Prey(game, new Vector3(0f, 2.5f, 0f));
        game.Step(5);
        Assert.Same(first.Owner, prey.refferparent);
        game.Scene.Remove(first.Owner);
        game.Step();

        var again = Special(game, SpecialVirusKind.Assimilator, at, 5000f);
        // The case under test depends on this reuse. The prey's refferparent named this very
        // object before the removal, so a bare comparison of references could take the newcomer
        // for the old holder.
        Assert.Same(first.Owner, again.Owner);
        game.Step();
        float left = prey.health;
        game.Step(5);
        Assert.Equal(left, prey.health);
        Assert.True(prey.already_connected);
        // The reused drainer lists the placeholder, as it would for a prey held by somebody else.
        Assert.Contains(game.Scene.FindWithTag("empty"), again.Owner.GetComponent<Assimilator>()!.Notconnectedalredy);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void Healers_heal_each_other_within_2_units(float apart, bool heal)
    {
        using var game = Quiet();
        // The pair sits evenly about x = 0, so their distance is exactly apart: 1.5 puts them at
        // -0.75 and 0.75.
        var a = Special(game, SpecialVirusKind.healer, new Vector3(-apart / 2f, 2f, 0f));
        var b = Special(game, SpecialVirusKind.healer, new Vector3(apart / 2f, 2f, 0f));
        game.Step(10);

        // Both start at 100 and gain once in each of the ten frames, so healing runs both ways and
        // starts in the first frame.
        float expected = heal ? 100f + 10 * healer.HealPerFrame : 100f;
        Assert.Equal(expected, a.health, 0.001f);
        Assert.Equal(expected, b.health, 0.001f);
        Assert.Equal(heal, Line(a).Visible);
        // Colour and width are checked for the pair out of reach too: the line is set up whether
        // or not it is shown.
        Assert.Equal(healer.LineColour, Line(a).StartColor);
        Assert.Equal(healer.LineWidth, Line(a).EndWidth);
    }

    [Theory]
    [InlineData(1.8f, false)]
    [InlineData(1.7f, true)]
    public void A_stalker_turns_straight_at_the_ship_within_1_7_and_lets_go_beyond(float distance, bool homes)
    {
        using var game = Quiet();
        var ship = game.Manager.player!;
        ship.Position = Vector3.Zero;
        var virus = Special(game, SpecialVirusKind.stalker, new Vector3(0f, distance, 0f), moving: true);
        game.Step();
        // The first step moved the virus. It goes back to the exact distance because the two rows
        // lie just 0.1 apart, and drift could carry one across the bound.
        virus.Owner.Position = new Vector3(0f, distance, 0f);
        game.Step();
        Assert.Equal(homes, virus.StalkerEffect);

        var before = virus.Owner.Position;
        game.Step();
        // The heading is one frame's movement scaled to length 1. The ship is straight below, so
        // homing gives Y close to -1, and -0.999 allows under 3 degrees of error. A zigzag keeps a
        // clear sideways share instead.
        var heading = Vector3.Normalize(virus.Owner.Position - before);
        if (homes) Assert.True(heading.Y < -0.999f, $"heads at the ship, not {heading}");
        else Assert.True(MathF.Abs(heading.X) > 0.1f, $"keeps its zigzag, not {heading}");

        // Puts the ship more than 4 units away from the virus, so a stalker that was homing has to
        // let go.
        ship.Position = new Vector3(0f, -3f, 0f);
        game.Step(2);
        Assert.False(virus.StalkerEffect);
    }

    [Fact]
    public void A_jumper_jumps_to_the_middle_first_after_5_to_11_s_then_every_6_to_14_s()
    {
        using var game = Quiet();
        var jumpers = Enumerable.Range(0, 24)
            .Select(i => Special(game, SpecialVirusKind.crasher, new Vector3(2f, -4f + i * 0.4f, 0f)).Owner).ToList();
        var started = game.Scene.Time.Time;
        game.Step();
        var first = new Dictionary<SceneObject, double>();
        var later = new List<double>();
        var lastJump = new Dictionary<SceneObject, double>();
        // Forty seconds are enough for two later jumps from each jumper even at the slowest: 11 +
        // 14 + 14 = 39.
        while (game.Scene.Time.Time - started < 40)
        {
            game.Step();
            foreach (var jumper in jumpers)
            {
                // A jump is noticed by where the jumper lands: they wait at x = 2, outside the
                // landing strip around the middle.
                if (MathF.Abs(jumper.Position.X) > crasher.LandingHalfWidth) continue;
                double now = game.Scene.Time.Time;
                if (!first.ContainsKey(jumper)) first[jumper] = now - started;
                else later.Add(now - lastJump[jumper]);
                lastJump[jumper] = now;
                // Back to the waiting place, or the jumper would count as having jumped again in
                // the next frame.
                jumper.Position = jumper.Position with { X = 2f };
            }
        }
        Assert.Equal(jumpers.Count, first.Count);
        // The upper bound has 0.05 s to spare, three frames at 60 a second, because a jump is seen
        // on a whole frame.
        Assert.All(first.Values, t => Assert.InRange(t, 5.0, 11.05));
        Assert.All(later, t => Assert.InRange(t, 5.99, 14.05));
        // Counts the different whole seconds; a fixed delay would give one or two.
        Assert.True(first.Values.Select(t => (int)t).Distinct().Count() > 3, "first jumps spread over the range");
        Assert.True(later.Select(t => (int)t).Distinct().Count() > 3, "later jumps spread over the range");
    }

    [Fact]
    public void An_emitter_sheds_entries_0_to_8_in_turn_then_entry_8_for_ever()
    {
        using var game = Quiet();
        var emitter = Special(game, SpecialVirusKind.extra, new Vector3(0f, 2f, 0f)).Owner.GetComponent<extra>()!;
        // Ten entries, 0 to 9, though the walk ends at 8: entry 9 must never turn up among the
        // shed ones.
        emitter.b = Enumerable.Range(0, 10).Select(i => new Template("entry " + i, s => s.CreateObject("entry " + i))).ToList();
        emitter.delay = 0.5f;
        game.Step();
        var shed = new List<string>();
        // 360 frames are 6 seconds, which at one entry each 0.5 s makes twelve: 0 to 8, then 8
        // three more times.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            int before = game.Scene.Objects.Count;
            game.Step();
            // New objects join the end of the scene's list, so skipping the old count leaves this
            // frame's. The slice cuts off "entry " and keeps the number.
            shed.AddRange(game.Scene.Objects.Skip(before).Where(o => o.Name.StartsWith("entry ")).Select(o => o.Name[6..]));
        }
        Assert.Equal("0 1 2 3 4 5 6 7 8 8 8 8", string.Join(" ", shed));
    }

    [Fact]
    public void An_emitters_spores_grow_with_each_one_and_a_spore_shed_again_comes_back_fresh()
    {
        using var game = Quiet();
        game.Store.SetInt("level", 12);
        var emitter = Special(game, SpecialVirusKind.extra, new Vector3(0f, 2f, 0f)).Owner.GetComponent<extra>()!;
        var spores = emitter.b;
        Assert.Equal(9, spores.Count);
        var first = game.Scene.Instantiate(spores[0], Vector3.Zero).GetComponent<Virus>()!;
        var last = game.Scene.Instantiate(spores[8], Vector3.Zero).GetComponent<Virus>()!;
        // At level 12 the first of the nine spores has 6 health and the ninth 54, nine times as
        // much.
        Assert.Equal((6f, 54f), (first.health, last.health));
        Assert.True(last.Owner.LocalScale.X > first.Owner.LocalScale.X);

        // Spoils three fields before the spore goes back to the pool, so that a leftover value
        // would show when the same object returns.
        last.health = 3f;
        last.already_connected = true;
        last.speed = 0.35f;
        game.Scene.Remove(last.Owner);
        game.Step();
        var again = game.Scene.Instantiate(spores[8], Vector3.Zero).GetComponent<Virus>()!;
        Assert.Same(last, again);
        Assert.Equal(54f, again.health);
        Assert.False(again.already_connected);
        // Health and claim are fresh at once, but a virus sets its speed in its first frame, so
        // that check waits a step.
        game.Step();
        Assert.Equal(Virus.NormalSpeed, again.speed);
    }

    // The holder may keep a claimed virus only in a crowd, with a boss set, and within 2 units.
    [Theory]
    [InlineData(true, true, 1.5f, true)]
    [InlineData(false, true, 1.5f, false)]
    [InlineData(true, false, 1.5f, false)]
    [InlineData(true, true, 2.5f, false)]
    public void A_link_dropper_keeps_its_holder_only_in_a_crowd_near_it_with_a_boss(bool boss, bool crowd, float holderAway, bool kept)
    {
        using var game = Quiet();
        var virus = Special(game, SpecialVirusKind.detonator, new Vector3(0f, 2f, 0f));
        var dropper = virus.Owner.GetComponent<detonator>()!;
        if (!boss) dropper.boss = null;
        if (crowd) Prey(game, new Vector3(0.6f, 2f, 0f));
        var holder = game.Scene.CreateObject("holder");
        holder.Position = new Vector3(0f, 2f + holderAway, 0f);
        game.Step();
        // The claim and the line are set by hand after set-up, so the single step that follows
        // decides whether both stay or both go.
        virus.ClaimFor(holder);
        Line(virus).Visible = true;
        game.Step();

        Assert.Equal(kept, virus.already_connected);
        Assert.Equal(kept, Line(virus).Visible);
    }

    [Fact]
    public void A_line_thrower_level_with_the_ship_holds_itself_and_draws_a_green_line_to_it()
    {
        using var game = Quiet();
        var ship = game.Manager.player!;
        // The line holds at 1.9 above the ship and is gone at 2.2, after the move of 0.3 below.
        var virus = Special(game, SpecialVirusKind.Decelerator, ship.Position + new Vector3(1f, 1.9f, 0f));
        game.Step(2);
        var line = Line(virus);
        Assert.True(line.Visible);
        Assert.Equal(ship.Position, line.End);
        Assert.Equal(Decelerator.LineColour, line.StartColor);
        Assert.Equal(Decelerator.LineWidth, line.StartWidth);
        // The virus is its own holder, so it counts as claimed although no other virus has taken
        // it.
        Assert.Same(virus.Owner, virus.refferparent);
        Assert.True(virus.already_connected);

        virus.Owner.Position += new Vector3(0f, 0.3f, 0f);
        game.Step();
        Assert.False(line.Visible);
        Assert.False(virus.already_connected);
    }
}
