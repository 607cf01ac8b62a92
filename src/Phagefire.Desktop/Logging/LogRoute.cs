using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// Where the window build's debug lines go: into the log file once it is open (lines from before that
/// wait for it), and with --verbose to standard error as well.
/// </summary>
internal sealed class LogRoute(TextWriter? echo)
{
    private readonly object _lock = new();
    private readonly List<string> _waiting = new();
    private LogFile? _file;

    /// <summary>Routes one line; only lines from before the file is open are kept as strings.</summary>
    public void Write(ReadOnlySpan<char> line)
    {
        lock (_lock)
        {
            echo?.WriteLine(line);
            if (_file is null) _waiting.Add(line.ToString());
            else _file.Write(line);
        }
    }

    /// <summary>From now on lines go to <paramref name="file"/>, the waiting ones first.</summary>
    public void Attach(LogFile file)
    {
        lock (_lock)
        {
            foreach (var line in _waiting) file.Write(line);
            _waiting.Clear();
            _file = file;
        }
    }
}
