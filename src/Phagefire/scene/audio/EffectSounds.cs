/*
 * Defines the game's effects as synthesised recipes, each a name, a peak level and a few tone
 * layers that sound together or are staggered by Delay. Sparkle and Fanfare build the repeated
 * notes of the two chimes, and Hz turns note names into frequencies. InBankOrder collects the
 * recipes by position, so its order is part of the contract, and it must stay below them because
 * static initialisers run in textual order and it would otherwise pick up nulls.
 */
using Phagefire.Platform;
using static Phagefire.Platform.NotePitch;

namespace Phagefire;

/// <summary>
/// The nine effects, in the order of the sound bank's children. Peaks leave headroom for the music
/// and for several effects at once; the bullet tick is the softest, as it can sound twenty times a second.
/// </summary>
public static class EffectSounds
{
    /// <summary>
    /// A rising fifth: B5 enters at 0.035 seconds, just before E5's 0.04 is up, so the two join
    /// without a gap.
    /// </summary>
    public static readonly SoundRecipe MainUI = new("MainUI", 0.35f,
        new ToneLayer { Wave = Waveform.Triangle, FromHz = Hz("E5"), Length = 0.04f, Decay = 0.03f, Release = 0.02f },
        new ToneLayer { Wave = Waveform.Sine, FromHz = Hz("B5"), Delay = 0.035f, Length = 0.06f, Decay = 0.04f, Release = 0.03f });

    /// <summary>
    /// Both layers fall from F sharp to C, the second an octave lower at half gain, so going back
    /// sounds opposite to the rising click.
    /// </summary>
    public static readonly SoundRecipe BackBtn = new("BackBtn", 0.32f,
        new ToneLayer { Wave = Waveform.Triangle, FromHz = Hz("F#5"), ToHz = Hz("C5"), Length = 0.09f, Decay = 0.05f, Release = 0.03f },
        new ToneLayer { Wave = Waveform.Sine, FromHz = Hz("F#4"), ToHz = Hz("C4"), Length = 0.09f, Decay = 0.05f, Release = 0.03f, Gain = 0.5f });

    /// <summary>
    /// Notes start 0.06 seconds apart but last 0.18, so up to three overlap and the run blurs into
    /// one chord over the soft C5.
    /// </summary>
    public static readonly SoundRecipe BonusCoin = new("BonusCoin", 0.4f,
        Sparkle("C6", 0f), Sparkle("E6", 0.06f), Sparkle("G6", 0.12f), Sparkle("C7", 0.18f),
        new ToneLayer { Wave = Waveform.Triangle, FromHz = Hz("C5"), Length = 0.3f, Decay = 0.15f, Release = 0.1f, Gain = 0.3f });

    public static readonly SoundRecipe DownUI = new("DownUI", 0.33f,
        new ToneLayer { Wave = Waveform.Sine, FromHz = 520f, ToHz = 200f, Length = 0.14f, Decay = 0.08f, Release = 0.04f },
        new ToneLayer { Wave = Waveform.Noise, Lowpass = 900f, Length = 0.08f, Decay = 0.03f, Release = 0.02f, Gain = 0.3f });

    /// <summary>
    /// The first note's very short release lets it clear as E6 takes over at 0.05 seconds.
    /// </summary>
    public static readonly SoundRecipe Coin_Collector = new("Coin_Collector", 0.28f,
        new ToneLayer { Wave = Waveform.Square, FromHz = Hz("B5"), Lowpass = 3000f, Length = 0.05f, Release = 0.005f, Gain = 0.6f },
        new ToneLayer { Wave = Waveform.Square, FromHz = Hz("E6"), Lowpass = 3000f, Delay = 0.05f, Length = 0.22f, Decay = 0.08f, Release = 0.04f, Gain = 0.6f });

    public static readonly SoundRecipe Virus1Destroy = new("Virus1Destroy", 0.42f,
        new ToneLayer { Wave = Waveform.Noise, Lowpass = 2200f, Length = 0.12f, Decay = 0.04f, Release = 0.03f, Gain = 0.8f },
        new ToneLayer { Wave = Waveform.Sine, FromHz = 320f, ToHz = 70f, Length = 0.18f, Decay = 0.07f, Release = 0.03f },
        new ToneLayer { Wave = Waveform.Triangle, FromHz = 900f, ToHz = 300f, Length = 0.05f, Decay = 0.02f, Release = 0.02f, Gain = 0.4f });

    /// <summary>
    /// At twenty shots a second the ticks are 0.05 seconds apart; a 0.03 second tone with a 0.01
    /// release is over before the next. The 0.001 attacks matter because the noise lasts only 0.01.
    /// </summary>
    public static readonly SoundRecipe Bullet_Sound = new("Bullet_Sound", 0.1f,
        new ToneLayer { Wave = Waveform.Sine, FromHz = 1500f, ToHz = 1000f, Length = 0.03f, Attack = 0.001f, Decay = 0.01f, Release = 0.01f },
        new ToneLayer { Wave = Waveform.Noise, Highpass = 4000f, Length = 0.01f, Attack = 0.001f, Decay = 0.004f, Release = 0.005f, Gain = 0.3f });

    /// <summary>
    /// Heavier than Virus1Destroy: the sine falls to 38 Hz over 0.4 seconds, against 70 Hz over
    /// 0.18, and its gain of 1.2 puts it above the noise.
    /// </summary>
    public static readonly SoundRecipe Virus2Destroy = new("Virus2Destroy", 0.48f,
        new ToneLayer { Wave = Waveform.Noise, Lowpass = 1400f, Length = 0.3f, Decay = 0.1f, Release = 0.08f },
        new ToneLayer { Wave = Waveform.Sine, FromHz = 220f, ToHz = 38f, Length = 0.4f, Decay = 0.14f, Release = 0.06f, Gain = 1.2f },
        new ToneLayer { Wave = Waveform.Saw, FromHz = 440f, ToHz = 110f, Lowpass = 1200f, Length = 0.2f, Decay = 0.06f, Release = 0.04f, Gain = 0.35f });

    /// <summary>
    /// Three notes of 0.08 seconds follow end to end, then G6 starts at 0.24 and holds for 0.3. Its
    /// with expression replaces Fanfare's short envelope so the last note rings out, with C5
    /// beneath it for the same span.
    /// </summary>
    public static readonly SoundRecipe Claim_Challange_btn_Sound = new("Claim_Challange_btn_Sound", 0.4f,
        Fanfare("G5", 0f, 0.08f), Fanfare("C6", 0.08f, 0.08f), Fanfare("E6", 0.16f, 0.08f),
        Fanfare("G6", 0.24f, 0.3f) with { Decay = 0.2f, Sustain = 0.3f, Release = 0.12f },
        new ToneLayer { Wave = Waveform.Triangle, FromHz = Hz("C5"), Delay = 0.24f, Length = 0.3f, Decay = 0.2f, Release = 0.12f, Gain = 0.4f });

    /// <summary>In the order of the bank's children, 0 to 8.</summary>
    public static readonly IReadOnlyList<SoundRecipe> InBankOrder =
    [
        MainUI, BackBtn, BonusCoin, DownUI, Coin_Collector, Virus1Destroy, Bullet_Sound, Virus2Destroy, Claim_Challange_btn_Sound,
    ];

    private static ToneLayer Sparkle(string note, float delay) =>
        new() { Wave = Waveform.Sine, FromHz = Hz(note), Delay = delay, Length = 0.18f, Decay = 0.15f, Release = 0.08f };

    /// <summary>
    /// Length should match the gap to the next note's delay, as the callers do, to keep the run
    /// even.
    /// </summary>
    private static ToneLayer Fanfare(string note, float delay, float length) =>
        new() { Wave = Waveform.Square, FromHz = Hz(note), Lowpass = 3000f, Delay = delay, Length = length, Decay = 0.1f, Sustain = 0.5f, Release = 0.02f, Gain = 0.7f };
}
