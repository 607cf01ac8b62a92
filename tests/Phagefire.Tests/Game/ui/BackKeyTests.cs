/*
 * Follows the back key through its cases: in a level it reloads to the menu, over an open menu
 * panel it closes that panel, and on the bare menu it opens the exit panel. Scene.LoadCount tells
 * a reload from a mere change of panels, as the first load counts as 1. The played clips show that
 * a panel closed by key sounds as if its button had been tapped.
 */
using Phagefire.Platform;
using Phagefire.Tests.Game.core;
using static Phagefire.Tests.Game.sound.SoundStage;

namespace Phagefire.Tests.Game.ui;

public class BackKeyTests
{
    /// <summary>
    /// The key press is only acted on when the game steps, so the two go together.
    /// </summary>
    private static void Back(HeadlessGame game)
    {
        game.PressKey(Key.Back);
        game.Step();
    }

    private static SceneObject ExitPanel(HeadlessGame game) => game.Scene.ComponentsOf<quitApp>().Single().exitPanel!;

    [Fact]
    public void In_a_level_the_back_key_reloads_to_the_menu_without_asking()
    {
        using var game = LevelStage.Running();
        Back(game);
        // One more step gives the requested reload time to take place.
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
        // The flag has to follow the exit panel both ways, up when it opens and down after either
        // answer.
        Assert.True(game.Manager.anypanelactivated);
        game.Tap(Named(game, answer));
        Assert.False(ExitPanel(game).ActiveSelf);
        Assert.False(game.Manager.anypanelactivated);
        Assert.Equal(quits, game.QuitRequested);
        // Neither answer reloads the scene; Yes only raises QuitRequested.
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

        // With the settings gone this press asks, and the next takes the question back, which must
        // not count as a Yes.
        Back(game);
        Assert.True(ExitPanel(game).ActiveSelf);
        Back(game);
        Assert.False(ExitPanel(game).ActiveSelf);
        Assert.False(game.QuitRequested);
    }

    /// <summary>
    /// These panels close with BackBtn, unlike the settings panel, which sounds DownUI.
    /// </summary>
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
}
