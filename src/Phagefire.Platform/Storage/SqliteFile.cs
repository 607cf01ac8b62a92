using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Phagefire.Platform;

/// <summary>
/// The save file opened and queried through SQLite's own calls. The driver's connection objects cost
/// tens of milliseconds the first time they are made (connection-string parsing, the provider found
/// by reflection), and the start waits for the save; its <see cref="SqliteException"/> stays the
/// one way a failure is reported, so the callers map it as before.
/// </summary>
internal static class SqliteFile
{
    // A file another program holds locked is retried this long before the open fails, as the
    // driver's one-second command timeout did.
    private const int BusyMilliseconds = 1000;

    // The runtime runs this once, before the first call, whichever thread makes it.
    static SqliteFile() => Batteries_V2.Init();

    /// <summary>
    /// Opens the file with SQLite's open <paramref name="flags"/>. Disposing the handle closes the
    /// file for real (nothing is pooled), once its statements are disposed.
    /// </summary>
    public static sqlite3 Open(string path, int flags)
    {
        int rc = raw.sqlite3_open_v2(path, out var db, flags, null);
        if (rc != raw.SQLITE_OK)
        {
            var failure = Failure(db, rc);
            db.Dispose();
            throw failure;
        }
        raw.sqlite3_busy_timeout(db, BusyMilliseconds);
        return db;
    }

    public static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out var statement);
        if (rc != raw.SQLITE_OK) throw Failure(db, rc);
        return statement;
    }

    /// <summary>Steps <paramref name="statement"/>: true on a row, false once it is done.</summary>
    public static bool Step(sqlite3 db, sqlite3_stmt statement) => raw.sqlite3_step(statement) switch
    {
        raw.SQLITE_ROW => true,
        raw.SQLITE_DONE => false,
        var rc => throw Failure(db, rc),
    };

    /// <summary>Runs one statement: the first column of its first row, null when it gives no row.</summary>
    public static object? Scalar(sqlite3 db, string sql)
    {
        using var statement = Prepare(db, sql);
        return Step(db, statement) ? Value(statement, 0) : null;
    }

    /// <summary>A column of the current row as its storage class holds it, as the driver gave it too.</summary>
    public static object Value(sqlite3_stmt statement, int column) => raw.sqlite3_column_type(statement, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, column),
        raw.SQLITE_TEXT => Text(statement, column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, column).ToArray(),
        _ => DBNull.Value,
    };

    public static string Text(sqlite3_stmt statement, int column) => raw.sqlite3_column_text(statement, column).utf8_to_string();

    /// <summary>The failure <paramref name="rc"/> of a call on <paramref name="db"/>, with SQLite's message for it.</summary>
    public static SqliteException Failure(sqlite3 db, int rc) =>
        new(raw.sqlite3_errmsg(db).utf8_to_string(), rc, raw.sqlite3_extended_errcode(db));
}
