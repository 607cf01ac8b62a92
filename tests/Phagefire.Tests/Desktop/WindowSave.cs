namespace Phagefire.Tests.Desktop;

/// <summary>Reads the save a window run left behind, straight from its file.</summary>
internal static class WindowSave
{
    /// <summary>The kind and value saved under <paramref name="key"/>.</summary>
    public static (string kind, long value) Int(string dataDir, string key)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dataDir, "prefs.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT kind, value FROM prefs WHERE key = $key";
        query.Parameters.AddWithValue("$key", key);
        using var row = query.ExecuteReader();
        Assert.True(row.Read(), $"The save holds no {key}.");
        return (row.GetString(0), row.GetInt64(1));
    }
}
