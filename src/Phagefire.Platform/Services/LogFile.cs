using System.Globalization;
using System.Text;

namespace Phagefire.Platform;

/// <summary>
/// The debug log kept as <see cref="FileName"/> in the data folder, one line per entry with the time
/// of day. The previous run's file is kept beside it as <c>.old</c>. A run writes at most
/// <see cref="MaxBytes"/>, so a chatty run cannot fill the disk the save lives on. Writing never
/// throws: a file that stops accepting lines (a full disk) is given up on and the game goes on.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The log's name in the data folder.</summary>
    public const string FileName = "phagefire.log";
    /// <summary>The most one run writes.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;
    /// <summary>The last line of a log that reached <see cref="MaxBytes"/>.</summary>
    public const string LimitLine = "The log is full; later lines of this run are not kept.";

    private readonly object _lock = new();
    private StreamWriter? _writer;
    private long _written;

    private LogFile(string path, StreamWriter? writer, string? problem)
    {
        Path = path;
        _writer = writer;
        Problem = problem;
    }

    /// <summary>Where this run's log is written.</summary>
    public string Path { get; }

    /// <summary>Why the file could not be opened (it then keeps nothing); null when it is being written.</summary>
    public string? Problem { get; }

    /// <summary>Starts this run's log in <paramref name="folder"/>, keeping the last run's as <c>.old</c>.</summary>
    public static LogFile Open(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".old", overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(path, new StreamWriter(stream, new UTF8Encoding(false)), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LogFile(path, null, e.Message);
        }
    }

    /// <summary>
    /// Appends the line after the time of day, and flushes it, so a crash keeps every line before it;
    /// past the size limit or a write failure, lines are dropped. Nothing is allocated for it.
    /// </summary>
    public void Write(ReadOnlySpan<char> line)
    {
        Span<char> time = stackalloc char[16];
#pragma warning disable RS0030 // log lines carry the machine's time, to be read beside other logs, whatever the game's clock says
        DateTime.Now.TryFormat(time, out int timeLength, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        int bytes = timeLength + 1 + Encoding.UTF8.GetByteCount(line) + 1;
        lock (_lock)
        {
            if (_writer is null) return;
            // Room is kept for the line that says the rest is missing.
            bool full = _written + bytes > MaxBytes - LimitLine.Length - 1;
            try
            {
                if (full) _writer.WriteLine(LimitLine);
                else
                {
                    _writer.Write(time[..timeLength]);
                    _writer.Write(' ');
                    _writer.WriteLine(line);
                }
                _writer.Flush();
                _written += bytes;
            }
            catch (IOException)
            {
                full = true;
            }
            if (full) Close();
        }
    }

    private void Close()
    {
        try { _writer?.Dispose(); }
        catch (IOException) { } // the last buffered bytes had nowhere to go either
        _writer = null;
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (_lock) Close();
    }
}
