/*
 * Describes the looping tune as data: tone layers give each instrument its timbre, and Loop pairs
 * each layer with a step pattern in text. In the patterns a token is one step, with a note name or
 * x starting a sound, a dash holding it and a dot leaving silence. The Bars overloads and Chord
 * expand short patterns, so that each track comes to eight bars of sixteen steps, 128 in all. Keep
 * those lengths equal when editing, or the tracks stop lining up.
 */
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The menu and play music: eight bars in A minor (Am F C G, twice, the second time with a higher
/// line), sixteen steps a bar. Kept soft so the effects sit on top of it.
/// </summary>
public static class BackgroundMusic
{
    /// <summary>
    /// The layers must stay above Loop, whose initialiser reads them in textual order.
    /// </summary>
    private static readonly ToneLayer Kick = new() { Wave = Waveform.Sine, FromHz = 140f, ToHz = 45f, Decay = 0.12f, Release = 0.02f };
    private static readonly ToneLayer Hat = new() { Wave = Waveform.Noise, Highpass = 7000f, Attack = 0.001f, Decay = 0.02f, Release = 0.01f, Gain = 0.25f };
    private static readonly ToneLayer Snare = new() { Wave = Waveform.Noise, Lowpass = 4000f, Highpass = 300f, Attack = 0.001f, Decay = 0.08f, Release = 0.02f, Gain = 0.45f };
    private static readonly ToneLayer Bass = new() { Wave = Waveform.Saw, Lowpass = 500f, Decay = 0.15f, Sustain = 0.4f, Release = 0.03f, Gain = 0.55f };
    private static readonly ToneLayer Pad = new() { Wave = Waveform.Triangle, Lowpass = 2000f, Attack = 0.12f, Release = 0.3f, Gain = 0.12f };
    private static readonly ToneLayer Lead = new() { Wave = Waveform.Square, Lowpass = 1800f, Attack = 0.005f, Decay = 0.12f, Sustain = 0.35f, Release = 0.06f, Gain = 0.22f };

    /// <summary>
    /// With four steps to a beat, the kick lands on each beat, the hat halfway between beats and
    /// the snare on beats two and four.
    /// </summary>
    private const string KickBar = "x . . . x . . . x . . . x . . .";
    private const string HatBar = ". . x . . . x . . . x . . . x .";
    private const string SnareBar = ". . . . x . . . . . . . x . . .";

    /// <summary>
    /// At 112 beats a minute a step lasts 60 / 112 / 4, about 0.134 seconds, so the 128 steps take
    /// about 17.1 seconds.
    /// </summary>
    public static readonly MusicRecipe Loop = new("music", Bpm: 112f, StepsPerBeat: 4, Peak: 0.3f,
        new MusicTrack(Kick, Bars(KickBar, 8)),
        new MusicTrack(Hat, Bars(HatBar, 8)),
        new MusicTrack(Snare, Bars(SnareBar, 8)),
        new MusicTrack(Bass, Bars(
            "A2 - A3 . A2 - A3 . A2 - A3 . A2 - G2 .",
            "F2 - F3 . F2 - F3 . F2 - F3 . F2 - E2 .",
            "C3 - C4 . C3 - C4 . C3 - C4 . C3 - D3 .",
            "G2 - G3 . G2 - G3 . G2 - G3 . G2 - B2 .", 2)),
        new MusicTrack(Pad, Bars(Chord("A3+C4+E4"), Chord("F3+A3+C4"), Chord("G3+C4+E4"), Chord("G3+B3+D4"), 2)),
        new MusicTrack(Lead, string.Join(" | ",
            "E5 - . A5 - . C6 - B5 - A5 - E5 - - .",
            "F5 - . A5 - . C6 - . . A5 - G5 - F5 -",
            "E5 - . G5 - . C6 - D6 - C6 - G5 - - .",
            "D5 - . G5 - . B5 - . . D6 - B5 - G5 -",
            "A5 - - - C6 - A5 - E6 - - - D6 - C6 -",
            "C6 - A5 - F5 - A5 - C6 - - - A5 - - .",
            "G5 - E5 - G5 - C6 - E6 - D6 - C6 - G5 -",
            "B5 - - - D6 - B5 - G5 - - - . . . .")));

    private static string Bars(string bar, int times) => string.Join(" | ", Enumerable.Repeat(bar, times));

    /// <summary>
    /// Repeats the group as a whole, giving a b c d a b c d for two times, so the chord order is
    /// kept.
    /// </summary>
    private static string Bars(string a, string b, string c, string d, int times) =>
        string.Join(" | ", Enumerable.Repeat(new[] { a, b, c, d }, times).SelectMany(bars => bars));

    // A chord held for the whole bar.
    private static string Chord(string notes) => notes + string.Concat(Enumerable.Repeat(" -", 15));
}
