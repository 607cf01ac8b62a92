namespace Phagefire.Platform;

/// <summary>A store that lives only in memory: for engine tests and benchmarks that need no save file.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Always null: there is no file to find damaged.</summary>
    public string? Problem => null;
    /// <summary>Always null: memory cannot fail to take a write.</summary>
    public SaveFailure? CommitFailure => null;
    /// <inheritdoc/>
    public int GetInt(string key) => _values.GetValueOrDefault(key) is int i ? i : 0;
    /// <inheritdoc/>
    public float GetFloat(string key) => _values.GetValueOrDefault(key) is float f ? f : 0f;
    /// <inheritdoc/>
    public string GetString(string key) => _values.GetValueOrDefault(key) as string ?? "";
    /// <inheritdoc/>
    public void SetInt(string key, int value) => _values[key] = value;
    /// <inheritdoc/>
    public void SetFloat(string key, float value) => _values[key] = value;
    /// <inheritdoc/>
    public void SetString(string key, string value) => _values[key] = value;
    /// <inheritdoc/>
    public void DeleteAll() => _values.Clear();
    /// <summary>Nothing to do: the values live only here.</summary>
    public void Commit() { }
    /// <summary>Nothing to release.</summary>
    public void Dispose() { }
}
