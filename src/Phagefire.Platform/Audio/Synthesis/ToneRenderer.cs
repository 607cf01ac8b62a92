namespace Phagefire.Platform;

/// <summary>Adds one tone layer, at a given pitch and held length, into a mix buffer.</summary>
internal static class ToneRenderer
{
    // The shortest release: about a millisecond, enough to keep an abrupt end from clicking.
    private const float MinRelease = 0.001f;

    /// <summary>Samples a layer held for <paramref name="held"/> seconds covers, release included.</summary>
    public static int SampleCount(ToneLayer layer, float held, int rate) =>
        HeldSamples(held, rate) + ReleaseSamples(layer, rate);

    /// <summary>Mixes <paramref name="layer"/> into <paramref name="mix"/> from sample <paramref name="start"/>; what would fall past the end is cut.</summary>
    // Not AggressiveOptimization, which keeps a method out of the ahead-of-time image and so has it JIT-compiled at start-up.
    public static void Mix(ToneLayer layer, float hz, float held, float[] mix, int start, uint seed, int rate)
    {
        int heldSamples = HeldSamples(held, rate);
        int releaseSamples = ReleaseSamples(layer, rate);
        int total = Math.Min(heldSamples + releaseSamples, mix.Length - start);
        int attackSamples = Math.Max(1, (int)(layer.Attack * rate));

        float toHz = layer.ToHz > 0f ? layer.ToHz * hz / layer.FromHz : hz;
        double glide = Math.Pow(toHz / hz, 1.0 / heldSamples);
        double freq = hz;
        double phase = 0;

        float decayStep = layer.Decay > 0f ? MathF.Exp(-1f / (layer.Decay * rate)) : 1f;
        float fall = 1f;
        float sustain = layer.Decay > 0f ? layer.Sustain : 1f;

        var lowpass = new OnePole(layer.Lowpass, rate);
        var lowpass2 = new OnePole(layer.Lowpass, rate);
        var highpass = new OnePole(layer.Highpass, rate);
        uint noise = seed | 1u;
        float levelAtRelease = 0f;
        var wave = layer.Wave;
        float gain = layer.Gain;
        bool lowpassed = layer.Lowpass > 0f, highpassed = layer.Highpass > 0f;
        double perSample = 1.0 / rate;

        for (int i = 0; i < total; i++)
        {
            float level;
            if (i < heldSamples)
            {
                float shape = sustain + (1f - sustain) * fall;
                level = i < attackSamples ? shape * i / attackSamples : shape;
                // Flushed to zero before it turns denormal: denormal arithmetic is slow enough to matter here.
                fall = fall > 1e-6f ? fall * decayStep : 0f;
                levelAtRelease = level;
            }
            else level = levelAtRelease * (1f - (i - heldSamples) / (float)releaseSamples);

            double dt = freq * perSample;
            float sample = Oscillate(wave, (float)phase, (float)dt, ref noise);
            phase += dt;
            if (phase >= 1.0) phase -= 1.0;
            if (i < heldSamples) freq *= glide;

            if (lowpassed) sample = lowpass2.Low(lowpass.Low(sample));
            if (highpassed) sample -= highpass.Low(sample);
            mix[start + i] += sample * level * gain;
        }
    }

    private static int HeldSamples(float held, int rate) => Math.Max(1, (int)(held * rate));

    private static int ReleaseSamples(ToneLayer layer, int rate) => Math.Max(1, (int)(MathF.Max(layer.Release, MinRelease) * rate));

    private static float Oscillate(Waveform wave, float phase, float dt, ref uint noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, dt),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5f) % 1f, dt),
        _ => NextNoise(ref noise),
    };

    // Rounds off the jump of a saw or square edge so high notes do not alias into harsh tones.
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }

    // xorshift: the same seed gives the same clip on every run.
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    private struct OnePole(float cutoffHz, int rate)
    {
        private readonly float _a = cutoffHz > 0f ? 1f - MathF.Exp(-MathF.Tau * cutoffHz / rate) : 1f;
        private float _y;

        public float Low(float x)
        {
            _y += _a * (x - _y);
            if (MathF.Abs(_y) < 1e-20f) _y = 0f;
            return _y;
        }
    }
}
