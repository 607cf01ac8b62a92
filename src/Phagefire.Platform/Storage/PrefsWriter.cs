using Microsoft.Data.Sqlite;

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

    private readonly SqliteFile _db;
    private readonly SqliteStatement _begin;
    private readonly SqliteStatement _commit;
    private readonly SqliteStatement _rollback;
    private readonly SqliteStatement _eraseAll;
    private readonly SqliteStatement _upsert;
    private readonly int _key;
    private readonly int _kind;
    private readonly int _value;

    private PrefsWriter(SqliteFile db)
    {
        _db = db;
        // The second of retries on a locked file is for the start only: a commit runs on a frame, so
        // it fails at once and the next commit tries again, rather than the frame stalling.
        _db.SetBusyTimeout(0);
        _begin = _db.Prepare("BEGIN");
        _commit = _db.Prepare("COMMIT");
        _rollback = _db.Prepare("ROLLBACK");
        _eraseAll = _db.Prepare("DELETE FROM prefs");
        // No declared type on the value: the column takes the INTEGER, REAL or TEXT of each value as it is.
        _upsert = _db.Prepare("INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, $kind, $value)");
        _key = _upsert.ParameterIndex("$key");
        _kind = _upsert.ParameterIndex("$kind");
        _value = _upsert.ParameterIndex("$value");
    }

    /// <summary>Opens (creating if needed) the file in WAL mode and gives a new file its table.</summary>
    public static PrefsWriter Open(string path)
    {
        var db = SqliteFile.Open(path, SqliteCodes.OpenReadWrite | SqliteCodes.OpenCreate);
        try
        {
            db.Scalar("PRAGMA journal_mode = WAL");
            // NORMAL syncs the WAL only at checkpoints. A committed transaction is in the WAL once
            // COMMIT returns, so a killed process loses nothing; only a power cut or OS crash can roll
            // back the last commits, and even then the file stays consistent. FULL would add an fsync
            // to every frame that writes.
            db.Scalar("PRAGMA synchronous = NORMAL");
            // Left alone the WAL grows to 1000 pages (4 MB) before it is folded back, for a save of
            // three pages: on a nearly full disk that alone fails the commits. Folded back every few
            // pages and cut down after, it stays near 40 KB, and once grown it is rewritten in place,
            // so a steady game needs no new disk space at all.
            db.Scalar($"PRAGMA wal_autocheckpoint = {CheckpointPages}");
            db.Scalar($"PRAGMA journal_size_limit = {JournalLimitBytes}");
            if ((long)db.Scalar("PRAGMA user_version")! == 0)
            {
                // A failure before COMMIT leaves the transaction open; closing the file below rolls it back.
                db.Scalar("BEGIN IMMEDIATE");
                db.Scalar(PrefsSchema.CreateTable);
                db.Scalar($"PRAGMA user_version = {PrefsSchema.Version}");
                db.Scalar("COMMIT");
            }
            return new PrefsWriter(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Rebuilds the file's indexes from its table; true when the file then passes the integrity
    /// check. A table that already holds a key twice cannot be given its unique index back.
    /// </summary>
    public bool TryReindex()
    {
        try
        {
            _db.Scalar("REINDEX");
            return (string?)_db.Scalar("PRAGMA integrity_check") == "ok";
        }
        catch (SqliteException)
        {
            return false;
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
            _rollback.StepIgnoringFailure();
            _rollback.Reset();
            throw;
        }
    }

    private void Bind(string key, PrefValue value)
    {
        _upsert.Bind(_key, key);
        _upsert.Bind(_kind, PrefColumns.KindName(value.Kind));
        switch (value.Kind)
        {
            case PrefKind.Int: _upsert.Bind(_value, (long)value.Number); break;
            case PrefKind.Float when double.IsNaN(value.Number): _upsert.Bind(_value, PrefColumns.NaNText); break;
            case PrefKind.Float: _upsert.Bind(_value, value.Number); break;
            default: _upsert.Bind(_value, value.Text); break;
        }
    }

    private static void Run(SqliteStatement statement)
    {
        try
        {
            statement.Step();
        }
        finally
        {
            statement.Reset();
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
