using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

public class SaveProblemTests
{
    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_player_is_told_before_a_new_game_starts()
    {
        // Declared before the game, so it is disposed after it: the folder is deleted only once
        // the game has closed its store.
        using var dir = new SaveDir();
        // Plain text in place of a SQLite database, so the store cannot open it.
        File.WriteAllText(dir.PrefsPath, "this is not a saved game");
        using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir.Path });
        game.Step(2);

        var (notice, text) = ProblemNotice(game);
        var kept = KeptFile(dir);
        Assert.Contains(Path.GetFileName(kept), text);
        Assert.Equal("this is not a saved game", File.ReadAllText(kept));
        // The notice blocks the start gesture until it is closed; the new game has its defaults.
        Assert.True(game.Manager.anypanelactivated);
        // The unreadable file held no coins, so 3000 can only come from the defaults of a new
        // game.
        Assert.Equal(3000, game.Store.GetInt("coins"));

        // Single makes the test fail if the notice ever holds more than one button.
        var ok = notice.SelfAndDescendants().Single(o => o.GetComponent<UIButton>() != null);
        game.Tap(ok);
        Assert.False(notice.ActiveSelf);
        Assert.False(game.Manager.anypanelactivated);
    }

    public static TheoryData<string> WrongFlagKinds => new() { "float", "string" };

    [Theory]
    [MemberData(nameof(WrongFlagKinds))]
    public void A_first_run_flag_of_another_kind_is_an_unreadable_save_not_a_first_run(string kind)
    {
        using var dir = new SaveDir();
        dir.Save(store =>
        {
            // Differs from the default of 3000, so the last assertion can tell a new save from one
            // that went on using these values.
            store.SetInt("coins", 99999);
            if (kind == "float") store.SetFloat(SceneValues.ManagerValues.prefstring, 1f);
            else store.SetString(SceneValues.ManagerValues.prefstring, "1");
        });
        // Read after Save has closed the store and before the game opens it. Equal bytes later
        // show that the file was set aside without being rewritten.
        var original = File.ReadAllBytes(dir.PrefsPath);

        using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir.Path });
        game.Step(2);

        var kept = KeptFile(dir);
        Assert.Equal(original, File.ReadAllBytes(kept));
        Assert.Contains(Path.GetFileName(kept), ProblemNotice(game).text);
        // The theory argument is also the word the log must use for the kind it found.
        Assert.Contains(game.Log.Lines, line => line.Contains($"key '{SceneValues.ManagerValues.prefstring}' holds a {kind}, not an int"));
        Assert.Equal(3000, game.Store.GetInt("coins"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    public void A_ship_index_outside_the_roster_flies_ship_0_and_is_left_in_the_save(int saved)
    {
        using var game = new HeadlessGame();
        // Written before the first step, so the bad index is already there when the game chooses
        // its ship.
        game.Store.SetInt("planeselcted", saved);
        game.Step(2);
        game.PressKey(Key.Space);
        game.Step(60);

        Assert.True(game.Manager.GameStarted);
        Assert.Same(game.Manager.ships[0], game.Manager.player);
        Assert.True(game.Manager.ships[0].ActiveSelf);
        Assert.Contains(game.Log.Lines, line => line.StartsWith($"planeselcted {saved} is not a ship of the roster"));
        // Falling back to ship 0 must not be written back: the save still holds the index it came
        // with.
        Assert.Equal(saved, game.Store.GetInt("planeselcted"));
    }

    /// <summary>
    /// Keyed by label because the label is the only theory argument; the test looks up the key and
    /// value with it. int.MinValue is a case of its own because its negation does not fit in an
    /// int.
    /// </summary>
    private static readonly Dictionary<string, (string key, int value)> DamagedValues = new()
    {
        { "negative coins", ("coins", -5) },
        { "most negative coins", ("coins", int.MinValue) },
        { "negative diamonds", ("diamonds", -12) },
        { "negative hearts", ("heart", -3) },
        { "negative idle pot", ("bonuscoins", -100) },
        { "negative coin value", ("coinval", -2) },
        { "level 0", ("level", 0) },
        { "negative level", ("level", -4) },
        { "most negative level", ("level", int.MinValue) },
    };

    public static TheoryData<string> Damaged => new(DamagedValues.Keys);

    /// <summary>Values the game never writes itself: shown and played as they are, never a crash.</summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void Values_a_damaged_save_can_hold_are_played_as_they_are(string label)
    {
        var (key, value) = DamagedValues[label];
        using var dir = new SaveDir();
        // The inner block disposes the first game before the second opens the same folder, so the
        // value reaches the second game through the save on disk.
        using (var first = new HeadlessGame(new HeadlessOptions { DataDir = dir.Path }))
        {
            first.Store.SetInt(key, value);
            // No diamonds either, so the pilot cannot trade for hearts.
            if (key == "heart") first.Store.SetInt("diamonds", 0);
        }

        using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir.Path, Seed = 3 });
        var pilot = new Autopilot(game.Scene);
        // Taken before play, so the loop counts only reloads made from here on. It stops after two
        // of them, or after 7200 frames at 60 a second.
        int loads = game.Scene.LoadCount;
        // Two minutes of play: the level starts where hearts allow it, ends, pays and reloads.
        for (int frame = 0; frame < 60 * 120 && game.Scene.LoadCount < loads + 2; frame++)
        {
            pilot.BeforeFrame();
            game.Step();
        }

        // With -3 hearts the pilot must give up without a level. For the other keys one reload is
        // enough, though the loop waits for two.
        if (key == "heart") Assert.True(pilot.OutOfHearts && !game.Manager.GameStarted, "with no hearts no level starts");
        else Assert.True(game.Scene.LoadCount > loads, $"{label}: no level was played to its end");
    }

    [Fact]
    public void Commits_that_keep_failing_show_the_folder_and_reason_until_one_succeeds()
    {
        FailingStore? store = null;
        using var dir = new SaveDir();
        // The callback runs while the game opens its store and keeps the wrapper in the local
        // variable, which lets the test reach it below.
        using var game = new HeadlessGame(new HeadlessOptions { DataDir = dir.Path, WrapStore = s => store = new FailingStore(s, dir.Path) });
        game.Step(2);
        var banner = LevelStage.Named(game, SaveFailureNotice.Name);
        Assert.False(banner.ActiveInHierarchy);

        store!.Failing = true;
        // The two waits bracket the limit: 0.1 s short of ShowAfterSeconds the banner is hidden,
        // and 0.1 s past it the banner shows.
        game.StepSeconds(SaveFailureBanner.ShowAfterSeconds - 0.1f);
        Assert.False(banner.ActiveInHierarchy, "a failure that lasts less than a second is not shown");
        game.StepSeconds(0.2f);
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal($"Progress can't be saved: no space left on device\nSave folder: {dir.Path}",
            banner.SelfAndDescendants().Select(o => o.GetComponent<UIText>()).Single(t => t != null)!.Text);

        store.Failing = false;
        game.Step(2);
        Assert.False(banner.ActiveInHierarchy);
    }

    /// <summary>The save file that was moved aside (its journal files, if any, beside it).</summary>
    private static string KeptFile(SaveDir dir) =>
        Directory.GetFiles(dir.Path, "prefs.db.unreadable-*").Single(f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));

    /// <summary>
    /// Fails unless the notice is visible and exactly one of its texts holds "unreadable-". Line
    /// breaks become spaces, so a comparison does not depend on where the text wraps.
    /// </summary>
    private static (SceneObject notice, string text) ProblemNotice(HeadlessGame game)
    {
        var notice = game.Scene.FindByName("save problem")!;
        Assert.True(notice.ActiveInHierarchy);
        var text = notice.SelfAndDescendants().Select(o => o.GetComponent<UIText>()?.Text ?? "").Single(t => t.Contains("unreadable-"));
        return (notice, text.Replace("\n", " "));
    }
}
