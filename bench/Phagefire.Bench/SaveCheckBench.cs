using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Phagefire.Platform;

namespace Phagefire.Bench;

/// <summary>
/// The check a save gets when the game opens it, on a real save (a first run's, 12 KB): the whole
/// integrity check, which also compares the key index with the table, against the quick check, which
/// does not, each on a newly opened file; and the store's whole open, which runs the first.
/// </summary>
public class SaveCheckBench
{
    private string _dataDir = "";
    private string _connection = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Directory.CreateTempSubdirectory("phagefire-bench-").FullName;
        using (var game = new HeadlessGame(new HeadlessOptions { DataDir = _dataDir })) game.Step(2);
        _connection = $"Data Source={Path.Combine(_dataDir, "prefs.db")};Mode=ReadOnly;Pooling=False";
        Console.WriteLine($"// the save: {new FileInfo(Path.Combine(_dataDir, "prefs.db")).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    [Benchmark(Baseline = true)]
    public object? QuickCheck() => Check("PRAGMA quick_check");

    [Benchmark]
    public object? IntegrityCheck() => Check("PRAGMA integrity_check");

    [Benchmark]
    public int OpenTheSave()
    {
        using var store = SqlitePreferenceStore.Open(_dataDir, new DebugLog());
        return store.GetInt("level");
    }

    private object? Check(string pragma)
    {
        using var db = new SqliteConnection(_connection);
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = pragma;
        return command.ExecuteScalar();
    }
}
