using Microsoft.Data.Sqlite;

namespace Phagefire.Platform;

/// <summary>Loads every row of a save file, or says why the file cannot be used.</summary>
internal static class PrefsReader
{
    /// <summary>
    /// Every key of the file at <paramref name="path"/>; none when there is no file or it was never
    /// given its table. Throws <see cref="UnreadableSaveException"/> when its content is unusable; other
    /// failures (a lock, an I/O error) pass through, since moving a sound file aside would lose it.
    /// A key of <paramref name="intKeys"/> that holds another kind makes the content unusable too.
    /// A file whose rows all read back but which fails the integrity check (an index that disagrees
    /// with its table, a damaged page no row lives on) gives its rows, and <paramref name="damage"/>
    /// says what is wrong; it is null for a sound file.
    /// </summary>
    public static Dictionary<string, PrefValue> ReadAll(string path, IReadOnlyCollection<string> intKeys, out string? damage)
    {
        damage = null;
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (!File.Exists(path)) return values;
        try
        {
            // Read-only, so nothing (not even a checkpoint on close) changes a file that may be moved aside.
            using var db = SqliteFile.Open(path, SqliteCodes.OpenReadOnly);
            var version = (long)db.Scalar("PRAGMA user_version")!;
            if (version > PrefsSchema.Version) throw new UnreadableSaveException($"it was written by a newer version (user_version {version})");
            // Not quick_check: it does not compare the key index with the table, and writes through a
            // stale index leave the same key twice.
            var check = (string?)db.Scalar("PRAGMA integrity_check");
            if (version == 0 && (long)db.Scalar("SELECT count(*) FROM sqlite_master")! == 0)
                return values; // created, then stopped before its table was made
            var table = db.Scalar("SELECT sql FROM sqlite_master WHERE type = 'table' AND name = 'prefs'");
            if (version != PrefsSchema.Version || (table as string) != PrefsSchema.CreateTable)
                throw new UnreadableSaveException($"it does not hold this game's prefs table (user_version {version})");
            ReadRows(db, values);
            if (check != "ok") damage = check;
            foreach (var key in intKeys)
                if (values.TryGetValue(key, out var value) && value.Kind != PrefKind.Int)
                    throw new UnreadableSaveException($"key '{key}' holds a {PrefColumns.KindName(value.Kind)}, not an int");
            return values;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCodes.Corrupt or SqliteCodes.NotADatabase)
        {
            throw new UnreadableSaveException(e.Message, e);
        }
    }

    /// <summary>
    /// Every row, read from the table itself. Of a key written twice through a stale index the later
    /// write (the higher rowid) wins; such a table may not even keep its rows in rowid order.
    /// </summary>
    private static void ReadRows(SqliteFile db, Dictionary<string, PrefValue> values)
    {
        var rowOf = new Dictionary<string, long>(StringComparer.Ordinal);
        using var rows = db.Prepare("SELECT key, kind, value, rowid FROM prefs NOT INDEXED");
        while (rows.Step())
        {
            var key = rows.Text(0);
            var rowid = (long)rows.Value(3);
            if (rowOf.TryGetValue(key, out var seen) && seen > rowid) continue;
            rowOf[key] = rowid;
            values[key] = PrefColumns.Read(key, rows.Text(1), rows.Value(2));
        }
    }
}
