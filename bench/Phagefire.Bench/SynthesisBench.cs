using BenchmarkDotNet.Attributes;
using Phagefire.Platform;

namespace Phagefire.Bench;

/// <summary>The start-up synthesis: the music loop, and the nine effects one after another.</summary>
[MemoryDiagnoser]
public class SynthesisBench
{
    [Benchmark]
    public AudioClip Music() => Synth.Render(BackgroundMusic.Loop);

    [Benchmark]
    public int Effects()
    {
        int samples = 0;
        foreach (var recipe in EffectSounds.InBankOrder) samples += Synth.Render(recipe).Samples.Length;
        return samples;
    }
}
