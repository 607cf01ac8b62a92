/*
 * Checks the sound and music switches, the effect bank and the music player from launch through
 * reloads and relaunches. In the save 0 means on and 1 means off, for both "sound" and "music".
 * Tests act through the settings buttons or the manager's static sound calls, then compare the
 * state of the audio sources with the log of clips played. The log only grows, so a test that
 * cares about later sounds first notes its length.
 */
using Phagefire.Platform;
using static Phagefire.Tests.Game.sound.SoundStage;

namespace Phagefire.Tests.Game.sound;

public class SoundSettingsTests
{
    [Fact]
    public void A_fresh_install_shows_both_switches_on_plays_the_music_and_sounds_its_effects()
    {
        using var game = Launch();
        var screen = game.Scene.ComponentsOf<settings>().Single();
        Assert.Equal(screen.onPosX, screen.handle!.LocalPosition.X);
        Assert.Equal(screen.onPosX2, screen.handle2!.LocalPosition.X);
        Assert.True(screen.onPosX > 0f);
        Assert.True(screen.onIcon!.ActiveSelf && !screen.offIcon!.ActiveSelf);
        Assert.True(Music(game).IsPlaying);
        Assert.Equal(1, TimesPlayed(game, "music"));

        Manager.Sounds_Mng_Obj_Virus1Destroy();
        Assert.True(Effect(SoundEffect.Virus1Destroy).IsPlaying);
    }

    [Fact]
    public void Sound_off_stops_an_effect_instead_of_playing_it_and_leaves_children_from_SoundMngChild_on()
    {
        using var game = Launch();
        // Moves the border of the sound switch to Virus1Destroy. MainUI and Coin_Collector lie
        // below it and obey the switch, while Virus1Destroy and Claim_Challange_btn_Sound do not.
        game.Scene.ComponentsOf<settings>().Single().SoundMngChild = (int)SoundEffect.Virus1Destroy;
        Manager.Sounds_Mng_Obj_MainUI();
        Manager.Sounds_Mng_Obj_Coin_Collector();
        Assert.True(Effect(SoundEffect.Coin_Collector).IsPlaying);

        PressInSettings(game, SettingsUi.SoundName);
        Assert.Equal(1, game.Store.GetInt("sound"));
        Assert.False(Effect(SoundEffect.Coin_Collector).IsPlaying);
        // Counted after the switch was pressed, so sounds made on the way there do not matter.
        int before = game.Audio.Played.Count;
        Manager.Sounds_Mng_Obj_MainUI();
        Manager.Sounds_Mng_Obj_Coin_Collector();
        Assert.Equal(before, game.Audio.Played.Count);

        // Children at and beyond SoundMngChild are not the switch's to turn off.
        Manager.Sounds_Mng_Obj_Virus1Destroy();
        Manager.Sounds_Mng_Obj_Claim_Challange_btn_Sound();
        Assert.Equal(new[] { "Virus1Destroy", "Claim_Challange_btn_Sound" }, game.Audio.Played.Skip(before));
    }

    [Fact]
    public void Two_virus_deaths_in_a_row_restart_Virus1Destroy()
    {
        using var game = Launch();
        var effect = Effect(SoundEffect.Virus1Destroy);
        float length = effect.Clip!.Length;
        Manager.Sounds_Mng_Obj_Virus1Destroy();
        // Two waits of 0.6 add up to 1.2 lengths. The first play would have ended at 1.0, while
        // one restarted at 0.6 lasts until 1.6.
        game.StepSeconds(length * 0.6f);
        Manager.Sounds_Mng_Obj_Virus1Destroy();
        game.StepSeconds(length * 0.6f);
        // Past the end of the first play: only a restart still sounds.
        Assert.True(effect.IsPlaying);
        Assert.Equal(2, TimesPlayed(game, "Virus1Destroy"));
    }

    [Fact]
    public void The_music_plays_on_across_a_reload_and_the_copies_the_reload_makes_leave()
    {
        using var game = Launch();
        var player = Audioscript.instance;
        var bank = soundScript.instance;
        game.Scene.LoadScene(0);
        // The reload makes a second player and bank, and these steps give them time to leave
        // before the objects are counted.
        game.Step(3);
        Assert.Equal(2, game.Scene.LoadCount);
        Assert.Same(player, Audioscript.instance);
        Assert.Same(bank, soundScript.instance);
        Assert.Single(game.Scene.Objects, o => o.Name == "Audio");
        Assert.Single(game.Scene.Objects, o => o.Name == "SoundManager");
        Assert.True(Music(game).IsPlaying);
        // Still one start in the log, so the music ran on and was not begun again by the reload.
        Assert.Equal(1, TimesPlayed(game, "music"));
    }

    [Fact]
    public void Music_off_holds_through_a_reload_and_from_the_next_launch()
    {
        // Both launches share this folder as their save, and the first game is disposed before the
        // second one opens it.
        var dir = Directory.CreateTempSubdirectory("phagefire-sound-").FullName;
        try
        {
            using (var game = Launch(dir))
            {
                PressInSettings(game, SettingsUi.MusicName);
                Assert.Equal(1, game.Store.GetInt("music"));
                Assert.False(Music(game).IsPlaying);
                game.Scene.LoadScene(0);
                game.Step(3);
                // The source has to be disabled as well as silent, now that the reloaded scene has
                // applied the saved state.
                Assert.False(Music(game).Enabled || Music(game).IsPlaying);
                Assert.True(game.Scene.ComponentsOf<settings>().Single().offIcon!.ActiveSelf);
            }
            using (var again = Launch(dir))
            {
                Assert.False(Music(again).IsPlaying);
                // No start in the log means the music was kept from playing at launch, not started
                // and then stopped.
                Assert.Equal(0, TimesPlayed(again, "music"));
                PressInSettings(again, SettingsUi.MusicName);
                Assert.Equal(0, again.Store.GetInt("music"));
                Assert.True(Music(again).IsPlaying);
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(-2, 1)]
    public void Applying_a_state_rewrites_any_other_saved_value_as_off(int saved, int settled)
    {
        using var game = new HeadlessGame();
        // Stored before the first step, because start-up is what applies the state and writes it
        // back. Both 7 and -2 settle as 1.
        game.Store.SetInt("music", saved);
        game.Store.SetInt("sound", saved);
        game.Step(2);
        Assert.Equal(settled, game.Store.GetInt("music"));
        Assert.Equal(settled, game.Store.GetInt("sound"));
        Assert.False(Music(game).IsPlaying);
        Assert.False(Effect(SoundEffect.MainUI).Enabled);
    }

    [Fact]
    public void The_game_names_its_effects_where_they_happen()
    {
        using var game = Launch();
        // Buttons of the menu and its panels by their bindings.
        game.Tap(Named(game, "ship tab"));
        game.Tap(Named(game, "upgrade_ship close"));
        // The music is filtered out because it starts by itself. What remains must match in order:
        // opening the tab, then closing it.
        Assert.Equal(new[] { "MainUI", "BackBtn" }, game.Audio.Played.Where(n => n != "music"));
    }

    [Fact]
    public void A_level_sounds_its_bullet_hits_virus_deaths_and_coin_landings()
    {
        using var game = Phagefire.Tests.Game.core.LevelStage.Running();
        // Twelve seconds of play have to bring a hit, a virus death and a coin landing. Their
        // order and number are left open, since only presence in the log is checked.
        game.StepSeconds(12f);
        foreach (var effect in new[] { "Bullet_Sound", "Virus1Destroy", "Coin_Collector" })
            Assert.Contains(effect, game.Audio.Played);
    }
}
