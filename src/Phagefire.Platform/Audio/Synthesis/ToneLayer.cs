namespace Phagefire.Platform;

/// <summary>
/// One voice of a synthesized sound: a waveform whose pitch glides from <see cref="FromHz"/> to
/// <see cref="ToHz"/> over <see cref="Length"/>, shaped by an attack, a fall toward a sustain level
/// and a linear release, then softened by optional one-pole filters. Times are seconds.
/// </summary>
public sealed record ToneLayer
{
    /// <summary>The raw shape before the envelope and filters.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>Pitch at the start; noise has none.</summary>
    public float FromHz { get; init; } = 440f;
    /// <summary>Pitch at the end of <see cref="Length"/>; 0 keeps <see cref="FromHz"/>.</summary>
    public float ToHz { get; init; }
    /// <summary>When the layer starts, counted from the start of its sound.</summary>
    public float Delay { get; init; }
    /// <summary>Time until the release begins (in music, the note's held length replaces it).</summary>
    public float Length { get; init; } = 0.1f;
    /// <summary>Rise from silence to full level; a few milliseconds keep the start from clicking.</summary>
    public float Attack { get; init; } = 0.003f;
    /// <summary>Time constant of the fall from full level toward <see cref="Sustain"/>; 0 holds full level.</summary>
    public float Decay { get; init; }
    /// <summary>Level the decay falls toward, as a share of full level.</summary>
    public float Sustain { get; init; }
    /// <summary>Linear fade to silence after <see cref="Length"/>; never shorter than a few samples, so no layer ends in a click.</summary>
    public float Release { get; init; } = 0.01f;
    /// <summary>Loudness of this layer against the others of its sound.</summary>
    public float Gain { get; init; } = 1f;
    /// <summary>Cut-off of a two-pole low-pass, in Hz; 0 leaves it open.</summary>
    public float Lowpass { get; init; }
    /// <summary>Cut-off of a one-pole high-pass, in Hz; 0 leaves it open.</summary>
    public float Highpass { get; init; }
}
