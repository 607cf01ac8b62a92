namespace Phagefire.Platform;

/// <summary>Checks, at start, that the save file and its journal files can be written where they already exist.</summary>
internal static class SaveFileChecks
{
    private static readonly string[] Names = [PrefsSchema.FileName, PrefsSchema.FileName + "-wal", PrefsSchema.FileName + "-shm"];

    public static void ThrowIfUnwritable(string folder)
    {
        foreach (var name in Names)
        {
            var path = Path.Combine(folder, name);
            if (Directory.Exists(path)) throw SaveFolderException.Unusable(folder, $"its save file {name} is a folder");
            if (!File.Exists(path)) continue;
            try
            {
                // Opened for writing and closed again: the file is not changed.
                using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw SaveFolderException.Unusable(folder, $"its save file {name} cannot be written ({FolderFailureReason.Of(e)})");
            }
        }
    }
}
