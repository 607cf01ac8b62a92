/*
 * Checks that the music and effect levels agree between the saved store, the settings sliders and
 * the audio sources. The store keeps how far a level is turned down, so a saved 70 shows as 30
 * percent, and a source's volume is the square of the level taken as a fraction. Each test
 * launches a headless game, changes a level by save, drag, direct call or key, then reads the
 * results back. The on/off switches are separate: they act on a source's Enabled and leave its
 * level alone.
 */
using System.Numerics;
using Phagefire.Platform;
using static Phagefire.Tests.Game.sound.SoundStage;

namespace Phagefire.Tests.Game.sound;

public class VolumeTests
{
    private static VolumeSlider Slider(HeadlessGame game, string name) => Named(game, name).GetComponent<VolumeSlider>()!;

    /// <summary>
    /// One source for each SoundEffect value, so a level or switch that misses a single effect
    /// fails the check.
    /// </summary>
    private static IEnumerable<AudioSource> Effects() =>
        Enum.GetValues<SoundEffect>().Select(Effect);

    [Theory]
    // No level keys (a save from before the sliders): both at full.
    [InlineData(null, null, 100, 100)]
    [InlineData(70, 0, 30, 100)]
    [InlineData(100, 45, 0, 55)]
    // Out-of-range values read as the nearest end.
    [InlineData(-5, 300, 100, 0)]
    public void Saved_levels_reach_the_sliders_and_the_sources_at_launch(int? musicDim, int? soundDim, int musicPercent, int soundPercent)
    {
        var dir = Directory.CreateTempSubdirectory("phagefire-volume-").FullName;
        try
        {
            // The first game only writes the save; its block disposes it before the second launch
            // reads the same directory.
            using (var first = Launch(dir))
            {
                // A null leaves the key unwritten, which is a different case from saving 0.
                if (musicDim is { } m) first.Store.SetInt("musicdim", m);
                if (soundDim is { } s) first.Store.SetInt("sounddim", s);
                first.Step();
            }
            // Disposed when the try block ends, so the game is gone before the finally deletes its
            // directory.
            using var game = Launch(dir);
            Assert.Equal(musicPercent, Slider(game, SettingsUi.MusicLevelName).Percent);
            Assert.Equal(soundPercent, Slider(game, SettingsUi.SoundLevelName).Percent);
            // 30 percent gives 0.3 squared, a volume of 0.09.
            Assert.Equal(MathF.Pow(musicPercent / 100f, 2f), Music(game).Volume, 4);
            Assert.All(Effects(), e => Assert.Equal(MathF.Pow(soundPercent / 100f, 2f), e.Volume, 4));
            // The switches keep their meaning beside the levels.
            Assert.True(Music(game).Enabled);
            Assert.Equal(0, game.Store.GetInt("music"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_drag_along_a_slider_sets_saves_and_applies_its_level_and_a_step_moves_it_a_tenth()
    {
        using var game = Launch();
        OpenSettings(game);
        var music = Slider(game, SettingsUi.MusicLevelName);
        var (min, max) = music.bar!.WorldBounds;
        var cam = game.Scene.MainCamera!;
        // Turns a share of the bar's width into a screen point at its mid-height; a share below 0
        // or above 1 lies beyond an end.
        Vector2 At(float share) => cam.WorldToScreen(new Vector3(min.X + (max.X - min.X) * share, (min.Y + max.Y) / 2f, 0f));

        game.Drag(At(0.9f), At(0.25f));
        Assert.Equal(25, music.Percent);
        Assert.Equal(75, game.Store.GetInt("musicdim"));
        Assert.Equal(0.0625f, Music(game).Volume, 4);
        // Past the end holds at the end, and the finger's release keeps the level.
        game.Drag(At(0.25f), At(-0.5f), moves: 3);
        game.TouchUp();
        game.Step();
        Assert.Equal(0, music.Percent);
        Assert.Equal(0f, Music(game).Volume);
        Assert.True(Music(game).Enabled, "a level of 0 is not the music switch");

        var sound = Slider(game, SettingsUi.SoundLevelName);
        // Nothing was saved, so the level starts at 100 and the first step up has to hold there.
        foreach (var (direction, expected) in new[] { (1, 100), (-1, 90), (-1, 80), (1, 90) })
        {
            sound.Adjust(direction);
            Assert.Equal(expected, sound.Percent);
        }
        // 90 percent is saved as 10 and heard as 0.9 squared, 0.81.
        Assert.Equal(10, game.Store.GetInt("sounddim"));
        Assert.All(Effects(), e => Assert.Equal(0.81f, e.Volume, 4));
        // From between the tenths a step goes to the next one.
        sound.Set(73);
        sound.Adjust(1);
        Assert.Equal(80, sound.Percent);
        sound.Set(73);
        sound.Adjust(-1);
        Assert.Equal(70, sound.Percent);
        // The music is still at the 0 it was dragged to, so stepping the sound slider did not
        // touch it.
        Assert.Equal(0f, Music(game).Volume);
    }

    [Fact]
    public void With_the_focus_on_a_slider_left_and_right_move_its_level_a_tenth_and_Tab_walks_on_past_it()
    {
        using var game = Launch();
        OpenSettings(game);
        var music = Slider(game, SettingsUi.MusicLevelName);
        // The focus reads what it can reach at the start of a frame, so the opened sliders need
        // one more.
        game.Step();
        Assert.Contains(music, game.Scene.Focus.Reachable);
        game.Scene.Focus.Put(music);
        foreach (var (key, expected) in new[] { (Key.Left, 90), (Key.Left, 80), (Key.Right, 90) })
        {
            game.PressKey(key);
            game.Step();
            Assert.Equal(expected, music.Percent);
        }
        Assert.Equal(0.81f, Music(game).Volume, 4);
        game.PressKey(Key.Next);
        game.Step();
        Assert.NotSame(music, game.Scene.Focus.Focused);
        Assert.Equal(90, music.Percent);
    }

    [Fact]
    public void The_sound_switch_still_silences_the_effects_whatever_their_level_and_turning_it_back_on_keeps_the_level()
    {
        using var game = Launch();
        OpenSettings(game);
        Slider(game, SettingsUi.SoundLevelName).Set(40);
        game.Tap(Named(game, SettingsUi.SoundName));
        Assert.Equal(1, game.Store.GetInt("sound"));
        Assert.All(Effects(), e => Assert.False(e.Enabled));
        game.Tap(Named(game, SettingsUi.SoundName));
        // 40 percent squared is 0.16, the volume from before the switch was turned off.
        Assert.All(Effects(), e => Assert.True(e.Enabled && MathF.Abs(e.Volume - 0.16f) < 1e-4f));
    }
}
