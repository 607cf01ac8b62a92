using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Phagefire.Platform;

/// <summary>
/// The save file opened and queried through SQLite's own calls rather than the driver's connection
/// objects, whose first making costs tens of milliseconds (connection-string parsing, the provider
/// found by reflection) while the start waits for the save. A failure is reported as the driver's
/// <see cref="SqliteException"/>, the one failure the callers map.
/// </summary>
internal sealed unsafe class SqliteFile : IDisposable
{
    // A file another program holds locked is retried for a second before the open fails.
    private const int BusyMilliseconds = 1000;

    private nint _db;

    private SqliteFile(nint db) => _db = db;

    /// <summary>
    /// Opens the file with SQLite's open <paramref name="flags"/>. Disposing it closes the file for
    /// real (nothing is pooled), once its statements are disposed.
    /// </summary>
    public static SqliteFile Open(string path, int flags)
    {
        nint db;
        int rc;
        fixed (byte* utf8Path = SqliteNative.Utf8Z(path)) rc = SqliteNative.OpenV2(utf8Path, &db, flags, null);
        // A failed open may still give a handle, which holds the message and must be closed.
        var file = new SqliteFile(db);
        if (rc != SqliteCodes.Ok)
        {
            var failure = file.Failure(rc);
            file.Dispose();
            throw failure;
        }
        file.SetBusyTimeout(BusyMilliseconds);
        return file;
    }

    /// <summary>How long a call waits for another program's lock on the file before it fails as busy.</summary>
    public void SetBusyTimeout(int milliseconds) => _ = SqliteNative.BusyTimeout(_db, milliseconds); // fails only on no file

    public SqliteStatement Prepare(string sql)
    {
        nint statement;
        int rc;
        fixed (byte* utf8Sql = SqliteNative.Utf8Z(sql)) rc = SqliteNative.PrepareV2(_db, utf8Sql, -1, &statement, null);
        if (rc != SqliteCodes.Ok) throw Failure(rc);
        return new SqliteStatement(this, statement);
    }

    /// <summary>Runs one statement: the first column of its first row, null when it gives no row.</summary>
    public object? Scalar(string sql)
    {
        using var statement = Prepare(sql);
        return statement.Step() ? statement.Value(0) : null;
    }

    /// <summary>The failure <paramref name="rc"/> of a call on this file, with SQLite's message for it.</summary>
    public SqliteException Failure(int rc)
    {
        var message = Encoding.UTF8.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(SqliteNative.ErrMsg(_db)));
        return new SqliteException(message, rc, SqliteNative.ExtendedErrCode(_db));
    }

    public void Dispose()
    {
        // It fails only on a handle that is no file's; one with a statement left open closes once that is finalized.
        _ = SqliteNative.CloseV2(_db);
        _db = 0;
    }
}
