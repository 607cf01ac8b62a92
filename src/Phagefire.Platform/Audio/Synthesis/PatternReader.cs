/*
 * Walks the pattern's tokens once, left to right, so notes come out in step order and a hold only
 * ever lengthens the newest.
 */
namespace Phagefire.Platform;

/// <summary>Reads a track pattern (see <see cref="MusicTrack"/>) into notes.</summary>
internal static class PatternReader
{
    public static List<PatternNote> Read(string pattern, out int steps)
    {
        var notes = new List<PatternNote>();
        var tokens = pattern.Split([' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        // Bars and repeated blanks leave no token, so they take no step.
        steps = tokens.Length;
        for (int step = 0; step < tokens.Length; step++)
        {
            string token = tokens[step];
            if (token == ".") continue;
            if (token == "-")
            {
                // A rest breaks the hold: in "A2 . -" the note ends at step 1, the hold is at 2,
                // and this throws.
                if (notes.Count == 0 || notes[^1].Step + notes[^1].Steps != step)
                    throw new FormatException($"Step {step + 1}: \"-\" holds a note, but no note sounds before it.");
                notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                continue;
            }
            float[]? pitches = token == "x" ? null : Array.ConvertAll(token.Split('+'), NotePitch.Hz);
            notes.Add(new PatternNote(step, 1, pitches));
        }
        return notes;
    }
}
