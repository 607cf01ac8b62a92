/*
 * Checks the fullscreen, screen shake and reset entries of the settings screen by their effect on
 * the game as well as by what is saved. Fullscreen is saved as 1 when on, but shake is saved as 1
 * when off. Tests that need a saved setting launch twice on one temporary directory; the others
 * use a single game and compare the camera rig, the store or the load count before and after.
 */
using System.Numerics;
using Phagefire.Platform;
using Phagefire.Tests.Game.combat;
using static Phagefire.Tests.Game.sound.SoundStage;

namespace Phagefire.Tests.Game.ui;

public class ExtraSettingsTests
{
    [Fact]
    public void Fullscreen_and_screen_shake_are_saved_and_hold_from_the_next_launch()
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-settings-").FullName;
        try
        {
            using (var game = Launch(dir))
            {
                Assert.False(game.Fullscreen);
                PressInSettings(game, SettingsUi.FullscreenName);
                PressInSettings(game, SettingsUi.ShakeName);
                Assert.True(game.Fullscreen);
                Assert.Equal(1, game.Store.GetInt("fullscreen"));
                Assert.Equal(1, game.Store.GetInt("shake"));
            }
            using (var again = Launch(dir))
            {
                Assert.True(again.Fullscreen);
                var rig = again.Manager.cameraShake!.Owner;
                // The resting position has to be read before the virus spawns, as its death is
                // what would move the rig.
                var rest = rig.LocalPosition;
                VirusStage.Spawn(again, new Vector3(0f, 2f, 0f), health: 0.5f);
                again.Step(3);
                // The sound proves that the virus did die, so a still camera means the setting
                // worked and not that nothing happened.
                Assert.Contains("Virus1Destroy", again.Audio.Played);
                Assert.Equal(rest, rig.LocalPosition); // no shake
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_keyboards_fullscreen_switch_flips_the_saved_setting_in_the_menu_and_in_play()
    {
        using var game = Launch();
        game.PressKey(Key.Fullscreen);
        game.Step();
        Assert.True(game.Fullscreen);
        Assert.Equal(1, game.Store.GetInt("fullscreen"));

        // Space starts a level from the menu, so the second press of the switch is tested in play.
        game.PressKey(Key.Space);
        game.Step(2);
        Assert.True(game.Manager.GameStarted);
        game.PressKey(Key.Fullscreen);
        game.Step();
        Assert.False(game.Fullscreen);
        Assert.Equal(0, game.Store.GetInt("fullscreen"));
    }

    [Fact]
    public void With_shake_on_a_virus_death_shakes_the_camera()
    {
        using var game = Launch();
        var rig = game.Manager.cameraShake!.Owner;
        var rest = rig.LocalPosition;
        VirusStage.Spawn(game, new Vector3(0f, 2f, 0f), health: 0.5f);
        game.Step(3);
        Assert.NotEqual(rest, rig.LocalPosition);
    }

    [Theory]
    [InlineData(SettingsUi.ResetNoName, false)]
    [InlineData(SettingsUi.ResetYesName, true)]
    public void Reset_progress_asks_first_and_then_erases_everything_and_starts_over(string answer, bool erases)
    {
        using var game = Launch();
        game.Store.SetInt("coins", 123456);
        game.Store.SetInt("level", 7);
        // Turning the music off gives the reset a setting to undo; this also closes the screen,
        // which is why it is opened again next.
        PressInSettings(game, SettingsUi.MusicName);
        OpenSettings(game);
        game.Tap(Named(game, SettingsUi.ResetName));
        Assert.True(Named(game, "reset panel").ActiveSelf);
        game.Tap(Named(game, answer));
        game.Step(2);

        Assert.False(Named(game, "reset panel").ActiveSelf);
        Assert.Equal(erases ? 2 : 1, game.Scene.LoadCount);
        Assert.Equal(erases ? 1 : 7, game.Store.GetInt("level"));
        // Coins need only differ from 123456 after erasing, so the test does not depend on the
        // starting amount.
        Assert.Equal(erases, game.Store.GetInt("coins") != 123456);
        // Erasing takes the settings back to their defaults too: the music plays again.
        Assert.Equal(erases, Music(game).IsPlaying);
    }
}
