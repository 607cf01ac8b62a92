/*
 * Checks the sample data of the game's clips directly, without running a game: order, length,
 * loudness, and clean starts, ends and loop.
 */
namespace Phagefire.Tests.Game.sound;

public class GameSoundTests
{
    private static readonly string[] BankOrder =
    [
        "MainUI", "BackBtn", "BonusCoin", "DownUI", "Coin_Collector", "Virus1Destroy", "Bullet_Sound", "Virus2Destroy", "Claim_Challange_btn_Sound",
    ];

    [Fact]
    public void The_nine_effects_are_short_clean_and_in_bank_order()
    {
        var effects = GameSounds.Clips.Effects;
        Assert.Equal(BankOrder, effects.Select(e => e.Name));
        foreach (var clip in effects)
        {
            Assert.InRange(clip.Length, 0.02f, 0.8f);
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, 0.5f);
            Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f && MathF.Abs(clip.Samples[^1]) < 1e-3f, $"{clip.Name} starts or ends in a click");
        }
    }

    [Fact]
    public void The_bullet_tick_fits_between_shots_at_twenty_a_second_and_is_the_softest()
    {
        var effects = GameSounds.Clips.Effects;
        var bullet = effects.Single(e => e.Name == "Bullet_Sound");
        // Twenty shots a second leave 1 / 20 = 0.05 s for each tick.
        Assert.True(bullet.Length <= 0.05f, $"{bullet.Length} s");
        Assert.Equal(bullet, effects.MinBy(e => e.Samples.Max(MathF.Abs)));
    }

    [Fact]
    public void The_music_loops_on_whole_bars_without_a_step_at_the_seam()
    {
        var music = GameSounds.Clips.Music;
        // One sixteenth at 112 beats a minute is 5906.25 samples, rounded to 5906, so a bar is 16
        // * 5906 = 94496 samples. Rounding comes before multiplying.
        int bar = 16 * (int)MathF.Round(44100f * 60f / (112f * 4f));
        Assert.Equal(0, music.Samples.Length % bar);
        Assert.InRange(music.Samples.Length / bar, 4, 16);
        // On looping, the last sample is followed by the first; that jump may be no larger than
        // the largest between neighbours inside the piece.
        float seam = MathF.Abs(music.Samples[0] - music.Samples[^1]);
        float roughest = music.Samples.Zip(music.Samples.Skip(1)).Max(p => MathF.Abs(p.First - p.Second));
        Assert.True(seam <= roughest, $"seam {seam}, roughest inside {roughest}");
        Assert.True(music.Samples.Max(MathF.Abs) < 0.5f);
    }
}
