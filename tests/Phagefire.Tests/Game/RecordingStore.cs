/*
 * Wraps a preference store so that a test can see which writes and erases were made, and in what
 * order. Reads, commits and failure reports go straight to the inner store and leave no entry.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Game;

/// <summary>Passes everything to a real store and notes each write and erase, in order.</summary>
internal sealed class RecordingStore(IPreferenceStore inner) : IPreferenceStore
{
    /// <summary>
    /// Each entry is added before the inner call, so a write that throws is still listed.
    /// </summary>
    public readonly List<(string op, string key, object? value)> Writes = new();

    public string? Problem => inner.Problem;
    public SaveFailure? CommitFailure => inner.CommitFailure;
    public int GetInt(string key) => inner.GetInt(key);
    public float GetFloat(string key) => inner.GetFloat(key);
    public string GetString(string key) => inner.GetString(key);
    public void SetInt(string key, int value) { Writes.Add(("int", key, value)); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Writes.Add(("float", key, value)); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Writes.Add(("string", key, value)); inner.SetString(key, value); }
    /// <summary>
    /// Earlier entries stay in the list after an erase.
    /// </summary>
    public void DeleteAll() { Writes.Add(("erase", "", null)); inner.DeleteAll(); }
    public void Commit() => inner.Commit();
    public void Dispose() => inner.Dispose();
}
