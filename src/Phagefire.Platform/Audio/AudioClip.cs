namespace Phagefire.Platform;

/// <summary>A mono sound held as samples in −1..1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    /// <summary>What the sound is, as logs and tests name it.</summary>
    public string Name { get; } = name;
    /// <summary>One value per sample, in −1..1.</summary>
    public float[] Samples { get; } = samples;
    /// <summary>Samples per second.</summary>
    public int SampleRate { get; } = sampleRate;
    /// <summary>Seconds the clip lasts.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
