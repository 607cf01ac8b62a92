using Phagefire.Platform;
using Phagefire.Tests.Game.core;
using static Phagefire.Tests.Game.ui.KeyStage;

namespace Phagefire.Tests.Game.ui;

/// <summary>The whole game with no touch at all: every panel opened, a level flown and an upgrade bought with keys.</summary>
public sealed class KeyboardWalkTests
{
    private const string PageDay = "2026-03-14/";

    /// <summary>Ways into the game; each opens some panels by its condition, and the keys explore from there.</summary>
    private static readonly (string Condition, Func<PanelOpeners.Opened> Start)[] Starts =
    [
        ("the menu at rest", () => new(Menu())),
        ("the daily event running", () => new(Menu(game => game.Network.Respond = _ => PageDay + "12:00:00"))),
        ("no network", () => new(Menu(game => game.Network.IsReachable = false, reload: false))),
        ("back on the menu", () => Then(Menu(), game => Press(game, Key.Back, Settle))),
        ("no hearts", () => Then(Menu(game => game.Store.SetInt("heart", 0)), game => PressButton(game, "play_text"))),
        ("a ship hit, a video ready", () => Then(Menu(), game =>
        {
            game.Ads.Fill(AdKind.Rewarded);
            PressButton(game, "play_text");
            LevelStage.HitShip(game);
            game.Step(Settle);
        })),
        ("the revive let go", () => Then(Menu(), game => { PressButton(game, "play_text"); LevelStage.HitShip(game); game.StepSeconds(Manager.ReviveOfferSeconds + 1.5f); })),
        ("a level paused", () => Then(Menu(), game => { PressButton(game, "play_text"); Press(game, Key.Pause, Settle); })),
        ("an hour away", () => Then(Menu(), game => ArriveAfterAnHour(game))),
        ("an unreadable save", UnreadableSave),
    ];

    /// <summary>The menu, with <paramref name="before"/> set before its first frame (and the scene loaded again over it, unless told not to).</summary>
    private static HeadlessGame Menu(Action<HeadlessGame>? before = null, bool reload = true)
    {
        var game = new HeadlessGame(new HeadlessOptions { Seed = 5 });
        if (before != null)
        {
            before(game);
            if (reload) game.Scene.LoadScene(0);
        }
        game.Step(4);
        return game;
    }

    private static PanelOpeners.Opened Then(HeadlessGame game, Action<HeadlessGame> condition)
    {
        condition(game);
        return new(game);
    }

    private static void ArriveAfterAnHour(HeadlessGame game)
    {
        game.Store.SetString("coinbonuslasttime", "2026/03/14 09:00:00 ");
        game.Store.SetInt("bonusval", 25);
        game.Network.Respond = _ => PageDay + "10:00:00";
        TimeManager.instance!.StartSequence(TimeManager.instance.getTime());
        game.Step(Settle);
    }

    private static PanelOpeners.Opened UnreadableSave()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-keys-").FullName;
        File.WriteAllText(Path.Combine(dir, "prefs.db"), "this is not a saved game");
        var game = new HeadlessGame(new HeadlessOptions { DataDir = dir, Seed = 5 });
        game.Step(4);
        return new(game, dir);
    }

    [Fact]
    public void Every_panel_the_scene_builds_opens_with_keys_alone_and_takes_the_focus()
    {
        // Every panel the scene builds, found in the scene; none may be missed by the keys.
        var built = PanelOpeners.All();
        var shown = new HashSet<string>();
        var focusedInside = new HashSet<string>();
        var explored = new HashSet<string>();
        var dimming = new HashSet<string>();
        foreach (var (condition, start) in Starts)
        {
            // Breadth first: each path of presses is played on a fresh game; a path is followed further
            // only where its last press opened a panel not walked before.
            var paths = new Queue<int[]>([[]]);
            while (paths.TryDequeue(out var path))
            {
                using var opened = start();
                var game = opened.Game;
                // What the focus can reach is read at the start of a frame.
                game.Step();
                if (path.Length == 0) Assert.True(game.Scene.Focus.Reachable.Count > 0, $"{condition}: the keys reach nothing");
                if (!Replay(game, path)) continue;
                var open = OpenPanels(game, built).ToList();
                shown.UnionWith(open.Select(p => p.Name));
                dimming.UnionWith(open.Where(p => Dims(game, p)).Select(p => p.Name));
                if (game.Scene.Focus.Focused is { } focused)
                    focusedInside.UnionWith(open.Where(p => IsWithin(focused.Owner, p)).Select(p => p.Name));
                var fresh = open.Select(p => p.Name).Where(n => !explored.Contains(n)).ToList();
                if (path.Length > 0 && fresh.Count == 0) continue;
                explored.UnionWith(fresh);
                if (path.Length >= 3 || game.QuitRequested) continue;
                for (int i = 0; i < game.Scene.Focus.Reachable.Count; i++) paths.Enqueue([.. path, i]);
            }
        }

        Assert.Contains("settings panel", built);
        Assert.Equal([], built.Except(shown).Order().ToArray());
        // A panel that dims the screen has the focus while it is on top: only its own buttons can be reached.
        Assert.Equal([], dimming.Except(focusedInside).Order().ToArray());
    }

    [Fact]
    public void A_level_flown_with_the_arrows_ends_is_collected_with_enter_and_an_upgrade_is_bought_with_keys()
    {
        using var game = Menu();
        game.Step();
        Assert.Equal("play_text", game.Scene.Focus.Ringed?.Name);
        int loads = game.Scene.LoadCount;
        PressButton(game, "play_text");
        Assert.True(game.Manager.GameStarted);

        // A plain pilot: under the lowest virus, so the gun meets it.
        float left = 0f, right = 0f;
        for (int frame = 0; frame < 60 * 120 && !game.Manager.levelend; frame++)
        {
            var ship = game.Manager.player!.Position;
            var lowest = LevelStage.Viruses(game).Where(v => v.Position.Y > ship.Y).OrderBy(v => v.Position.Y).FirstOrDefault();
            float dx = lowest is null ? 0f : lowest.Position.X - ship.X;
            game.HoldKey(Key.Right, dx > 0.1f);
            game.HoldKey(Key.Left, dx < -0.1f);
            game.Step();
            (left, right) = (MathF.Min(left, ship.X), MathF.Max(right, ship.X));
        }
        game.HoldKey(Key.Right, false);
        game.HoldKey(Key.Left, false);
        Assert.True(game.Manager.levelend, "the level did not end");
        Assert.True(right - left > 1f, $"the ship only flew from {left} to {right}");

        // Won, the end panel comes; lost, the revive offer runs out first.
        game.StepSeconds(Manager.ReviveOfferSeconds + 2f);
        Assert.True(game.Manager.level_com_panel!.ActiveInHierarchy);
        Assert.Equal("collect", game.Scene.Focus.Ringed?.Name);
        Press(game, Key.Confirm);
        for (int frame = 0; frame < 60 * 10 && game.Scene.LoadCount == loads; frame++) game.Step();
        Assert.Equal(loads + 1, game.Scene.LoadCount);

        game.Step(Settle);
        int coins = game.Store.GetInt("coins"), level = game.Store.GetInt("coinlvl");
        PressButton(game, "coin tab");
        PressButton(game, UpgradeUi.CoinValueBuy);
        Assert.Equal(level + 1, game.Store.GetInt("coinlvl"));
        Assert.True(game.Store.GetInt("coins") < coins);
    }

    [Theory]
    [InlineData("wheel button", "spin")]
    [InlineData("calendar button", LoginUi.ClaimName)]
    [InlineData(SettingsUi.OpenName, SettingsUi.CloseName)]   // nothing to prefer: the first in reading order
    public void A_panel_opened_with_enter_starts_the_focus_on_its_main_action(string opener, string focused)
    {
        using var game = Menu();
        game.Step();
        PressButton(game, opener);
        Assert.Equal(focused, game.Scene.Focus.Ringed?.Name);
    }

    [Fact]
    public void A_question_starts_on_its_safe_answer()
    {
        using var game = Menu();
        game.Store.SetInt("coins", 1234);
        Press(game, Key.Back, Settle);
        Assert.Equal(QuitUi.NoName, game.Scene.Focus.Ringed?.Name);
        Press(game, Key.Back, Settle);
        PressButton(game, SettingsUi.OpenName);
        PressButton(game, SettingsUi.ResetName);
        Assert.Equal(SettingsUi.ResetNoName, game.Scene.Focus.Ringed?.Name);
        Press(game, Key.Confirm, Settle);
        Assert.Equal(1234, game.Store.GetInt("coins"));   // kept
    }

    /// <summary>The panel is as wide as the screen across its middle, as a dimmed screen is.</summary>
    private static bool Dims(HeadlessGame game, SceneObject panel)
    {
        var camera = game.Scene.MainCamera!;
        var (min, max) = panel.GetComponent<UIRect>()!.WorldBounds;
        float middle = camera.Owner.Position.Y;
        return max.X - min.X >= 2f * camera.HalfWidth && min.Y <= middle && max.Y >= middle;
    }

    /// <summary>Presses the reachable item at each index in turn with Tab and Enter; false when one is not there.</summary>
    private static bool Replay(HeadlessGame game, int[] path)
    {
        foreach (int index in path)
        {
            var reachable = game.Scene.Focus.Reachable;
            if (index >= reachable.Count) return false;
            var target = reachable[index];
            if (!TabTo(game, c => c == target)) return false;
            Press(game, Key.Confirm, Settle);
            if (game.QuitRequested) return true;
        }
        return true;
    }
}
