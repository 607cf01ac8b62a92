namespace Phagefire.Platform;

/// <summary>The raw shapes a tone layer starts from; filters and envelopes do the rest.</summary>
public enum Waveform
{
    /// <summary>Pure and soft: bells, coins, bass.</summary>
    Sine,
    /// <summary>A little brighter than a sine, still gentle.</summary>
    Triangle,
    /// <summary>Hollow and buzzy: retro leads.</summary>
    Square,
    /// <summary>The brightest, for sweeps and stabs.</summary>
    Saw,
    /// <summary>Random values, for bursts, hats and splats.</summary>
    Noise,
}
