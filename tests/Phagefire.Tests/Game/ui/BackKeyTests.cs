/*
 * Checks what the back key does in each state of the game: a running level reloads to the menu, an
 * open panel closes, and the bare menu asks whether to quit. On the level-end panel it collects
 * the coins, and during the revive offer it declines. Each test brings a headless game to one of
 * these states, sends the key through Back, then reads the panels, the store and LoadCount. That
 * count is 1 after launch, so 2 means exactly one reload.
 */
using Phagefire.Platform;
using Phagefire.Tests.Game.core;
using static Phagefire.Tests.Game.sound.SoundStage;

namespace Phagefire.Tests.Game.ui;

public class BackKeyTests
{
    /// <summary>
    /// The key is only queued by the press; the step gives the scene a frame to act on it.
    /// </summary>
    private static void Back(HeadlessGame game)
    {
        game.PressKey(Key.Back);
        game.Step();
    }

    /// <summary>
    /// Single throws unless the scene holds exactly one quitApp, so a duplicate or missing one
    /// fails here.
    /// </summary>
    private static SceneObject ExitPanel(HeadlessGame game) => game.Scene.ComponentsOf<quitApp>().Single().exitPanel!;

    [Fact]
    public void In_a_level_the_back_key_reloads_to_the_menu_without_asking()
    {
        using var game = LevelStage.Running();
        Back(game);
        game.Step();
        Assert.Equal(2, game.Scene.LoadCount);
        Assert.False(game.Manager.GameStarted);
        Assert.False(ExitPanel(game).ActiveSelf);
    }

    [Theory]
    [InlineData(QuitUi.NoName, false)]
    [InlineData(QuitUi.YesName, true)]
    public void On_the_menu_it_asks_and_the_panel_stays_or_quits(string answer, bool quits)
    {
        using var game = Launch();
        Back(game);
        Assert.True(ExitPanel(game).ActiveSelf);
        Assert.True(game.Manager.anypanelactivated);
        game.Tap(Named(game, answer));
        Assert.False(ExitPanel(game).ActiveSelf);
        Assert.False(game.Manager.anypanelactivated);
        Assert.Equal(quits, game.QuitRequested);
        // Neither answer reloads the scene; only QuitRequested tells yes from no.
        Assert.Equal(1, game.Scene.LoadCount);
    }

    [Fact]
    public void It_first_closes_an_open_panel_then_asks()
    {
        using var game = Launch();
        OpenSettings(game);
        var settingsPanel = Named(game, "settings panel");
        Assert.True(settingsPanel.ActiveSelf);
        Back(game);
        Assert.False(settingsPanel.ActiveSelf);
        Assert.False(ExitPanel(game).ActiveSelf);
        Assert.Contains("DownUI", game.Audio.Played); // as if its close button was pressed

        Back(game);
        Assert.True(ExitPanel(game).ActiveSelf);
        // With the question itself open, back counts as a no: the panel closes and no quit is
        // requested.
        Back(game);
        Assert.False(ExitPanel(game).ActiveSelf);
        Assert.False(game.QuitRequested);
    }

    [Theory]
    [InlineData("ship tab", "upgrade_ship")]
    [InlineData("calendar button", LoginUi.PanelName)]
    [InlineData("challenges button", ChallengeUi.PanelName)]
    [InlineData("wheel button", "wheel_panel")]
    public void It_closes_a_menu_panel_the_way_its_close_button_does(string opener, string panelName)
    {
        using var game = Launch();
        game.Tap(Named(game, opener));
        var panel = Named(game, panelName);
        Assert.True(panel.ActiveSelf);
        Back(game);
        Assert.False(panel.ActiveSelf);
        Assert.False(ExitPanel(game).ActiveSelf);
        Assert.Contains("BackBtn", game.Audio.Played);
    }

    /// <summary>
    /// Lazy runs the search for panels once and shares the list between the theory's data and the
    /// check of the panels underneath.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<string>> AllPanels = new(PanelOpeners.All);

    public static TheoryData<string> Panels => new(AllPanels.Value);

    [Theory]
    [MemberData(nameof(Panels))]
    public void It_closes_every_panel_the_scene_builds_and_only_the_one_on_top(string panel)
    {
        using var opened = PanelOpeners.Open(panel);
        var game = opened.Game;
        // Taken before the key is pressed, so it holds just the other panels that were already
        // open and should stay so.
        var openBelow = AllPanels.Value.Where(p => p != panel && PanelOpeners.Find(game, p) is { ActiveInHierarchy: true }).ToList();
        int loads = game.Scene.LoadCount;
        Back(game);
        // The level-end panel goes once its coins have flown in and the scene reloads.
        for (int frame = 0; frame < 600 && PanelOpeners.Find(game, panel) is { ActiveInHierarchy: true }; frame++) game.Step();

        Assert.False(PanelOpeners.Find(game, panel) is { ActiveInHierarchy: true }, $"The back key left \"{panel}\" open.");
        // The exit panel is left out because it is one of the panels under test and is open from
        // the start in its own case.
        Assert.False(panel != "exitPanel" && ExitPanel(game).ActiveSelf, "The back key asked to quit instead.");
        Assert.False(game.QuitRequested);
        // A reload builds the scene anew, so the panels underneath can be compared only when the
        // load count has not moved.
        if (game.Scene.LoadCount == loads)
            Assert.All(openBelow, p => Assert.True(PanelOpeners.Find(game, p)!.ActiveInHierarchy, $"\"{p}\" under \"{panel}\" closed too."));
    }

    /// <summary>
    /// A lost level is collected both by button and by key, a cleared one by key.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void On_the_level_end_panel_it_collects_the_level_coins_as_the_collect_button_does(bool cleared, bool byBack)
    {
        using var game = LevelStage.Running();
        // The final 3040 contains these 40 once; collecting twice would give 3080.
        game.Manager.coinsgained = 40;
        if (cleared)
        {
            LevelStage.ClearQuota(game);
            // While the ship flies off, before the panel, the back key waits: the level is won.
            Back(game);
            game.StepSeconds(5.1f);
        }
        else
        {
            LevelStage.HitShip(game);
            // Half a second past the offer, so its countdown has run out and the level-end panel
            // has taken over.
            game.StepSeconds(Manager.ReviveOfferSeconds + 0.5f);
        }
        Assert.True(game.Manager.level_com_panel!.ActiveSelf);
        if (byBack) Back(game);
        else game.Tap(Named(game, "collect"));
        game.StepSeconds(6f);
        Assert.Equal(2, game.Scene.LoadCount);
        Assert.Equal(3040, game.Store.GetInt("coins"));
        // Clearing the quota moves the saved level on to 2, while a loss leaves it at 1.
        Assert.Equal(cleared ? 2 : 1, game.Store.GetInt("level"));
    }

    [Fact]
    public void During_the_revive_offer_it_turns_the_revive_down_as_the_countdown_running_out_does()
    {
        using var game = LevelStage.Running();
        int hearts = game.Store.GetInt("heart");
        LevelStage.HitShip(game);
        Assert.True(game.Manager.revive_panel!.ActiveSelf);
        Back(game);
        Assert.False(game.Manager.revive_panel!.ActiveSelf);
        Assert.True(game.Manager.level_com_panel!.ActiveSelf);
        Assert.False(game.Manager.revivetime);
        // Declining costs one heart and sets userlost to 1, and no reload follows until the
        // level-end panel is dealt with.
        Assert.Equal((hearts - 1, 1), (game.Store.GetInt("heart"), game.Store.GetInt("userlost")));
        Assert.Equal(1, game.Scene.LoadCount);
    }
}
