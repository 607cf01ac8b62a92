namespace Phagefire.Platform;

/// <summary>
/// The persistent key-value store. Keys are case-sensitive; values are 32-bit ints, 32-bit floats or
/// strings. An absent key (or one holding another kind) reads 0, 0.0 or "". Reads come from memory;
/// writes take effect at once and are made durable by <see cref="Commit"/>, which the scene calls at
/// the end of every frame.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>The int saved under <paramref name="key"/>, or 0.</summary>
    int GetInt(string key);
    /// <summary>The float saved under <paramref name="key"/>, or 0.</summary>
    float GetFloat(string key);
    /// <summary>The text saved under <paramref name="key"/>, or "".</summary>
    string GetString(string key);
    /// <summary>Saves an int under <paramref name="key"/>, replacing whatever kind it held.</summary>
    void SetInt(string key, int value);
    /// <summary>Saves a float under <paramref name="key"/>, replacing whatever kind it held.</summary>
    void SetFloat(string key, float value);
    /// <summary>Saves a text under <paramref name="key"/>, replacing whatever kind it held.</summary>
    void SetString(string key, string value);
    /// <summary>Erases every key.</summary>
    void DeleteAll();
    /// <summary>Makes every write so far durable. Cheap when nothing changed. A failure keeps the writes for the next commit.</summary>
    void Commit();
    /// <summary>Set while the save cannot be written (the last commit failed); cleared by the next commit that succeeds.</summary>
    SaveFailure? CommitFailure { get; }
    /// <summary>Set when the saved file could not be read and was moved aside: what to tell the player.</summary>
    string? Problem { get; }
}
