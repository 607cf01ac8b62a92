using Microsoft.Data.Sqlite;

namespace Phagefire.Platform;

/// <summary>The open save file and the two statements a commit runs, prepared once.</summary>
internal sealed class PrefsWriter : IDisposable
{
    private const int CheckpointPages = 8;
    private const int JournalLimitBytes = 64 * 1024;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _eraseAll;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _kind;
    private readonly SqliteParameter _value;

    private PrefsWriter(SqliteConnection connection)
    {
        _connection = connection;
        _eraseAll = connection.CreateCommand();
        _eraseAll.CommandText = "DELETE FROM prefs";
        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT OR REPLACE INTO prefs (key, kind, value) VALUES ($key, $kind, $value)";
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _kind = _upsert.Parameters.Add("$kind", SqliteType.Text);
        // No declared type: the column takes the INTEGER, REAL or TEXT of each value as it is.
        _value = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
    }

    /// <summary>Opens (creating if needed) the file in WAL mode and gives a new file its table.</summary>
    public static PrefsWriter Open(string path)
    {
        var connection = PrefsSchema.Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            PrefsSchema.Scalar(connection, "PRAGMA journal_mode = WAL");
            // NORMAL syncs the WAL only at checkpoints. A committed transaction is in the WAL once
            // COMMIT returns, so a killed process loses nothing; only a power cut or OS crash can roll
            // back the last commits, and even then the file stays consistent. FULL would add an fsync
            // to every frame that writes.
            PrefsSchema.Scalar(connection, "PRAGMA synchronous = NORMAL");
            // Left alone the WAL grows to 1000 pages (4 MB) before it is folded back, for a save of
            // three pages: on a nearly full disk that alone fails the commits. Folded back every few
            // pages and cut down after, it stays near 40 KB, and once grown it is rewritten in place,
            // so a steady game needs no new disk space at all.
            PrefsSchema.Scalar(connection, $"PRAGMA wal_autocheckpoint = {CheckpointPages}");
            PrefsSchema.Scalar(connection, $"PRAGMA journal_size_limit = {JournalLimitBytes}");
            if ((long)PrefsSchema.Scalar(connection, "PRAGMA user_version")! == 0)
            {
                using var transaction = connection.BeginTransaction();
                PrefsSchema.Scalar(connection, PrefsSchema.CreateTable, transaction);
                PrefsSchema.Scalar(connection, $"PRAGMA user_version = {PrefsSchema.Version}", transaction);
                transaction.Commit();
            }
            return new PrefsWriter(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>In one transaction: erases every row if asked, then writes the values of <paramref name="keys"/>.</summary>
    public void Write(bool eraseFirst, HashSet<string> keys, Dictionary<string, PrefValue> values)
    {
        using var transaction = _connection.BeginTransaction();
        if (eraseFirst)
        {
            _eraseAll.Transaction = transaction;
            _eraseAll.ExecuteNonQuery();
        }
        _upsert.Transaction = transaction;
        foreach (var key in keys)
        {
            var value = values[key];
            _key.Value = key;
            _kind.Value = PrefColumns.KindName(value.Kind);
            _value.Value = PrefColumns.ColumnValue(value);
            _upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        _eraseAll.Dispose();
        _upsert.Dispose();
        _connection.Dispose();
    }
}
