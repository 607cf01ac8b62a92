namespace Phagefire.Platform;

/// <summary>The debug log: plain lines, no levels, never shown to the player.</summary>
public interface ILog
{
    /// <summary>Adds one line; safe from any thread.</summary>
    void Log(string line);
}

/// <summary>Keeps the latest lines in memory (tests read them) and passes each to an optional sink.</summary>
public sealed class DebugLog(Action<string>? sink = null, int keep = 2000) : ILog
{
    private readonly Queue<string> _lines = new();
    private readonly object _lock = new();

    /// <inheritdoc/>
    public void Log(string line)
    {
        lock (_lock)
        {
            _lines.Enqueue(line);
            while (_lines.Count > keep) _lines.Dequeue();
        }
        sink?.Invoke(line);
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_lock) return _lines.ToArray(); }
    }

    /// <summary>This exact line is among the kept ones.</summary>
    public bool Contains(string line) => Lines.Contains(line);
}
