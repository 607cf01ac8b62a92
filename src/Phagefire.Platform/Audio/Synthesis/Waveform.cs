namespace Phagefire.Platform;

/// <summary>The raw shapes a tone layer starts from; filters and envelopes do the rest.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
