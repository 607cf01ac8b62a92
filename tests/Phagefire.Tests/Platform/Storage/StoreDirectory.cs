using Microsoft.Data.Sqlite;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Storage;

/// <summary>A temporary save directory (not made until a store opens it), deleted afterwards, with direct SQL access to its file.</summary>
internal sealed class StoreDirectory(string below = "") : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("phagefire-store-").FullName;

    public string Path => System.IO.Path.Combine(_root, below);
    public string PrefsPath => System.IO.Path.Combine(Path, "prefs.db");
    public DebugLog Log { get; } = new();

    public SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(Path, Log);

    /// <summary>Every file in the directory by name, with its bytes.</summary>
    public Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(Path).ToDictionary(f => System.IO.Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>Runs SQL on prefs.db outside the store and gives the first column of each row as text.</summary>
    public List<string> Sql(string sql)
    {
        using var connection = Connect();
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!);
        return rows;
    }

    public SqliteConnection Connect() => new($"Data Source={PrefsPath};Pooling=False");

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
