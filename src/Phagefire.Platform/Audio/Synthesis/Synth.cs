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
        int length = 0; // a loop, not LINQ's Max, which would be JIT-compiled at start-up
        foreach (var layer in recipe.Layers) length = Math.Max(length, (int)(layer.Delay * rate) + ToneRenderer.SampleCount(layer, layer.Length, rate));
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

        // Arrays and a linear search, not lists, LINQ or a hash set: framework generics over this
        // assembly's structs are not compiled ahead of time, and the music renders at start-up.
        var tracks = ReadTracks(recipe, out int steps);
        var voices = new Voice[CountVoices(tracks)];
        var notes = new NoteKey[voices.Length]; // the distinct ones, in the order first heard
        int noteCount = 0, v = 0;
        for (int t = 0; t < tracks.Length; t++)
            foreach (var note in tracks[t])
                foreach (float hz in note.Pitches ?? [recipe.Tracks[t].Instrument.FromHz])
                    voices[v++] = new Voice(IndexOf(new NoteKey(t, hz, note.Steps), notes, ref noteCount), note.Step * stepSamples);

        ToneLayer Instrument(int note) => recipe.Tracks[notes[note].Track].Instrument;
        float Held(int note) => notes[note].Steps * stepSeconds;
        // Every buffer is made before any note renders, so no collection those allocations set off
        // stalls the rendering midway.
        var rendered = new float[noteCount][];
        for (int i = 0; i < noteCount; i++) rendered[i] = new float[ToneRenderer.SampleCount(Instrument(i), Held(i), rate)];
        uint seed = Seed(recipe.Name);
        PoolLoop.For(noteCount, i => ToneRenderer.Mix(Instrument(i), notes[i].Hz, Held(i), rendered[i], 0, seed + (uint)i, rate));

        var mix = new float[steps * stepSamples];
        foreach (var voice in voices) AddWrapped(rendered[voice.Note], mix, voice.Start);
        Normalize(mix, recipe.Peak);
        return new AudioClip(recipe.Name, mix, rate);
    }

    private readonly record struct NoteKey(int Track, float Hz, int Steps)
    {
        // Field by field: the record's own equality goes through EqualityComparer<float>, which is not precompiled.
        public bool Matches(NoteKey other) => Track == other.Track && Hz.Equals(other.Hz) && Steps == other.Steps;
    }

    // One pitch of one note as the loop plays it: which distinct note, from which sample.
    private readonly record struct Voice(int Note, int Start);

    private static PatternNote[][] ReadTracks(MusicRecipe recipe, out int steps)
    {
        var tracks = new PatternNote[recipe.Tracks.Length][];
        steps = -1;
        for (int t = 0; t < tracks.Length; t++)
        {
            tracks[t] = PatternReader.Read(recipe.Tracks[t].Pattern, out int trackSteps);
            if (steps >= 0 && trackSteps != steps)
                throw new FormatException($"Music \"{recipe.Name}\": track {t + 1} has {trackSteps} steps, track 1 has {steps}.");
            steps = trackSteps;
        }
        if (steps <= 0) throw new FormatException($"Music \"{recipe.Name}\" has no steps.");
        return tracks;
    }

    private static int CountVoices(PatternNote[][] tracks)
    {
        int count = 0;
        foreach (var track in tracks)
            foreach (var note in track) count += note.Pitches?.Length ?? 1;
        return count;
    }

    // Where key stands among the first count notes; a new key is added after them.
    private static int IndexOf(NoteKey key, NoteKey[] notes, ref int count)
    {
        for (int i = 0; i < count; i++)
            if (notes[i].Matches(key)) return i;
        notes[count] = key;
        return count++;
    }

    private static void AddWrapped(float[] note, float[] mix, int start)
    {
        int at = start;
        foreach (float s in note)
        {
            if (at == mix.Length) at = 0;
            mix[at++] += s;
        }
    }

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
