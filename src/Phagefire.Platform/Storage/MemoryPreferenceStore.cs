namespace Phagefire.Platform;

/// <summary>A store that lives only in memory: for engine tests and benchmarks that need no save file.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public string? Problem => null;
    public SaveFailure? CommitFailure => null;
    public int GetInt(string key) => _values.GetValueOrDefault(key) is int i ? i : 0;
    public float GetFloat(string key) => _values.GetValueOrDefault(key) is float f ? f : 0f;
    public string GetString(string key) => _values.GetValueOrDefault(key) as string ?? "";
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteAll() => _values.Clear();
    public void Commit() { }
    public void Dispose() { }
}
