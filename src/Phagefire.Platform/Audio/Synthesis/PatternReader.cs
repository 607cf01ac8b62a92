namespace Phagefire.Platform;

/// <summary>Reads a track pattern (see <see cref="MusicTrack"/>) into notes.</summary>
/// <remarks>
/// Arrays and loops, not a list or Array.ConvertAll: the framework generics this assembly instantiates
/// are not compiled ahead of time, and the music is read at start-up.
/// </remarks>
internal static class PatternReader
{
    public static PatternNote[] Read(string pattern, out int steps)
    {
        var tokens = pattern.Split([' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        steps = tokens.Length;
        var notes = new PatternNote[tokens.Length];
        int count = 0;
        for (int step = 0; step < tokens.Length; step++)
        {
            string token = tokens[step];
            if (token == ".") continue;
            if (token == "-")
            {
                if (count == 0 || notes[count - 1].Step + notes[count - 1].Steps != step)
                    throw new FormatException($"Step {step + 1}: \"-\" holds a note, but no note sounds before it.");
                ref var held = ref notes[count - 1];
                held = held with { Steps = held.Steps + 1 };
                continue;
            }
            notes[count++] = new PatternNote(step, 1, token == "x" ? null : Pitches(token));
        }
        var read = new PatternNote[count];
        Array.Copy(notes, read, count);
        return read;
    }

    private static float[] Pitches(string chord)
    {
        var names = chord.Split('+');
        var pitches = new float[names.Length];
        for (int i = 0; i < names.Length; i++) pitches[i] = NotePitch.Hz(names[i]);
        return pitches;
    }
}
