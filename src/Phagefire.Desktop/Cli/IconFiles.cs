namespace Phagefire.Desktop;

/// <summary>The game's icon as PNG files at every shipped size, drawn from its art, for the package and the desktop entry.</summary>
internal static class IconFiles
{
    /// <summary>The file of the icon at <paramref name="size"/> pixels, e.g. phagefire-48.png.</summary>
    public static string NameAt(int size) => $"phagefire-{size}.png";

    /// <summary>Writes the files into <paramref name="folder"/> (made if missing); 0 when all were written, else 1 with the reason.</summary>
    public static int Write(string folder, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var size in IconPicture.Sizes)
                File.WriteAllBytes(Path.Combine(folder, NameAt(size)), PngFile.Encode(IconPicture.Rgba(AppIconArt.Icon, size), size, size));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            stderr.WriteLine($"Phagefire: cannot write the icons in {folder}: {FolderReason(e)}");
            return 1;
        }
        stdout.WriteLine($"Wrote {IconPicture.Sizes.Length} icons to {Path.GetFullPath(folder)}.");
        return 0;
    }

    private static string FolderReason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message;
}
