using System.Runtime.CompilerServices;
namespace Phagefire.Platform;

/// <summary>Turns sound and music recipes into clips. Rendering is deterministic: a recipe always gives the same samples.</summary>
public static class Synth
{
    /// <summary>Samples a second of every clip rendered unless asked otherwise: what the sound device plays.</summary>
    public const int SampleRate = 44100;

    /// <summary>Renders an effect: its layers mixed, then scaled so the loudest sample reaches the recipe's peak.</summary>
    public static AudioClip Render(SoundRecipe recipe, int rate = SampleRate)
    {
        if (recipe.Layers.Length == 0) throw new ArgumentException($"Sound \"{recipe.Name}\" has no layers.", nameof(recipe));
        int length = recipe.Layers.Max(l => (int)(l.Delay * rate) + ToneRenderer.SampleCount(l, l.Length, rate));
        var mix = new float[length];
        uint seed = Seed(recipe.Name);
        foreach (var layer in recipe.Layers)
            ToneRenderer.Mix(layer, layer.FromHz, layer.Length, mix, (int)(layer.Delay * rate), seed++, rate);
        Normalize(mix, recipe.Peak);
        return new AudioClip(recipe.Name, mix, rate);
    }

    /// <summary>
    /// Renders one pass of the loop. Notes that ring past the end are mixed in from the start, so the
    /// clip played over and over has no seam. A note that recurs (same track, pitch and length) is
    /// rendered once and copied, which is most of a drum or bass track.
    /// </summary>
    public static AudioClip Render(MusicRecipe recipe, int rate = SampleRate)
    {
        if (recipe.Tracks.Length == 0) throw new ArgumentException($"Music \"{recipe.Name}\" has no tracks.", nameof(recipe));
        // A whole number of samples per step keeps every bar the same length, so the beat never drifts.
        int stepSamples = (int)MathF.Round(rate * 60f / (recipe.Bpm * recipe.StepsPerBeat));
        float stepSeconds = stepSamples / (float)rate;

        var voices = new List<(NoteKey key, int start)>();
        int steps = -1;
        for (int t = 0; t < recipe.Tracks.Length; t++)
        {
            var notes = PatternReader.Read(recipe.Tracks[t].Pattern, out int trackSteps);
            if (steps >= 0 && trackSteps != steps)
                throw new FormatException($"Music \"{recipe.Name}\": track {t + 1} has {trackSteps} steps, track 1 has {steps}.");
            steps = trackSteps;
            foreach (var note in notes)
                foreach (float hz in note.Pitches ?? [recipe.Tracks[t].Instrument.FromHz])
                    voices.Add((new NoteKey(t, hz, note.Steps), note.Step * stepSamples));
        }
        if (steps <= 0) throw new FormatException($"Music \"{recipe.Name}\" has no steps.");

        var distinct = voices.Select(v => v.key).Distinct().ToArray();
        var rendered = new float[distinct.Length][];
        uint seed = Seed(recipe.Name);
        Parallel.For(0, distinct.Length, i =>
        {
            var key = distinct[i];
            var instrument = recipe.Tracks[key.Track].Instrument;
            float held = key.Steps * stepSeconds;
            var samples = new float[ToneRenderer.SampleCount(instrument, held, rate)];
            ToneRenderer.Mix(instrument, key.Hz, held, samples, 0, seed + (uint)i, rate);
            rendered[i] = samples;
        });
        var byKey = new Dictionary<NoteKey, float[]>();
        for (int i = 0; i < distinct.Length; i++) byKey[distinct[i]] = rendered[i];

        var mix = new float[steps * stepSamples];
        foreach (var (key, start) in voices) AddWrapped(byKey[key], mix, start);
        Normalize(mix, recipe.Peak);
        return new AudioClip(recipe.Name, mix, rate);
    }

    private readonly record struct NoteKey(int Track, float Hz, int Steps);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // a loop over the whole loop's samples, run once at start-up
    private static void AddWrapped(float[] note, float[] mix, int start)
    {
        int at = start;
        foreach (float s in note)
        {
            if (at == mix.Length) at = 0;
            mix[at++] += s;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Normalize(float[] mix, float peak)
    {
        float loudest = 0f;
        foreach (float s in mix) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 0f) return;
        float scale = peak / loudest;
        for (int i = 0; i < mix.Length; i++) mix[i] *= scale;
    }

    // Noise differs between sounds but not between runs.
    private static uint Seed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return hash;
    }
}
