using System.Globalization;

namespace Phagefire.Platform;

/// <summary>Puts an unreadable or damaged save file aside under a dated name, with its -wal and -shm files, never overwriting.</summary>
internal static class UnreadableSaveMover
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Moves the file and returns its new path, e.g. prefs.db.unreadable-20261223-101500 for the <paramref name="mark"/> "unreadable".</summary>
    public static string MoveAside(string path, DateTime now, string mark = "unreadable")
    {
        var target = FreeName($"{path}.{mark}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        // The companions keep SQLite's naming, so the kept file still opens with its own journal.
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix, overwrite: false);
        return target;
    }

    private static string FreeName(string stem)
    {
        var name = stem;
        for (int n = 2; Companions.Any(suffix => File.Exists(name + suffix)); n++) name = $"{stem}-{n}";
        return name;
    }
}
