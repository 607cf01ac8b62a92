/*
 * Compares the icon files the game writes with the icons its window carries, byte for byte. A
 * first run writes the PNG files into a temporary folder, where their names, sizes and two alpha
 * values are checked; a second run opens a window whose icons are read through xprop. Both sides
 * are brought to RGBA bytes, the files by ImageMagick's tools and the window's numbers by
 * WindowIcons, so they can be compared directly.
 */
using System.Diagnostics;

namespace Phagefire.Tests.Desktop;

/// <summary>The game's icon: drawn into files for packaging, and the very same pixels given to the window.</summary>
public sealed class WindowIconTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Fact]
    public void The_window_shows_the_icon_the_files_hold()
    {
        var icons = Directory.CreateTempSubdirectory("phagefire-icons-").FullName;
        try
        {
            var written = DesktopRig.RunToExit(["--write-icons", icons], Limit);
            Assert.True(written.ExitCode == 0, written.Stderr);
            int[] sizes = [16, 32, 48, 64, 128, 256];
            // Both lists are sorted because GetFiles promises no order; a missing or an extra file
            // fails here.
            Assert.Equal(sizes.Select(s => $"phagefire-{s}.png").Order(), Directory.GetFiles(icons).Select(Path.GetFileName).Order());
            foreach (var size in sizes)
            {
                var pixels = Rgba(Path.Combine(icons, $"phagefire-{size}.png"), out var geometry);
                Assert.Equal($"{size}x{size}", geometry);
                // Clear corners round a tile that is drawn: a picture, not an empty or filled square.
                Assert.Equal(0, pixels[3]);
                // The alpha byte of the centre pixel: at size 16 that is (8 * 16 + 8) * 4 + 3 =
                // 547.
                Assert.Equal(255, pixels[(size / 2 * size + size / 2) * 4 + 3]);
            }

            using var rig = DesktopRig.Launch("--offline");
            // The game gives the icon once its first frame is up, a moment after the window appears.
            var shown = new SortedDictionary<int, byte[]>();
            // Each poll stores what it read in shown, so once the wait succeeds shown holds the
            // icons that ended it.
            Assert.True(SpinWait.SpinUntil(() => (shown = WindowIcons(rig)).Count > 0, Limit), "the window never got an icon");
            // The keys come out in ascending order. Sizes 128 and 256 are expected in the files
            // only.
            Assert.Equal([16, 32, 48, 64], shown.Keys);
            foreach (var (size, argb) in shown)
                Assert.True(Rgba(Path.Combine(icons, $"phagefire-{size}.png"), out _).SequenceEqual(argb), $"the window's {size} px icon differs from its file");
            rig.RequestClose();
            Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
        }
        finally
        {
            Directory.Delete(icons, recursive: true);
        }
    }

    /// <summary>The window's icons by size, as RGBA bytes (the window system keeps them as ARGB numbers).</summary>
    private static SortedDictionary<int, byte[]> WindowIcons(DesktopRig rig)
    {
        var start = new ProcessStartInfo("xprop", ["-id", rig.WindowId, "-notype", "32c", "_NET_WM_ICON"]) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = rig.Display;
        using var xprop = Process.Start(start)!;
        // Read to the end before waiting: with the pipe full, xprop would block and never exit.
        var text = xprop.StandardOutput.ReadToEnd();
        xprop.WaitForExit();
        var icons = new SortedDictionary<int, byte[]>();
        // "_NET_WM_ICON:  not found." until the game has given one.
        if (!text.Contains('=', StringComparison.Ordinal)) return icons;
        var numbers = text[(text.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToArray();
        // Icons lie end to end, each as width, height, then width * height pixels. A 16 px icon
        // takes 2 + 256 = 258 numbers, so the next one starts at 258.
        for (int at = 0; at + 2 <= numbers.Length;)
        {
            int width = (int)numbers[at], height = (int)numbers[at + 1];
            var rgba = new byte[width * height * 4];
            for (int i = 0; i < width * height; i++)
            {
                // The shifts pick the bytes by value, whatever the machine's byte order:
                // 0xFF102030 becomes 10 20 30 FF.
                uint argb = numbers[at + 2 + i];
                (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
            }
            icons[width] = rgba;
            at += 2 + width * height;
        }
        return icons;
    }

    private static byte[] Rgba(string png, out string geometry)
    {
        // Two runs of the tools: one for the size as text such as "16x16", one for the raw pixels,
        // four bytes each from the top left, so byte 3 is the first pixel's alpha.
        geometry = Run("identify", "-format", "%wx%h", png).text;
        return Run("convert", png, "-depth", "8", "rgba:-").bytes;
    }

    private static (string text, byte[] bytes) Run(string tool, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, UseShellExecute = false })!;
        using var output = new MemoryStream();
        // Copied as raw bytes, since decoding pixel data as text would corrupt it; the text form
        // is made afterwards for callers that want it.
        p.StandardOutput.BaseStream.CopyTo(output);
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{tool} failed");
        return (System.Text.Encoding.UTF8.GetString(output.ToArray()), output.ToArray());
    }
}
