/*
 * Drives a running level through its two big waves and its giant wave and checks which objects
 * each spawn event creates. The templates are swapped before the level starts for wrappers that
 * stamp their index on every copy, so a spawned object can be traced back to the draw the manager
 * stored for it. Expected groups are written as short text pieces, which the main theory splits
 * and compares with the created copies in order. The remaining tests check the stored draws, the
 * wave plan's sizes and quota shares, and the template set chosen by level number.
 */
using System.Globalization;
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.core.LevelStage;

namespace Phagefire.Tests.Game.core;

public class WaveGroupTests
{
    /// <summary>
    /// Spawned health is checked as a multiple of this from 1 to 9 times, so at level 7 it must lie
    /// between 7 and 63.
    /// </summary>
    private const int Level = 7;

    /// <summary>Remembers which template of the level's set a copy came from.</summary>
    private sealed class TemplateMark : Component
    {
        public int Index;
    }

    /// <summary>The real templates of the first set, each wrapped so its copies carry their index.</summary>
    private static List<Template> MarkedTemplates() => Enumerable.Range(0, 12).Select(i =>
    {
        // The modulo repeats templates when the set holds fewer than 12, yet each wrapper keeps
        // its own index, so two copies of the same real template still show which draw they came
        // from.
        var real = VirusTemplates.Sets[0][i % VirusTemplates.Sets[0].Count];
        return new Template("marked " + i, s =>
        {
            var copy = s.Instantiate(real, Vector3.Zero);
            copy.Add<TemplateMark>(m => m.Index = i);
            return copy;
        });
    }).ToList();

    // One piece per entry: name, template ("r1" a stored draw of the wave, "g4" of the giant wave,
    // "0" the set's first template, "*" a fresh draw), scale, "hold" when healthhold is set, and the
    // debug tag when it is not the name.
    private const string Big = "big r1 0.18 hold; bsig0b * 0.16; bsig1z * 0.16; big2 r4 0.24 hold";
    private const string Big3 = "; big3 r5 0.26 hold";
    private const string GiantHead = "gaint g1 0.2 hold; gsaint0b * 0.16; gsaint * 0.16";
    private const string Giant3 = "; gaint3 g4 0.3 hold";

    /// <summary>
    /// The size equals the number of pieces: Big has four, so size 6 is Big plus two big3. Size 4
    /// is a group of its own, in which the third object is named big but logged as big2.
    /// </summary>
    private static readonly (int size, string group)[] BigGroups =
    {
        (4, "big r1 0.18 hold; bsig1zop * 0.16 log:bsig1z; big r1 0.24 hold log:big2; big3 r5 0.26 hold"),
        (5, Big + Big3),
        (6, Big + Big3 + Big3),
        (7, Big + Big3 + Big3 + Big3),
    };

    /// <summary>
    /// Waves 1 and 2 share one table, giving 8 cases, and the giant wave adds sizes 5 to 11.
    /// GiantHead counts as three pieces, so size 7 is the head plus four gaint3.
    /// </summary>
    public static TheoryData<int, int, string> Groups()
    {
        var data = new TheoryData<int, int, string>();
        foreach (int wave in new[] { 1, 2 })
            foreach (var (size, group) in BigGroups) data.Add(wave, size, group);
        data.Add(3, 5, GiantHead + Giant3 + Giant3);
        // At this size the two small pieces use the set's first template instead of a fresh draw,
        // so the head is spelled out here.
        data.Add(3, 6, "gaint g1 0.2 hold; gsaint0b 0 0.16; gsaint 0 0.16" + Giant3 + Giant3 + Giant3);
        data.Add(3, 7, GiantHead + Giant3 + Giant3 + Giant3 + Giant3);
        data.Add(3, 8, GiantHead + Giant3 + Giant3 + Giant3 + Giant3 + "; gsaint0b8 * 0.16");
        // Only the first gaint3 uses the stored draw at size 9; the other three must come from
        // template 0.
        data.Add(3, 9, GiantHead + Giant3 + "; gaint3 0 0.3 hold; gaint3 0 0.3 hold; gaint3 0 0.3 hold; gsaint0b8 * 0.16; gaintE g9 0.2 hold");
        data.Add(3, 10, GiantHead + Giant3 + Giant3 + Giant3 + Giant3 + "; gsaint0b8 * 0.16; gaintE g9 0.2 hold; gaintE g9 0.2 hold");
        data.Add(3, 11, GiantHead + Giant3 + Giant3 + Giant3 + Giant3 + "; gsaint0b8 * 0.16; gaintE g9 0.2 hold; gaintE g9 0.2 hold; gsaint0b11 * 0.16");
        return data;
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_spawn_event_creates_exactly_its_group(int wave, int size, string group)
    {
        // The seed differs for every case, for example 35 for the giant wave at size 5. The waves
        // not under test get their smallest size, and everything is set before the start so the
        // first spawn already uses the marked templates.
        using var game = Running(seed: 10 * wave + size, level: Level, beforeStart: m =>
        {
            m.Viruses = MarkedTemplates();
            m.NextNumberForBigWave1 = wave == 1 ? size : 4;
            m.NextNumberForBW2 = wave == 2 ? size : 4;
            m.NextNumber = wave == 3 ? size : 5;
            HoldFire(m);
        });
        var m = game.Manager;
        var created = StepToNextGroup(game);
        // Each earlier group is removed before stepping on, and created is overwritten, so only
        // the group of the wave under test is compared. For wave 3 the loop runs twice.
        for (int w = 2; w <= wave; w++)
        {
            RemoveViruses(game);
            created = StepToNextGroup(game);
        }

        var expected = group.Split("; ");
        Assert.Equal(expected.Length, created.Count);
        // Earlier waves logged the same kind of line, so only the last ones, as many as there are
        // created copies, belong to this group. They are matched by position, which also checks
        // the logging order.
        var spawnLines = game.Log.Lines.Where(l => l.Contains("............")).TakeLast(created.Count).ToList();
        for (int i = 0; i < created.Count; i++)
        {
            var piece = expected[i].Split(' ');
            var copy = created[i];
            var virus = copy.GetComponent<Virus>()!;
            Assert.Equal(piece[0], copy.Name);
            int index = copy.GetComponent<TemplateMark>()!.Index;
            // A fresh draw has no stored index to compare with, so null falls back to the copy's
            // own index and the check passes for any template.
            Assert.Equal(ExpectedIndex(m, wave, piece[1]) ?? index, index);
            // The single number fills all three axes, so this also demands a uniform scale. The
            // invariant culture keeps "0.18" readable on machines with a decimal comma.
            Assert.Equal(new Vector3(float.Parse(piece[2], CultureInfo.InvariantCulture)), copy.LocalScale);
            Assert.Contains(copy.Position, m.VirusSpawnPositions.Select(p => p.Position));

            Assert.True(virus.health % Level == 0 && virus.health >= Level && virus.health <= 9 * Level, $"health {virus.health}");
            Assert.Equal(piece.Contains("hold") ? virus.health : 0f, virus.healthhold);
            // The tag is cut after the four characters of "log:", so "log:big2" gives "big2";
            // without such a part the object's name is the tag.
            string tag = piece.FirstOrDefault(p => p.StartsWith("log:"))?[4..] ?? piece[0];
            Assert.Equal(tag + "............" + virus.health, spawnLines[i]);
        }
    }

    /// <summary>
    /// Turns a template code into the index the manager stored for that wave, or null when nothing
    /// is stored. An unknown code throws, so a typo in the table fails the test instead of matching
    /// by accident.
    /// </summary>
    private static int? ExpectedIndex(Manager m, int wave, string from) => from switch
    {
        "*" => null,
        "0" => 0,
        "r1" => wave == 1 ? m.vw1randing1 : m.vw2randing1,
        "r4" => wave == 1 ? m.vw1randing4 : m.vw2randing4,
        "r5" => wave == 1 ? m.vw1randing5 : m.vw2randing5,
        "g1" => m.vw3randing1,
        "g4" => m.vw3randing4,
        "g9" => m.vw3randing9,
        _ => throw new ArgumentException(from),
    };

    [Fact]
    public void Every_draw_of_a_wave_is_stored_within_the_set_and_the_giant_wave_leaves_its_undrawn_indices_at_0()
    {
        using var game = Running(seed: 4, beforeStart: m => { m.Viruses = MarkedTemplates(); HoldFire(m); });
        var m = game.Manager;
        StepToNextGroup(game);
        RemoveViruses(game);
        StepToNextGroup(game);
        RemoveViruses(game);
        StepToNextGroup(game);

        int[] drawn =
        {
            m.vw1randing1, m.vw1randing2, m.vw1randing3, m.vw1randing4, m.vw1randing5, m.vw1randing6, m.vw1randing7, m.vw1randing8,
            m.vw2randing1, m.vw2randing2, m.vw2randing3, m.vw2randing4, m.vw2randing5, m.vw2randing6, m.vw2randing7, m.vw2randing8,
            m.vw3randing1, m.vw3randing4, m.vw3randing9,
        };
        Assert.All(drawn, i => Assert.InRange(i, 0, m.Viruses.Count - 1));
        // A range check alone would pass if every draw were stuck on one index, so more than three
        // different values are required among the 19.
        Assert.True(drawn.Distinct().Count() > 3, "the draws are not all the same");
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, new[] { m.vw3randing2, m.vw3randing3, m.vw3randing5, m.vw3randing6, m.vw3randing7 });
    }

    [Fact]
    public void The_wave_plan_draws_sizes_in_range_and_gives_each_size_its_share_of_the_quota()
    {
        // Looking a size up in these tables throws when it is missing, so the loop checks the
        // range of sizes as well as the share belonging to each.
        var waveShares = new Dictionary<int, int> { [4] = 13, [5] = 14, [6] = 22, [7] = 30 };
        var giantShares = new Dictionary<int, int> { [5] = 20, [6] = 28, [7] = 36, [8] = 37, [9] = 39, [10] = 41, [11] = 42 };
        using var game = new HeadlessGame(new HeadlessOptions { Seed = 8 });
        game.Step(2);
        var m = game.Manager;
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < 400; i++)
        {
            m.NumbersSettingsVirus();
            Assert.Equal(waveShares[m.NextNumberForBigWave1], m.sliderDBig1);
            Assert.Equal(waveShares[m.NextNumberForBW2], m.sliderDB2);
            Assert.Equal(giantShares[m.NextNumber], m.sliderDecreaser);
            // The wave number is part of the entry so that size 5 of one wave is not mistaken for
            // size 5 of another.
            seen.Add((1, m.NextNumberForBigWave1));
            seen.Add((2, m.NextNumberForBW2));
            seen.Add((3, m.NextNumber));
        }
        // Every size comes up: both ends of each range are included, and nothing beyond them.
        Assert.Equal(4 + 4 + 7, seen.Count);
    }

    /// <summary>
    /// The rows sit on both sides of each boundary, such as 10 and 11. Beyond 500 the choice drops
    /// back to set 8 instead of staying at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(25, 3)]
    [InlineData(26, 4)]
    [InlineData(40, 4)]
    [InlineData(41, 5)]
    [InlineData(50, 5)]
    [InlineData(51, 6)]
    [InlineData(65, 6)]
    [InlineData(66, 7)]
    [InlineData(80, 7)]
    [InlineData(81, 8)]
    [InlineData(100, 8)]
    [InlineData(101, 9)]
    [InlineData(120, 9)]
    [InlineData(121, 10)]
    [InlineData(500, 10)]
    [InlineData(501, 8)]
    public void The_level_number_picks_the_template_set(int level, int set)
    {
        using var game = new HeadlessGame();
        // The level must be in the store before the first step, since the template set is
        // inspected right after it.
        game.Store.SetInt("level", level);
        game.Step();
        var m = game.Manager;
        var sets = new[] { m.Viruses_1, m.Viruses_2, m.Viruses_3, m.Viruses_4, m.Viruses_5, m.Viruses_6, m.Viruses_7, m.Viruses_8, m.Viruses_9, m.Viruses_10 };
        Assert.Same(sets[set - 1], m.Viruses);
        // The identity check above proves the right choice only if no two sets are the same list.
        Assert.Equal(10, sets.Distinct().Count());
        Assert.All(sets, s => Assert.NotEmpty(s));
    }
}
