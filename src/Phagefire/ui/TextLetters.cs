using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Writes texts that change in play (counters, countdowns) into the text's own letters, and only
/// when they read differently, so a busy level makes no strings for them.
/// </summary>
public static class TextLetters
{
    /// <summary>Shows <paramref name="letters"/>; a missing text is nothing to do.</summary>
    public static void Show(UIText? text, ReadOnlySpan<char> letters)
    {
        if (text != null && !letters.SequenceEqual(text.Letters)) text.SetLetters(letters);
    }

    /// <summary>Shows a whole number as <c>ToString()</c> writes it.</summary>
    public static void Show(UIText? text, int number)
    {
        Span<char> letters = stackalloc char[16];
        number.TryFormat(letters, out int written);
        Show(text, letters[..written]);
    }
}
