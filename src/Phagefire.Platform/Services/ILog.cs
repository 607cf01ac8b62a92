namespace Phagefire.Platform;

/// <summary>The debug log: plain lines, no levels, never shown to the player.</summary>
public interface ILog
{
    void Log(string line);
}

/// <summary>Keeps the latest lines in memory (tests read them) and passes each to an optional sink.</summary>
public sealed class DebugLog(Action<string>? sink = null, int keep = 2000) : ILog
{
    private readonly Queue<string> _lines = new();
    private readonly object _lock = new();

    public void Log(string line)
    {
        lock (_lock)
        {
            _lines.Enqueue(line);
            while (_lines.Count > keep) _lines.Dequeue();
        }
        sink?.Invoke(line);
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lock) return _lines.ToArray(); }
    }

    public bool Contains(string line) => Lines.Contains(line);
}
