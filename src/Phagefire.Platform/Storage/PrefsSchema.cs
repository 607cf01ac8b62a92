using Microsoft.Data.Sqlite;

namespace Phagefire.Platform;

/// <summary>The save file's name, its one table and how a connection to it is made.</summary>
internal static class PrefsSchema
{
    public const string FileName = "prefs.db";
    public const long Version = 1;

    /// <summary>
    /// Also the check on open: the table's text in sqlite_master must be exactly this. A change here
    /// needs a new <see cref="Version"/>, or every existing save reads as unreadable.
    /// </summary>
    public const string CreateTable = """
        CREATE TABLE prefs (
          key TEXT PRIMARY KEY NOT NULL,
          kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')),
          value NOT NULL
        )
        """;

    public static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and an unreadable file must
        // be closed before it can be moved aside.
        Pooling = false,
        // The driver retries a locked file for this many seconds; the lowest it accepts, so a locked
        // file stalls a frame as little as it can before the commit is left for the next one.
        DefaultTimeout = 1,
    }.ToString());

    public static object? Scalar(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }
}
