using System.ComponentModel;
using System.Diagnostics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// Finds a TrueType font on the machine and cuts it large, so text stays clean from small labels up
/// to fullscreen titles. Falls back to raylib's built-in font.
/// </summary>
internal static class FontLoader
{
    /// <summary>Glyph height in the atlas; drawing scales down from it.</summary>
    private const int BaseSize = 128;
    private const string Wanted = "DejaVu Sans:bold";

    // Where systems put the wanted font itself: found there, it is the font fontconfig would name too.
    private static readonly string[] WantedPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    private static readonly string[] FallbackPaths =
    [
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    private const string Symbols = "♥•…★✓←→↑↓€–—‘’“”♪";

    /// <summary>
    /// The characters the game's texts use: printable ASCII and a few symbols. Every glyph is cut,
    /// uploaded and kept in the texture at start-up, so the atlas holds no more than these.
    /// </summary>
    internal static readonly int[] Codepoints = AsciiAndSymbols();

    // A loop, not a query over ints: this runs on the way to the first frame, where a query would be compiled first.
    private static int[] AsciiAndSymbols()
    {
        const int firstPrintable = ' ', printableCount = '~' - ' ' + 1;
        var codepoints = new int[printableCount + Symbols.Length];
        for (int i = 0; i < printableCount; i++) codepoints[i] = firstPrintable + i;
        for (int i = 0; i < Symbols.Length; i++) codepoints[printableCount + i] = Symbols[i];
        return codepoints;
    }

    /// <summary>
    /// Finds the font and cuts its glyphs into an atlas image: processor work only, so it runs beside
    /// the window opening. <see cref="PreparedFont.Upload"/> then makes the texture on the window's thread.
    /// </summary>
    public static PreparedFont Prepare(ILog log)
    {
        foreach (var path in Candidates())
            if (PreparedFont.TryCut(path, BaseSize, Codepoints) is { } prepared) return prepared;
        log.Log("No TrueType font found; text uses raylib's built-in font.");
        return PreparedFont.BuiltIn;
    }

    // Asking fontconfig starts a process, a good part of the font's cutting time at start-up (and the
    // font comes late for the first frame's rehearsal): it is asked only when the font is not where it
    // usually lies.
    private static IEnumerable<string> Candidates()
    {
        foreach (var path in WantedPaths)
            if (File.Exists(path)) yield return path;
        if (AskFontconfig() is { } found) yield return found;
        foreach (var path in FallbackPaths)
            if (File.Exists(path)) yield return path;
    }

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-f", "%{file}", Wanted }) start.ArgumentList.Add(a);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(3)))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            bool loadable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && loadable && File.Exists(path) ? path : null;
        }
        catch (Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
