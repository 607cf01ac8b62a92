using System.Runtime.CompilerServices;

namespace Phagefire.Platform;

/// <summary>Receives one log line as letters, valid only during the call.</summary>
public delegate void LogSink(ReadOnlySpan<char> line);

/// <summary>
/// Keeps the latest lines in memory (tests read them) and passes each to an optional sink. Lines are
/// kept and passed on as letters, so a game that logs every kill makes no garbage for them.
/// </summary>
public sealed class DebugLog(LogSink? sink = null, int keep = 2000) : ILog
{
    private readonly LineRing _lines = new(keep);
    private readonly object _lock = new();

    /// <inheritdoc/>
    public void Log(string line)
    {
        lock (_lock) _lines.Add(line);
        sink?.Invoke(line);
    }

    /// <inheritdoc/>
    public void Log(ref DefaultInterpolatedStringHandler line)
    {
        var letters = line.Text;
        lock (_lock) _lines.Add(letters);
        sink?.Invoke(letters);
        line.Clear();
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_lock) return _lines.ToArray(); }
    }

    /// <summary>This exact line is among the kept ones.</summary>
    public bool Contains(string line)
    {
        lock (_lock) return _lines.Contains(line);
    }
}
