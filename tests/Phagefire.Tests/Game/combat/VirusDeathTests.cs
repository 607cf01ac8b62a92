/*
 * Checks what follows when a virus dies for good or splits: the burst, the camera shake, the quota
 * and the booster it may drop. Most tests make viruses through Dying, which are too weak to
 * survive their first step, and one step then carries out the whole death. Chance is tested by
 * killing hundreds at once and allowing a range around the expected count. Tests about drops
 * replace the manager's boosters with named ones and fix the level, which changes the odds.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.VirusStage;

namespace Phagefire.Tests.Game.combat;

public class VirusDeathTests
{
    /// <summary>A virus made below 1 health: it dies in its first frame step, before it has moved.</summary>
    private static Virus Dying(HeadlessGame game, Vector3 at, string name = "gsaint") => Spawn(game, at, name, health: 0.5f);

    [Fact]
    public void A_dying_virus_leaves_one_burst_where_it_was_and_is_removed_that_frame()
    {
        using var game = Menu();
        var at = new Vector3(-0.8f, 1.5f, 0f);
        var virus = Dying(game, at);
        game.Step();

        var burst = Assert.Single(Bursts(game));
        Assert.Equal(at, burst.Position);
        Assert.Equal(0f, burst.Rotation);
        Assert.True(virus.Owner.IsRemoved);
        // The burst cleans itself up.
        game.StepSeconds(3.1f);
        Assert.Empty(Bursts(game));
    }

    [Fact]
    public void Bursts_are_picked_at_random_among_the_templates_and_none_without_templates()
    {
        using var game = Menu();
        // Enough deaths for each burst template to come up; the check wants all of them, told
        // apart by name.
        for (int i = 0; i < 40; i++) Dying(game, new Vector3(-2f + i * 0.1f, 1f, 0f));
        game.Step();
        Assert.Equal(EffectArt.Explosions.Count, Bursts(game).Select(b => b.Name).Distinct().Count());

        // With no templates left, the death must still go through, just without a burst.
        game.Manager.destroy_virus_particles.Clear();
        int before = Bursts(game).Count;
        var last = Dying(game, new Vector3(0f, 2f, 0f));
        game.Step();
        Assert.True(last.Owner.IsRemoved);
        Assert.Equal(before, Bursts(game).Count);
    }

    [Fact]
    public void A_death_jolts_the_camera_rig_briefly_about_its_origin()
    {
        using var game = Menu();
        var rig = game.Manager.cameraShake!.Owner;
        var camera = game.Scene.MainCamera!.Owner;
        // The shake moves the rig and the camera follows as its child, so the camera's own offset
        // of -10 in z is never touched.
        Assert.Same(rig, camera.Parent);
        Dying(game, new Vector3(0f, 2f, 0f));

        var offsets = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            game.Step();
            offsets.Add(rig.LocalPosition);
        }
        Assert.All(offsets, o =>
        {
            Assert.InRange(o.X, -0.045f, 0.045f);
            Assert.InRange(o.Y, -0.045f, 0.045f);
            Assert.Equal(0f, o.Z);
        });
        Assert.True(offsets.Distinct().Count() > 4, "it shakes");
        // Together with the 8 frames above this is about 0.33 s, by which time the shake has ended
        // and the rig is back at exactly zero.
        game.StepSeconds(0.2f);
        Assert.Equal(Vector3.Zero, rig.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Position);
    }

    [Fact]
    public void Overlapping_shakes_settle_the_camera_back_where_it_rests()
    {
        using var game = Menu();
        var rig = game.Manager.cameraShake!.Owner;
        for (int i = 0; i < 5; i++)
        {
            Dying(game, new Vector3(i * 0.5f - 1f, 2f, 0f));
            // Three frames are shorter than a shake, so each death starts a new one while the last
            // still runs. If a shake took the shifted place for its rest, the rig would end off
            // centre.
            game.Step(3);
        }
        game.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, rig.LocalPosition);
    }

    [Theory]
    [InlineData("gsaint", -1)]
    [InlineData("glastChild1", -1)]
    [InlineData("blastChild2", -1)]
    [InlineData("lastChild1", -1)]
    [InlineData("big2exc1", -1)]
    [InlineData("gaint3", 0)]
    [InlineData("big", 0)]
    [InlineData("bvdt2c1", 0)]
    public void Only_a_virus_that_does_not_split_counts_on_the_quota(string name, int change)
    {
        using var game = Menu();
        int before = game.Manager.viruscounter;
        var virus = Settled(game, new Vector3(0f, 2f, 0f), name);
        // Gives the names that split something to hand on, so their children come out with 20
        // health and don't die too.
        virus.healthhold = 40f;
        virus.health = 0f;
        game.Step();
        Assert.Equal(before + change, game.Manager.viruscounter);
        // The spawner hears of each count and refreshes the remaining-virus display.
        Assert.Equal(-change, game.Log.Lines.Count(l => l == game.Manager.viruscounter + "     viruscounter"));
    }

    /// <summary>
    /// The ranges lie about three standard deviations around the mean: 600 at 0.08 gives 48, and
    /// 600 at 0.1 gives 60. The names gsaint0b and gsaint1z drop without fail at levels 5 and 10,
    /// but gsaint0b has the common odds at level 4.
    /// </summary>
    public static TheoryData<int, string, int, int, int> DropCases => new()
    {
        // level, name, viruses -> range of boosters dropped
        { 5, "gsaint0b", 60, 60, 60 },
        { 10, "gsaint1z", 60, 60, 60 },
        { 5, "gsaint", 600, 28, 70 },      // 0.08 on a fifth level
        { 4, "gsaint0b", 600, 38, 84 },    // 0.1 elsewhere, whatever the name
        { 7, "glastChild1", 600, 38, 84 },
    };

    [Theory]
    [MemberData(nameof(DropCases))]
    public void A_leaf_may_drop_a_booster_and_some_always_do_on_every_fifth_level(int level, string name, int viruses, int least, int most)
    {
        using var game = Menu();
        game.Store.SetInt("level", level);
        // A quota that outlasts the test, so no level clear moves the level on.
        game.Manager.viruscounter = 100_000;
        // Stand-ins for the scene's own pick-ups, so drops are told apart by name.
        game.Manager.boosters.Clear();
        game.Manager.boosters.AddRange(new[] { Booster("fire"), Booster("coins") });
        var dying = Enumerable.Range(0, viruses)
            .Select(i => Dying(game, new Vector3(-2f + i % 40 * 0.1f, 0.5f + i / 40 * 0.25f, 0f), name)).ToList();
        // Taken before the step. The viruses die before they move, so each booster must lie
        // exactly on one of these places.
        var places = dying.Select(v => v.Owner.Position).ToHashSet();
        game.Step();

        var dropped = game.Scene.FindAllWithTag("booster");
        Assert.InRange(dropped.Count, least, most);
        Assert.All(dropped, b => Assert.Contains(b.Position, places));
        // Both templates must turn up, so the choice between them is random too.
        Assert.Equal(2, dropped.Select(b => b.Name).Distinct().Count());
    }

    [Fact]
    public void One_dropped_booster_in_four_rises_first()
    {
        using var game = Menu();
        game.Store.SetInt("level", 5);
        game.Manager.viruscounter = 100_000;
        // Stand-ins for the scene's own pick-ups, so drops are told apart by name.
        game.Manager.boosters.Clear();
        game.Manager.boosters.Add(Booster("slow"));
        // This name at level 5 drops without fail, so 400 deaths give 400 boosters and the share
        // that rises can be measured alone.
        for (int i = 0; i < 400; i++) Dying(game, new Vector3(-2f + i % 40 * 0.1f, 0.5f + i / 40 * 0.25f, 0f), "gsaint0b");
        game.Step();

        var dropped = game.Scene.FindAllWithTag("booster").Select(b => b.GetComponent<booster>()!).ToList();
        Assert.Equal(400, dropped.Count);
        // One in four is 100, give or take about three standard deviations of 8.7.
        Assert.InRange(dropped.Count(b => b.y_direction_down), 75, 125);
    }

    [Fact]
    public void Without_booster_templates_a_drop_places_nothing()
    {
        using var game = Menu();
        game.Store.SetInt("level", 5);
        game.Manager.boosters.Clear();
        // A sure drop, so the missing booster is down to the empty list. The death still counts on
        // the quota.
        var virus = Dying(game, new Vector3(0f, 2f, 0f), "gsaint0b");
        int before = game.Manager.viruscounter;
        game.Step();
        Assert.True(virus.Owner.IsRemoved);
        Assert.Empty(game.Scene.FindAllWithTag("booster"));
        Assert.Equal(before - 1, game.Manager.viruscounter);
    }
}
