/*
 * Checks what a first launch writes to the preference store and when a store is set up again.
 * Defaults is the expected list, in order, for a clock fixed at Start; the tests compare it with
 * the writes caught by a RecordingStore or with the values read back on a second launch. Tests
 * that need a saved file use a temporary directory, close the first user of it before opening the
 * next, and delete it at the end.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

public class FirstRunTests
{
    /// <summary>
    /// A fixed clock makes the saved time texts predictable, since Defaults formats the same
    /// moment.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0);

    /// <summary>Every default a first run writes, in the order it writes them.</summary>
    private static List<(string kind, string key, object value)> Defaults()
    {
        string T(DateTime t) => LocalTimeText.Format(t);
        int coinBase = SceneValues.ManagerValues.coin_purchase_value_basic;
        int bonusBase = SceneValues.ManagerValues.bonus_purchase_value_basic;
        var list = new List<(string, string, object)>
        {
            ("string", "spin", "available"), ("int", "heart", 30), ("int", "diamonds", 12), ("int", "coins", 3000),
            ("string", "heartlastdate", T(Start)), ("int", "level", SceneValues.ManagerValues.levelno),
            ("string", "plane0", "unlock"), ("string", "plane1", "unlock"), ("int", "planeselcted", 0),
            ("int", "rewardactivedate", 1), ("string", "lastgetrewarddate", T(Start.AddDays(-22))),
            ("string", "challangeLasttime", T(Start)), ("int", "coinspurchasedval", coinBase),
            ("int", "coinval", SceneValues.ManagerValues.Bassic_coin_val), ("int", "coinlvl", 1),
        };
        // The ten indexes run from 0 to 9. Index 3, for example, gets powerlvl3 = 13 and
        // fireratelvl3 = 16, while the four price keys start from the same bonus base.
        for (int i = 0; i < 10; i++)
        {
            list.Add(("int", "powerlvl" + i, 4 * i + 1));
            list.Add(("int", "fireratelvl" + i, 5 * i + 1));
            list.Add(("int", "powerbasic" + i, bonusBase));
            list.Add(("int", "fireratepower" + i, bonusBase));
            list.Add(("int", "powerbasicfirerate" + i, bonusBase));
            list.Add(("int", "firepower" + i, bonusBase));
        }
        list.AddRange(new (string, string, object)[]
        {
            ("int", "coinsbasic", coinBase), ("int", "bonusbasic", bonusBase), ("int", "dailybonuspurchaseval", bonusBase),
            ("string", "coinbonuslasttime", ""), ("int", "bonusval", SceneValues.ManagerValues.Bassic_bonus_val), ("int", "bonuslvl", 1),
            ("int", "phagefire.setup", 1),
        });
        return list;
    }

    [Fact]
    public void A_first_run_erases_then_writes_every_default_in_order_flag_last()
    {
        // The game calls WrapStore while it is being constructed, and that fills this variable. No
        // frame is stepped here, so the list compared below holds just what construction wrote.
        RecordingStore? recorder = null;
        using var game = new HeadlessGame(new HeadlessOptions
        {
            ClockStart = Start,
            WrapStore = s => recorder = new RecordingStore(s),
        });
        var expected = Defaults().Select(d => (d.kind, d.key, (object?)d.value)).Prepend(("erase", "", null));
        // The comparison is by order as well as content: the erase comes first and phagefire.setup
        // last. The flag must come last because a store without it is erased and set up again, so
        // a setup cut short is not taken for a finished one.
        Assert.Equal(expected, recorder!.Writes);
    }

    [Fact]
    public void The_saved_file_holds_exactly_the_defaults_and_a_second_launch_changes_none()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-firstrun-").FullName;
        try
        {
            // The first game is disposed at the end of this statement, before the second one opens
            // the same directory.
            using (var first = new HeadlessGame(new HeadlessOptions { DataDir = dir, ClockStart = Start }))
                first.Step(120);

            RecordingStore? recorder = null;
            // The clock is five hours further on, so a time that was written again would no longer
            // match the texts Defaults makes from Start.
            using (var second = new HeadlessGame(new HeadlessOptions { DataDir = dir, ClockStart = Start.AddHours(5), WrapStore = s => recorder = new RecordingStore(s) }))
            {
                second.Step(120);
                foreach (var (kind, key, value) in Defaults())
                {
                    // The result is boxed with the type of its getter, so Equals below compares an
                    // int with an int and a string with a string.
                    object actual = kind switch
                    {
                        "int" => second.Store.GetInt(key),
                        "float" => second.Store.GetFloat(key),
                        _ => second.Store.GetString(key),
                    };
                    Assert.True(Equals(value, actual), $"{key}: expected {value}, found {actual}");
                }
                // Starting up writes nothing; only the quit step touches the store.
                Assert.Empty(recorder!.Writes);
            }
            // Read after the second game is disposed, because these two writes come from its
            // shutdown. The recorder keeps its list past that point.
            Assert.Equal(new[] { "coinbonuslasttime", "appstarted" }, recorder.Writes.Select(w => w.key));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Progress_without_the_flag_is_erased_and_set_up_again()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-noflag-").FullName;
        try
        {
            // Builds a store with progress but no setup flag, then commits and closes it so the
            // game finds it on disk.
            using (var store = SqlitePreferenceStore.Open(dir, new DebugLog()))
            {
                store.SetInt("coins", 99999);
                store.SetInt("userlost", 4);
                store.SetInt("music", 1);
                store.Commit();
            }
            using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir });
            // Coins return to their default of 3000. The keys below are not among the defaults, so
            // they read as 0; powerlvl10 is one past the last index written.
            Assert.Equal(3000, game.Store.GetInt("coins"));
            Assert.Equal(0, game.Store.GetInt("userlost"));
            Assert.Equal(0, game.Store.GetInt("music"));
            Assert.Equal(0, game.Store.GetInt("powerlvl10"));
            Assert.Equal(0, game.Store.GetInt("plane3try"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
