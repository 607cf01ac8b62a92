using Phagefire.Platform;
using Phagefire.Tests.Game.core;

namespace Phagefire.Tests.Game;

/// <summary>
/// Every panel the scene builds, found in the scene itself, and how a player gets each one open: a
/// fresh game per panel, with the condition a panel needs set up (an unreadable save, no network, a
/// time away, a ship hit, a lost level). A panel the scene gains without an opener here fails the
/// tests that go through them all.
/// </summary>
internal static class PanelOpeners
{
    // The menu's bottom bar takes touches as a panel does, but it is the menu itself: nothing closes it.
    private static readonly HashSet<string> NotPanels = ["down_panel"];

    /// <summary>
    /// The panels of a launch that builds them all (its save was unreadable, so the save notice is
    /// there too): the outermost objects with an image that takes touches, buttons aside.
    /// </summary>
    public static IReadOnlyList<string> All()
    {
        using var opened = UnreadableSave();
        var game = opened.Game;
        var panels = new List<string>();
        foreach (var obj in game.Scene.Objects)
        {
            if (obj.IsRemoved || obj.GetComponent<UIImage>() is not { BlocksTouches: true } || obj.GetComponent<UIButton>() != null) continue;
            if (NotPanels.Contains(obj.Name) || InsideBlocker(obj)) continue;
            panels.Add(obj.Name);
        }
        return panels;
    }

    private static bool InsideBlocker(SceneObject obj)
    {
        for (var p = obj.Parent; p != null; p = p.Parent)
            if (p.GetComponent<UIImage>() is { BlocksTouches: true }) return true;
        return false;
    }

    /// <summary>A game and the save folder it was given, if any; both go when it is disposed.</summary>
    public sealed class Opened(HeadlessGame game, string? saveDir = null) : IDisposable
    {
        public HeadlessGame Game { get; } = game;

        public void Dispose()
        {
            Game.Dispose();
            if (saveDir != null) Directory.Delete(saveDir, recursive: true);
        }
    }

    /// <summary>A fresh game with the named panel open, reached as a player would.</summary>
    public static Opened Open(string panel)
    {
        if (!Openers.TryGetValue(panel, out var open)) throw new Xunit.Sdk.XunitException($"No opener for the panel \"{panel}\": add one here.");
        var opened = open();
        if (Find(opened.Game, panel) is not { ActiveInHierarchy: true })
        {
            opened.Dispose();
            throw new Xunit.Sdk.XunitException($"The opener of \"{panel}\" did not open it.");
        }
        return opened;
    }

    /// <summary>The live object of that name, or null.</summary>
    public static SceneObject? Find(HeadlessGame game, string name) =>
        game.Scene.Objects.FirstOrDefault(o => o.Name == name && !o.IsRemoved);

    private static readonly Dictionary<string, Func<Opened>> Openers = new()
    {
        ["revive_panel"] = () => new(ShipHit()),
        ["level_com_panel"] = () =>
        {
            var game = ShipHit();
            game.StepSeconds(Manager.ReviveOfferSeconds + 0.5f);
            return new(game);
        },
        ["upgrade_ship"] = () => new(Tapped("ship tab")),
        ["upgrade_coins"] = () => new(Tapped("coin tab")),
        ["NolifePanel"] = () =>
        {
            var game = Menu();
            game.Store.SetInt("heart", 0);
            game.PressKey(Key.Space);
            game.Step();
            return new(game);
        },
        ["wheel_panel"] = () => new(Tapped("wheel button")),
        ["shop_panel"] = () => new(Tapped("shop tab")),
        ["heart_panel"] = () =>
        {
            var game = Menu();
            game.Tap(Find(game, HeartUi.OpenerBadgeName)!.Parent!);
            return new(game);
        },
        ["away_panel"] = () => new(Away()),
        [LoginUi.PanelName] = () => new(Tapped("calendar button")),
        [ChallengeUi.PanelName] = () => new(Tapped("challenges button")),
        [EventUi.PanelName] = () =>
        {
            // The gold rush opens only inside its window, which the network time tells.
            var game = new HeadlessGame();
            game.Network.Respond = _ => "2026-03-14/12:00:00";
            game.Scene.LoadScene(0);
            game.Step(4);
            game.Tap(Find(game, EventUi.ButtonName)!);
            return new(game);
        },
        ["planeselect_screen"] = () => new(Tapped("ship tab", ShipScreenUi.OpenName)),
        ["settings panel"] = () => new(Tapped(SettingsUi.OpenName)),
        ["reset panel"] = () => new(Tapped(SettingsUi.OpenName, SettingsUi.ResetName)),
        ["save problem"] = UnreadableSave,
        ["instruct_panel"] = () =>
        {
            var game = new HeadlessGame();
            game.Network.IsReachable = false;
            game.Step(2);
            return new(game);
        },
        ["exitPanel"] = () =>
        {
            var game = Menu();
            game.PressKey(Key.Back);
            game.Step();
            return new(game);
        },
        [PauseUi.OverlayName] = () => new(Paused()),
        [PauseUi.LeavePanelName] = () =>
        {
            var game = Paused();
            game.Tap(Find(game, PauseUi.MenuName)!);
            return new(game);
        },
    };

    private static HeadlessGame Menu()
    {
        var game = new HeadlessGame();
        game.Step(2);
        return game;
    }

    /// <summary>The menu, then each named button tapped in turn.</summary>
    private static HeadlessGame Tapped(params string[] buttons)
    {
        var game = Menu();
        foreach (var name in buttons) game.Tap(Find(game, name)!);
        return game;
    }

    private static HeadlessGame ShipHit()
    {
        var game = LevelStage.Running();
        LevelStage.HitShip(game);
        return game;
    }

    private static HeadlessGame Paused()
    {
        var game = LevelStage.Running();
        game.PressKey(Key.Pause);
        game.Step();
        return game;
    }

    // An hour away: the network time that arrives after it pays the pot and says so.
    private static HeadlessGame Away()
    {
        var game = Menu();
        game.Store.SetString("coinbonuslasttime", game.Clock.Now.AddHours(-1).ToString("yyyy/MM/dd HH:mm:ss "));
        game.Network.Respond = _ => game.Clock.Now.ToString("yyyy-MM-dd/HH:mm:ss");
        TimeManager.instance!.StartSequence(TimeManager.instance.getTime());
        game.Step(3);
        return game;
    }

    private static Opened UnreadableSave()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-unreadable-").FullName;
        File.WriteAllText(Path.Combine(dir, "prefs.db"), "this is not a saved game");
        var game = new HeadlessGame(new HeadlessOptions { DataDir = dir });
        game.Step(2);
        return new(game, dir);
    }
}
