using Phagefire.Platform;

namespace Phagefire;

/// <summary>The health number printed on a virus: plain digits below a thousand, then k, M, B, T and Q with one decimal.</summary>
public static class VirusHealthText
{
    private static readonly (float From, string Suffix)[] Tiers =
    {
        (1e15f, "Q"), (1e12f, "T"), (1e9f, "B"), (1e6f, "M"), (1e3f, "k"),
    };

    /// <summary>The health as the virus shows it.</summary>
    public static string Format(float health)
    {
        Span<char> text = stackalloc char[48];
        return new string(text[..Write(health, text)]);
    }

    /// <summary>
    /// Writes the number for <paramref name="health"/> into <paramref name="text"/>'s own letters,
    /// leaving it alone when it already reads so (most hits change no digit); no string is made.
    /// </summary>
    public static void Show(float health, UIText text)
    {
        Span<char> letters = stackalloc char[48];
        var now = letters[..Write(health, letters)];
        TextLetters.Show(text, now);
    }

    private static int Write(float health, Span<char> into)
    {
        foreach (var (from, suffix) in Tiers)
        {
            if (health < from) continue;
            (health / from).TryFormat(into, out int digits, "F1");
            suffix.AsSpan().CopyTo(into[digits..]);
            return digits + suffix.Length;
        }
        ((int)health).TryFormat(into, out int plain);
        return plain;
    }
}
