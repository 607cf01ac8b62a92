/*
 * Checks sound made in code, from note names to finished sample arrays. Synth.Render takes a
 * SoundRecipe of tone layers or a MusicRecipe of step patterns, and the tests measure the samples
 * it returns. The music cases use 120 beats a minute and four steps a beat, so a step lasts an
 * eighth of a second.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Audio;

public class SynthTests
{
    private static readonly ToneLayer Pluck = new() { Wave = Waveform.Triangle, Decay = 0.05f, Release = 0.2f };

    /// <summary>
    /// Pitches count semitones from A4 at 440 Hz: C4 lies nine below, 440 * 2^(-9/12) = 261.626. In
    /// E-1 the minus belongs to the octave number.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#5", 554.365f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("E-1", 10.301f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz) =>
        Assert.Equal(hz, NotePitch.Hz(note), 0.01f);

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("C#x")]
    public void A_bad_note_name_is_refused(string note) => Assert.Throws<FormatException>(() => NotePitch.Hz(note));

    [Fact]
    public void A_sound_is_scaled_to_its_peak_and_starts_and_ends_silent()
    {
        var clip = Synth.Render(new SoundRecipe("test", 0.25f,
            new ToneLayer { Wave = Waveform.Square, FromHz = 300f, Length = 0.05f },
            new ToneLayer { Wave = Waveform.Noise, Delay = 0.03f, Length = 0.04f, Lowpass = 1000f }));
        Assert.Equal(0.25f, clip.Samples.Max(MathF.Abs), 1e-5f);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f);
        // The second layer stops at 0.03 + 0.04 = 0.07 s, which leaves about 0.01 s for its
        // release.
        Assert.Equal(0.08f, clip.Length, 0.003f); // the later layer's end, release included
    }

    [Fact]
    public void A_note_that_rings_past_the_end_of_a_loop_sounds_at_its_start()
    {
        // The note is in the last step, so its 0.2 s release runs past the end and must be mixed
        // into the start.
        var clip = Synth.Render(new MusicRecipe("tail", Bpm: 120f, StepsPerBeat: 4, Peak: 0.5f,
            new MusicTrack(Pluck, ". . . x")));
        // Integer division drops the half sample: 5512 samples a step, 22048 for the loop.
        int step = 44100 / 8;
        Assert.Equal(4 * step, clip.Samples.Length);
        Assert.True(clip.Samples.Take(step / 2).Max(MathF.Abs) > 0.01f);
        // The seam is no rougher than the roughest step inside the loop.
        float seam = MathF.Abs(clip.Samples[0] - clip.Samples[^1]);
        float roughest = clip.Samples.Zip(clip.Samples.Skip(1)).Max(p => MathF.Abs(p.First - p.Second));
        Assert.True(seam <= roughest, $"seam {seam}, roughest inside {roughest}");
    }

    [Fact]
    public void Held_notes_and_chords_sound_for_their_steps()
    {
        var clip = Synth.Render(new MusicRecipe("held", Bpm: 120f, StepsPerBeat: 4, Peak: 0.5f,
            new MusicTrack(Pluck with { Decay = 0f, Release = 0.01f }, "A3+E4 - - . . . . .")));
        int step = 44100 / 8;
        float Loudest(int from, int to) => clip.Samples[from..to].Max(MathF.Abs);
        Assert.True(Loudest(2 * step, 3 * step) > 0.3f);   // still held in its third step
        // The 0.01 s release, 441 samples, ends within the fourth step, so the later steps must be
        // exactly zero.
        Assert.Equal(0f, Loudest(4 * step, 8 * step));     // released before the fifth
    }

    /// <summary>
    /// Refused in turn: a hold with no note before it, tracks of unequal length, and an unknown
    /// note name.
    /// </summary>
    [Theory]
    [InlineData("- x . .", "x . . .")]
    [InlineData("x . . .", "x . .")]
    [InlineData("x . Q9 .", "x . . .")]
    public void A_malformed_pattern_is_refused(string first, string second) =>
        Assert.Throws<FormatException>(() => Synth.Render(new MusicRecipe("bad", 120f, 4, 0.5f,
            new MusicTrack(Pluck, first), new MusicTrack(Pluck, second))));

    /// <summary>
    /// The arrays are compared sample by sample, so the noise must start from the same state in
    /// each render.
    /// </summary>
    [Fact]
    public void Noise_is_the_same_on_every_render() =>
        Assert.Equal(
            Synth.Render(new SoundRecipe("hiss", 0.3f, new ToneLayer { Wave = Waveform.Noise })).Samples,
            Synth.Render(new SoundRecipe("hiss", 0.3f, new ToneLayer { Wave = Waveform.Noise })).Samples);
}
