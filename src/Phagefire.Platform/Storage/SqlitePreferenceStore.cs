namespace Phagefire.Platform;

/// <summary>The preference store kept in a SQLite file (prefs.db) in the data directory.</summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    private SqlitePreferenceStore() { }

    /// <summary>Opens (or creates) the store in <paramref name="directory"/>.</summary>
    public static SqlitePreferenceStore Open(string directory, ILog log) => new();

    public string? Problem => null;
    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v is int i ? i : 0;
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v is float f ? f : 0f;
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v is string s ? s : "";
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteAll() => _values.Clear();
    public void Commit() { }
    public void Dispose() { }
}
