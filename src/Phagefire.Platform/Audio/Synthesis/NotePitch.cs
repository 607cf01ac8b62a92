using System.Globalization;

namespace Phagefire.Platform;

/// <summary>Note names in scientific pitch notation ("A4" = 440 Hz, "C#5", "Bb3") to frequencies.</summary>
public static class NotePitch
{
    private static readonly int[] SemitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The note's frequency; a recipe with a misspelt note fails at once rather than playing a wrong pitch.</summary>
    public static float Hz(string note)
    {
        if (!TryHz(note, out var hz)) throw new FormatException($"\"{note}\" is not a note name such as A4, C#5 or Bb3.");
        return hz;
    }

    /// <summary>The note's frequency, or false for a text that is not a note name.</summary>
    public static bool TryHz(string note, out float hz)
    {
        hz = 0f;
        if (note.Length < 2) return false;
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = SemitonesFromC[letter - 'A'];
        int rest = 1;
        if (note[1] == '#') { semitone++; rest = 2; }
        else if (note[1] == 'b') { semitone--; rest = 2; }
        if (!int.TryParse(note.AsSpan(rest), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        int fromA4 = semitone - 9 + (octave - 4) * 12;
        hz = 440f * MathF.Pow(2f, fromA4 / 12f);
        return true;
    }
}
