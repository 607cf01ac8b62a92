using Phagefire.Platform;

namespace Phagefire.Tests.Game;

/// <summary>A store whose commits fail (as on a full disk) while <see cref="Failing"/> is set, writing nothing.</summary>
internal sealed class FailingStore(IPreferenceStore inner, string folder) : IPreferenceStore
{
    public bool Failing;
    public SaveFailure? CommitFailure { get; private set; }
    public string? Problem => inner.Problem;
    public int GetInt(string key) => inner.GetInt(key);
    public float GetFloat(string key) => inner.GetFloat(key);
    public string GetString(string key) => inner.GetString(key);
    /// <summary>Called at every int written, e.g. to start failing from a given level on.</summary>
    public Action<string, int>? IntWritten;

    public void SetInt(string key, int value)
    {
        inner.SetInt(key, value);
        IntWritten?.Invoke(key, value);
    }
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public void DeleteAll() => inner.DeleteAll();
    public void Dispose() => inner.Dispose();

    public void Commit()
    {
        if (Failing)
        {
            CommitFailure = new SaveFailure("no space left on device", folder);
            return;
        }
        inner.Commit();
        CommitFailure = inner.CommitFailure;
    }
}
