using Microsoft.Data.Sqlite;

namespace Phagefire.Platform;

/// <summary>
/// The preference store kept in a SQLite file, prefs.db, in the data directory. Everything is loaded
/// at open and read from memory; writes wait in memory until <see cref="Commit"/> puts all of them in
/// one transaction, so a killed process loses at most the writes since the last commit, and an erase
/// followed by new values is never seen half done. The file (WAL journal) holds one table:
/// <code>
/// CREATE TABLE prefs (
///   key TEXT PRIMARY KEY NOT NULL,
///   kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')),
///   value NOT NULL
/// )
/// PRAGMA user_version = 1
/// </code>
/// An int is an INTEGER, a string a TEXT, a float the REAL of its exact double value (NaN is the text
/// 'NaN'). A file that cannot be read is moved aside, never deleted, and a new one is started. A
/// file whose rows read back but whose index disagrees with them has the index rebuilt; one that is
/// otherwise damaged, at open or at a commit, is moved aside and its rows carried into a new file.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private readonly ILog _log;
    private readonly string _directory;
    private readonly string _path;
    // Null between a damaged file put aside and the new one made, which the next commit retries.
    private PrefsWriter? _writer;
    private readonly Dictionary<string, PrefValue> _values;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private bool _eraseUnsaved;
    private int _failedCommits;
    private bool _disposed;

    private SqlitePreferenceStore(PrefsWriter writer, ILog log, Dictionary<string, PrefValue> values, string? problem, string directory)
    {
        _directory = directory;
        _path = Path.Combine(directory, PrefsSchema.FileName);
        _writer = writer;
        _log = log;
        _values = values;
        Problem = problem;
    }

    /// <summary>
    /// Opens (or creates) the store in <paramref name="directory"/>, which is made if missing. A key of
    /// <paramref name="intKeys"/> found holding another kind marks the file as damaged, like any
    /// other unreadable content. Throws <see cref="SaveFolderException"/> when the file cannot be opened.
    /// </summary>
    public static SqlitePreferenceStore Open(string directory, ILog log, IReadOnlyCollection<string>? intKeys = null)
    {
        try
        {
            return OpenIn(directory, log, intKeys ?? []);
        }
        catch (SqliteException e)
        {
            throw SaveFolderException.Unusable(directory, SqliteFailureReason.Of(e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SaveFolderException.Unusable(directory, FolderFailureReason.Of(e));
        }
    }

    private static SqlitePreferenceStore OpenIn(string directory, ILog log, IReadOnlyCollection<string> intKeys)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, PrefsSchema.FileName);
        string? problem = null;
        Dictionary<string, PrefValue> values;
        string? damage = null;
        try
        {
            values = PrefsReader.ReadAll(path, intKeys, out damage);
        }
        catch (UnreadableSaveException e)
        {
            var keptAs = UnreadableSaveMover.MoveAside(path, DateTime.Now);
            log.Log($"prefs: {path} could not be read ({e.Message}); moved it to {keptAs} and started a new one");
            problem = $"Your saved game could not be read. It was kept as {Path.GetFileName(keptAs)} and a new game was started.";
            values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }
        var writer = PrefsWriter.Open(path);
        log.Log($"prefs: opened {path} with {values.Count} keys");
        var store = new SqlitePreferenceStore(writer, log, values, problem, directory);
        if (damage is not null) store.Mend(damage);
        return store;
    }

    /// <summary>
    /// A file that failed the integrity check though its rows read: its indexes are rebuilt, or, when
    /// that does not make it sound, it is put aside and the rows are written to a new file.
    /// </summary>
    private void Mend(string damage)
    {
        if (_writer!.TryReindex())
        {
            _log.Log($"prefs: {_path} failed its integrity check ({damage}); rebuilt its indexes");
            return;
        }
        CarryOver(damage);
        Commit();
    }

    /// <summary>
    /// Puts the damaged file aside and marks every value unsaved, so that the next write makes a new
    /// file holding all of them: the values in memory are the rows read at open and every change since.
    /// </summary>
    private void CarryOver(string damage)
    {
        _writer?.Dispose();
        _writer = null;
        var keptAs = UnreadableSaveMover.MoveAside(_path, DateTime.Now, "damaged");
        _log.Log($"prefs: {_path} is damaged ({damage}); moved it to {keptAs} and carried its {_values.Count} keys into a new one");
        _eraseUnsaved = true;
        _unsaved.UnionWith(_values.Keys);
    }

    /// <inheritdoc/>
    public string? Problem { get; }

    /// <inheritdoc/>
    public SaveFailure? CommitFailure { get; private set; }

    /// <inheritdoc/>
    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? (int)v.Number : 0;
    /// <inheritdoc/>
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? (float)v.Number : 0f;
    /// <inheritdoc/>
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text : "";

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        // A null would fail the NOT NULL column at every commit from then on.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    private void Set(string key, PrefValue value)
    {
        _values[key] = value;
        _unsaved.Add(key);
    }

    /// <summary>Erases every key; the file is emptied by the next commit, in the same transaction as any new values.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        _unsaved.Clear();
        _eraseUnsaved = true;
    }

    /// <summary>
    /// Writes the unsaved changes in one transaction. On failure (disk full, file locked) they stay
    /// unsaved, <see cref="CommitFailure"/> says why and the next commit tries again; nothing is thrown.
    /// A file that reports itself damaged is put aside and everything is written to a new one.
    /// </summary>
    public void Commit()
    {
        if (!_eraseUnsaved && _unsaved.Count == 0) return;
        try
        {
            try
            {
                Write();
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCodes.Corrupt or SqliteCodes.NotADatabase)
            {
                CarryOver(e.Message);
                Write();
            }
        }
        catch (SqliteException e)
        {
            Failed(SqliteFailureReason.Of(e), e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(FolderFailureReason.Of(e), e.Message);
            return;
        }
        if (_failedCommits > 0) _log.Log($"prefs: commit succeeded after {_failedCommits} failed tries");
        _failedCommits = 0;
        CommitFailure = null;
        _eraseUnsaved = false;
        _unsaved.Clear();
    }

    private void Write()
    {
        _writer ??= PrefsWriter.Open(_path);
        _writer.Write(_eraseUnsaved, _unsaved, _values);
    }

    private void Failed(string reason, string message)
    {
        // Logged once per run of failures: a full disk would otherwise log every frame.
        if (_failedCommits++ == 0) _log.Log($"prefs: commit failed, keeping {_unsaved.Count} writes to retry: {message}");
        CommitFailure = new SaveFailure(reason, _directory);
    }

    /// <summary>Commits what is unsaved and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Commit();
        _writer?.Dispose();
    }
}
