using Microsoft.Data.Sqlite;

namespace Phagefire.Platform;

/// <summary>What a failed SQLite call means for the player, in the words of an ordinary error message.</summary>
internal static class SqliteFailureReason
{
    private const int Perm = 3, Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Full = 13, CantOpen = 14;
    // The shared-memory index could not grow: on Linux that is a full disk.
    private const int IoErrorShmSize = IoError | (19 << 8);

    public static string Of(SqliteException e) => e.SqliteExtendedErrorCode == IoErrorShmSize ? "no space left on device" : e.SqliteErrorCode switch
    {
        Full => "no space left on device",
        ReadOnly => "the save file is read-only",
        Perm => "permission denied",
        Busy or Locked => "another program holds the save file locked",
        CantOpen => "the save file cannot be opened",
        IoError => "a disk error",
        _ => e.Message,
    };
}
