using Phagefire.Platform;

namespace Phagefire.Tests.Game.core;

/// <summary>A temporary save folder, deleted afterwards, that a test can fill with a save of its own making.</summary>
internal sealed class SaveDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("phagefire-save-").FullName;
    public string PrefsPath => System.IO.Path.Combine(Path, "prefs.db");

    /// <summary>Writes a save directly through the store, without the game.</summary>
    public void Save(Action<IPreferenceStore> write)
    {
        using var store = SqlitePreferenceStore.Open(Path, new DebugLog());
        write(store);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
