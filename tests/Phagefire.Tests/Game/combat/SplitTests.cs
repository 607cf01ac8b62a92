/*
 * Checks what a virus turns into when it dies by splitting: how many children, from which
 * template, where, how healthy, how large and under which name. Level writes a different template
 * index into each draw of the manager, and Split kills one virus and returns its children from
 * right to left, so the first is child A. The parent's name chooses the kind of split, the wave
 * chooses the set of draws, and healthhold, not health, sets what the children get. Later tests
 * follow a giant down to its leaves, the booster a big3 leaves and the children's first own frame.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.combat.VirusStage;

namespace Phagefire.Tests.Game.combat;

public class SplitTests
{
    /// <summary>
    /// Off the origin on both axes, so a child placed about the origin instead of about its parent
    /// would be noticed.
    /// </summary>
    private static readonly Vector3 At = new(0.4f, 1f, 0f);

    /// <summary>Distinct template indices for every draw a split may read, so the child's template tells which was used.</summary>
    private static readonly Dictionary<string, int> Draws = new()
    {
        ["vw1randing1"] = 1, ["vw1randing4"] = 4, ["vw1randing5"] = 5,
        ["vw2randing1"] = 11, ["vw2randing4"] = 14, ["vw2randing5"] = 15,
        ["vw3randing1"] = 21, ["vw3randing4"] = 24, ["vw3randing9"] = 29,
    };

    /// <summary>
    /// Builds a game whose draws are known, in place of the level's own random ones. The caller
    /// disposes it.
    /// </summary>
    private static HeadlessGame Level(int wave)
    {
        var game = Menu();
        var m = game.Manager;
        (m.vw1randing1, m.vw1randing4, m.vw1randing5) = (Draws["vw1randing1"], Draws["vw1randing4"], Draws["vw1randing5"]);
        (m.vw2randing1, m.vw2randing4, m.vw2randing5) = (Draws["vw2randing1"], Draws["vw2randing4"], Draws["vw2randing5"]);
        (m.vw3randing1, m.vw3randing4, m.vw3randing9) = (Draws["vw3randing1"], Draws["vw3randing4"], Draws["vw3randing9"]);
        m.virusWave = wave;
        // A quota far beyond the kills made here, so that no level clear cuts in.
        m.viruscounter = 100_000;
        return game;
    }

    /// <summary>Kills a virus named <paramref name="name"/> made with <paramref name="healthhold"/> and returns what replaced it.</summary>
    private static (Virus Parent, List<Virus> Children) Split(HeadlessGame game, string name, float healthhold)
    {
        // Health 0 is below 1, so the virus dies in the next step. Its healthhold is given apart
        // from that, because the split works from it.
        var parent = Spawn(game, At, name, health: 0f, healthhold: healthhold, scale: 0.26f);
        game.Step();
        Assert.True(parent.Owner.IsRemoved);
        // Child A is put to the right of the parent and child B to the left, so sorting by falling
        // X gives A, then B. After a single step the children have not yet run a frame of their
        // own.
        return (parent, Viruses(game).OrderByDescending(v => v.Owner.Position.X).ToList());
    }

    /// <summary>
    /// Names starting with g read a vw3 draw in each wave listed. Names starting with b read vw1 in
    /// waves 1 and 2 and vw2 in wave 3: big3 takes index 5 in wave 1 and index 15 in wave 3. The
    /// name bsig2x yields the same children as big2.
    /// </summary>
    public static TheoryData<string, int, string, float, bool, float, string?, string?> PairSplits => new()
    {
        // name, wave -> template draw, side offset, healthhold written, scale, names of A and B (null: the template's)
        { "gaint", 1, "vw3randing1", 0.25f, true, 0.16f, null, null },
        { "gaint2", 2, "vw3randing9", 0.25f, true, 0.16f, "lastChild1", "lastChild2" },
        { "gaintE", 3, "vw3randing9", 0.25f, true, 0.16f, "lastChild1", "lastChild2" },
        { "gaint3", 3, "vw3randing4", 0.3f, true, 0.26f, "gvdt1", "gvdt2" },
        { "gvdt1", 3, "vw3randing4", 0.25f, true, 0.2f, "gvdt1c1", "gvdt1c2" },
        { "gvdt2", 3, "vw3randing4", 0.25f, true, 0.2f, "gvdt2c1", "gvdt2c2" },
        { "gvdt1c1", 3, "vw3randing4", 0.25f, true, 0.18f, "glastChild1", "glastChild2" },
        { "gvdt1c2", 1, "vw3randing4", 0.25f, true, 0.18f, "glastChild1", "glastChild2" },
        { "gvdt2c1", 3, "vw3randing4", 0.25f, true, 0.18f, "glastChild1", "glastChild2" },
        { "gvdt2c2", 3, "vw3randing4", 0.25f, true, 0.18f, "glastChild1", "glastChild2" },
        { "big", 1, "vw1randing1", 0.25f, false, 0.14f, null, null },
        { "big", 3, "vw2randing1", 0.25f, false, 0.14f, null, null },
        { "big2", 2, "vw1randing4", 0.25f, false, 0.14f, "big2exc1", "big2exc2" },
        { "bsig2x", 3, "vw2randing4", 0.25f, false, 0.14f, "big2exc1", "big2exc2" },
        { "big3", 1, "vw1randing5", 0.3f, true, 0.21f, "bvdt1", "bvdt2" },
        { "big3", 3, "vw2randing5", 0.3f, true, 0.21f, "bvdt1", "bvdt2" },
        { "bvdt1", 2, "vw1randing5", 0.25f, true, 0.18f, "bvdt1c1", "bvdt1c2" },
        { "bvdt2", 3, "vw2randing5", 0.25f, true, 0.18f, "bvdt2c1", "bvdt2c2" },
        { "bvdt1c1", 1, "vw1randing5", 0.25f, false, 0.14f, "blastChild1", "blastChild2" },
        { "bvdt1c2", 3, "vw2randing5", 0.25f, false, 0.14f, "blastChild1", "blastChild2" },
        { "bvdt2c1", 1, "vw1randing5", 0.25f, false, 0.14f, "blastChild1", "blastChild2" },
        { "bvdt2c2", 2, "vw1randing5", 0.25f, false, 0.14f, "blastChild1", "blastChild2" },
    };

    [Theory]
    [MemberData(nameof(PairSplits))]
    public void A_pair_split_makes_two_rising_children_apart_with_half_the_health(
        string name, int wave, string draw, float side, bool writesHealthhold, float scale, string? nameA, string? nameB)
    {
        using var game = Level(wave);
        var (_, children) = Split(game, name, healthhold: 40f);

        Assert.Equal(2, children.Count);
        var (a, b) = (children[0], children[1]);
        // The known index leads back to the template: for big2 in wave 2, vw1randing4 is 4, so the
        // child must come from AllTemplates[4].
        var template = AllTemplates[Draws[draw]].Name;
        Assert.Equal(nameA ?? template, a.Owner.Name);
        Assert.Equal(nameB ?? template, b.Owner.Name);
        // Copies of the drawn template: the same pictures, recognisable by the coat's sprite.
        var coat = game.Scene.Instantiate(AllTemplates[Draws[draw]], new Vector3(0f, 9f, 0f)).GetChild(1).GetComponent<SpriteRenderer>()!.Sprite;
        Assert.All(children, c => Assert.Same(coat, c.Owner.GetChild(1).GetComponent<SpriteRenderer>()!.Sprite));

        // Exact positions can be compared because the children have not moved yet. For gaint3 the
        // side offset 0.3 about x = 0.4 gives 0.7 and 0.1, both at y = 1.1.
        Assert.Equal(new Vector3(At.X + side, At.Y + 0.1f, At.Z), a.Owner.Position);
        Assert.Equal(new Vector3(At.X - side, At.Y + 0.1f, At.Z), b.Owner.Position);
        Assert.All(children, c =>
        {
            Assert.Equal(20f, c.health);
            // A split that doesn't write healthhold leaves it at 0. It matters where the children
            // split in turn, since the next split halves healthhold and not the current health.
            Assert.Equal(writesHealthhold ? 20f : 0f, c.healthhold);
            Assert.Equal(new Vector3(scale), c.Owner.LocalScale);
            // Despite its name, true here means that the virus climbs.
            Assert.True(c.y_direction_down);
            Assert.Equal("virus", c.Owner.Tag);
        });
        // A starts on the right and heads right, B the opposite way, so the two draw apart.
        Assert.True(a.moveRight);
        Assert.False(b.moveRight);
    }

    [Theory]
    [InlineData(40f, 20f)]
    [InlineData(3f, 1.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 1f)]
    public void Pair_children_get_half_the_starting_health_but_never_below_1(float healthhold, float child)
    {
        using var game = Level(1);
        var (_, children) = Split(game, "gaint3", healthhold);
        // Half of 3 is 1.5 and half of 2 is exactly 1, while half of 0.5 would be 0.25 and is
        // raised to 1. Without that floor the child would die in its first frame. This split
        // writes both fields alike.
        Assert.All(children, c => Assert.Equal((child, child), (c.health, c.healthhold)));
    }

    [Theory]
    [InlineData("gaint0", 0.5f)]
    [InlineData("gaint1", 0.5f)]
    [InlineData("big0", 4f)]
    [InlineData("big1", 4f)]
    public void A_single_split_makes_one_rising_copy_of_a_random_template_in_place(string name, float factor)
    {
        using var game = Level(1);
        var (_, children) = Split(game, name, healthhold: 10f);

        var child = Assert.Single(children);
        Assert.Equal(At, child.Owner.Position);
        // From a healthhold of 10 the gaint names give 5 and the big names 40.
        Assert.Equal(10f * factor, child.health);
        Assert.Equal(0f, child.healthhold);
        Assert.Equal(new Vector3(0.16f), child.Owner.LocalScale);
        // This split draws its template at random and ignores the known indices, so the name can
        // just be checked for membership.
        Assert.Contains(AllTemplates, t => t.Name == child.Owner.Name);
        Assert.True(child.y_direction_down);
        Assert.True(child.moveRight);
    }

    [Fact]
    public void Single_splits_pick_among_all_the_templates_of_the_level()
    {
        using var game = Level(1);
        // Lays the 400 out in rows of 40, 0.1 apart, with 0.4 between rows. Number 85 falls in
        // column 5 of row 2, at (-1.5, 1.3).
        for (int i = 0; i < 400; i++) Spawn(game, new Vector3(-2f + i % 40 * 0.1f, 0.5f + i / 40 * 0.4f, 0f), "big0", health: 0f, healthhold: 10f);
        game.Step();
        // The lower bound of three quarters leaves room for templates that chance passes over.
        Assert.InRange(Viruses(game).Select(v => v.Owner.Name).Distinct().Count(), AllTemplates.Count * 3 / 4, AllTemplates.Count);
    }

    [Fact]
    public void A_weak_single_split_child_dies_on_its_first_step_and_counts_on_the_quota()
    {
        using var game = Level(1);
        int quota = game.Manager.viruscounter;
        // Half of 1.5 is 0.75. A single split has no floor of 1, unlike a pair split, so this
        // child is born too weak to live.
        var (_, children) = Split(game, "gaint0", healthhold: 1.5f);
        var child = Assert.Single(children);
        Assert.Equal(0.75f, child.health);
        // The parent's death has not counted: it split. The quota falls by one when the child
        // dies.
        Assert.Equal(quota, game.Manager.viruscounter);

        game.Step();
        Assert.True(child.Owner.IsRemoved);
        Assert.Equal(quota - 1, game.Manager.viruscounter);
        // One burst for the parent and one for the child.
        Assert.Equal(2, Bursts(game).Count);
    }

    [Theory]
    [InlineData("gaint3", 3, 0.26f, 0.2f, 0.18f, "glastChild")]
    [InlineData("big3", 1, 0.21f, 0.18f, 0.14f, "blastChild")]
    public void A_giant_of_health_40_becomes_eight_leaves_of_5_and_only_they_count(
        string name, int wave, float first, float second, float leaf, string leafName)
    {
        using var game = Level(wave);
        int quota = game.Manager.viruscounter;
        Spawn(game, new Vector3(0f, 1f, 0f), name, health: 0f, healthhold: 40f, scale: 0.3f);
        var seen = new List<(string Name, float Health, float Scale)>();
        int deaths = 0;
        // Four rounds of deaths: the giant, its 2 children, 4 grandchildren and 8 leaves.
        for (int generation = 0; generation < 4; generation++)
        {
            game.Step();
            // Keeps the count from the last round. Bursts outlive these four frames, so by then it
            // holds 1 + 2 + 4 + 8 = 15.
            deaths = Bursts(game).Count;
            foreach (var v in Viruses(game).Where(v => v.health > 0f))
            {
                seen.Add((v.Owner.Name, v.health, v.Owner.LocalScale.X));
                // Condemns the virus to die in the next step. Its healthhold stays, so the
                // children still get half of it: 40, 20, 10, 5.
                v.health = 0f;
            }
        }

        var expected = new List<(string, float, float)>();
        expected.AddRange(Pair(name == "gaint3" ? "gvdt" : "bvdt", 20f, first));
        // Each child of the first split has a pair named after itself, such as gvdt1c1 and gvdt1c2
        // from gvdt1.
        foreach (var parent in Pair(name == "gaint3" ? "gvdt" : "bvdt", 20f, first))
            expected.AddRange(Pair(parent.Item1 + "c", 10f, second));
        for (int i = 0; i < 4; i++) expected.AddRange(Pair(leafName, 5f, leaf));
        // Both sides are sorted because the order within a generation doesn't matter. There are 2
        // + 4 + 8 = 14 entries, the giant itself not among them.
        Assert.Equal(expected.OrderBy(e => e), seen.OrderBy(e => e));
        Assert.Equal(15, deaths);
        // Of the 15 deaths, the 7 that split leave the quota alone and the 8 leaves each take one
        // off.
        Assert.Equal(quota - 8, game.Manager.viruscounter);
        Assert.Empty(Viruses(game));
    }

    /// <summary>
    /// The two children of one split differ in name alone, by the ending 1 or 2.
    /// </summary>
    private static IEnumerable<(string, float, float)> Pair(string stem, float health, float scale) =>
        new[] { (stem + "1", health, scale), (stem + "2", health, scale) };

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_big3_always_leaves_the_third_booster_where_it_ended_up(int boosterTemplates, bool drops)
    {
        using var game = Level(1);
        game.Store.SetInt("level", 3);
        // Stand-ins for the scene's own pick-ups, so drops are told apart by name.
        game.Manager.boosters.Clear();
        // The drop takes index 2, so it needs at least three templates. With two or none, nothing
        // is placed and the split goes on as usual.
        for (int i = 0; i < boosterTemplates; i++) game.Manager.boosters.Add(Booster("booster " + i));
        var (_, children) = Split(game, "big3", healthhold: 40f);

        Assert.Equal(2, children.Count);
        var dropped = game.Scene.FindAllWithTag("booster");
        if (!drops)
        {
            Assert.Empty(dropped);
            return;
        }
        var booster = Assert.Single(dropped);
        Assert.Equal("booster 2", booster.Name);
        // The split moved the parent last to child B's place.
        Assert.Equal(children[1].Owner.Position, booster.Position);
    }

    [Fact]
    public void One_big3_booster_in_four_rises_first()
    {
        using var game = Level(1);
        // Stand-ins for the scene's own pick-ups, so drops are told apart by name.
        game.Manager.boosters.Clear();
        for (int i = 0; i < 3; i++) game.Manager.boosters.Add(Booster("booster " + i));
        for (int i = 0; i < 200; i++) Spawn(game, new Vector3(-2f + i % 40 * 0.1f, 0.5f + i / 40 * 0.5f, 0f), "big3", health: 0f, healthhold: 40f);
        game.Step();

        var dropped = game.Scene.FindAllWithTag("booster").Select(b => b.GetComponent<booster>()!).ToList();
        Assert.Equal(200, dropped.Count);
        // One in four of 200 is 50. The range reaches about three standard deviations (6.1 each)
        // to both sides, so chance seldom fails it.
        Assert.InRange(dropped.Count(b => b.y_direction_down), 32, 70);
    }

    [Fact]
    public void Children_take_their_own_start_of_life_on_the_next_frame()
    {
        using var game = Level(1);
        // Picks the slow start speed, 0.35, which a child shows once its own set-up has run.
        game.Manager.weaken = true;
        var (_, children) = Split(game, "gaint3", healthhold: 40f);
        // The split sets no speed, so the children stand still until their first frame.
        Assert.All(children, c => Assert.Equal(0f, c.speed));
        game.Step();
        Assert.All(children, c =>
        {
            Assert.Equal(0.35f, c.speed);
            Assert.InRange(c.x_offset, 1f, 3.5f);
            Assert.True(c.y_direction_down);
        });
        // Both climb; A heads right and B left.
        Assert.True(children[0].Owner.Position.X > At.X + 0.3f && children[0].Owner.Position.Y > At.Y + 0.1f);
        // 0.3 and 0.1 are the offsets the split itself gave, so passing them proves movement in
        // that frame.
        Assert.True(children[1].Owner.Position.X < At.X - 0.3f && children[1].Owner.Position.Y > At.Y + 0.1f);
    }
}
