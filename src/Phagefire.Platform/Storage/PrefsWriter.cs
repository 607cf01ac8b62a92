using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Phagefire.Platform;

/// <summary>
/// The open save file and the statements a commit runs, prepared once and stepped on the file's
/// handle directly: a commit runs every frame that writes, and the command objects would make
/// garbage on each (a transaction, a reader, boxed values).
/// </summary>
internal sealed class PrefsWriter : IDisposable
{
    private const int CheckpointPages = 8;
    private const int JournalLimitBytes = 64 * 1024;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;
    private readonly sqlite3_stmt _eraseAll;
    private readonly sqlite3_stmt _upsert;
    private readonly int _key;
    private readonly int _kind;
    private readonly int _value;

    private PrefsWriter(sqlite3 db)
    {
        _db = db;
        // The second of retries on a locked file is for the start only: a commit runs on a frame, so
        // it fails at once and the next commit tries again, rather than the frame stalling.
        raw.sqlite3_busy_timeout(_db, 0);
        _begin = Prepare("BEGIN");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _eraseAll = Prepare("DELETE FROM prefs");
        // No declared type on the value: the column takes the INTEGER, REAL or TEXT of each value as it is.
        _upsert = Prepare("INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, $kind, $value)");
        _key = raw.sqlite3_bind_parameter_index(_upsert, "$key");
        _kind = raw.sqlite3_bind_parameter_index(_upsert, "$kind");
        _value = raw.sqlite3_bind_parameter_index(_upsert, "$value");
    }

    /// <summary>Opens (creating if needed) the file in WAL mode and gives a new file its table.</summary>
    public static PrefsWriter Open(string path)
    {
        var db = SqliteFile.Open(path, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE);
        try
        {
            SqliteFile.Scalar(db, "PRAGMA journal_mode = WAL");
            // NORMAL syncs the WAL only at checkpoints. A committed transaction is in the WAL once
            // COMMIT returns, so a killed process loses nothing; only a power cut or OS crash can roll
            // back the last commits, and even then the file stays consistent. FULL would add an fsync
            // to every frame that writes.
            SqliteFile.Scalar(db, "PRAGMA synchronous = NORMAL");
            // Left alone the WAL grows to 1000 pages (4 MB) before it is folded back, for a save of
            // three pages: on a nearly full disk that alone fails the commits. Folded back every few
            // pages and cut down after, it stays near 40 KB, and once grown it is rewritten in place,
            // so a steady game needs no new disk space at all.
            SqliteFile.Scalar(db, $"PRAGMA wal_autocheckpoint = {CheckpointPages}");
            SqliteFile.Scalar(db, $"PRAGMA journal_size_limit = {JournalLimitBytes}");
            if ((long)SqliteFile.Scalar(db, "PRAGMA user_version")! == 0)
            {
                // A failure before COMMIT leaves the transaction open; closing the file below rolls it back.
                SqliteFile.Scalar(db, "BEGIN IMMEDIATE");
                SqliteFile.Scalar(db, PrefsSchema.CreateTable);
                SqliteFile.Scalar(db, $"PRAGMA user_version = {PrefsSchema.Version}");
                SqliteFile.Scalar(db, "COMMIT");
            }
            return new PrefsWriter(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>In one transaction: erases every row if asked, then writes the values of <paramref name="keys"/>.</summary>
    public void Write(bool eraseFirst, HashSet<string> keys, Dictionary<string, PrefValue> values)
    {
        Run(_begin);
        try
        {
            if (eraseFirst) Run(_eraseAll);
            foreach (var key in keys)
            {
                Bind(key, values[key]);
                Run(_upsert);
            }
            Run(_commit);
        }
        catch (SqliteException)
        {
            // As a disposed transaction would: nothing of a failed commit stays half-written.
            raw.sqlite3_step(_rollback);
            raw.sqlite3_reset(_rollback);
            throw;
        }
    }

    private void Bind(string key, PrefValue value)
    {
        raw.sqlite3_bind_text16(_upsert, _key, key.AsSpan());
        raw.sqlite3_bind_text16(_upsert, _kind, PrefColumns.KindName(value.Kind).AsSpan());
        switch (value.Kind)
        {
            case PrefKind.Int: raw.sqlite3_bind_int64(_upsert, _value, (long)value.Number); break;
            case PrefKind.Float when double.IsNaN(value.Number): raw.sqlite3_bind_text16(_upsert, _value, PrefColumns.NaNText.AsSpan()); break;
            case PrefKind.Float: raw.sqlite3_bind_double(_upsert, _value, value.Number); break;
            default: raw.sqlite3_bind_text16(_upsert, _value, value.Text.AsSpan()); break;
        }
    }

    private sqlite3_stmt Prepare(string sql) => SqliteFile.Prepare(_db, sql);

    private void Run(sqlite3_stmt statement)
    {
        try
        {
            SqliteFile.Step(_db, statement);
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    public void Dispose()
    {
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _eraseAll.Dispose();
        _upsert.Dispose();
        _db.Dispose();
    }
}
