using Microsoft.Data.Sqlite;

namespace Phagefire.Platform;

/// <summary>What a failed SQLite call means for the player, in the words of an ordinary error message.</summary>
internal static class SqliteFailureReason
{
    public static string Of(SqliteException e) => e.SqliteExtendedErrorCode == SqliteCodes.IoErrorShmSize ? "no space left on device" : e.SqliteErrorCode switch
    {
        SqliteCodes.Full => "no space left on device",
        SqliteCodes.ReadOnly => "the save file is read-only",
        SqliteCodes.Perm => "permission denied",
        SqliteCodes.Busy or SqliteCodes.Locked => "another program holds the save file locked",
        SqliteCodes.CantOpen => "the save file cannot be opened",
        SqliteCodes.IoError => "a disk error",
        _ => e.Message,
    };
}
