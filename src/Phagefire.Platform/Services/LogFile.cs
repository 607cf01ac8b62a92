using System.Globalization;
using System.Text;

namespace Phagefire.Platform;

/// <summary>
/// The debug log kept as <see cref="FileName"/>, one line per entry with the time of day. The previous
/// run's file is kept beside it as <c>.old</c>. A run writes at most <see cref="MaxBytes"/>, so a
/// chatty run cannot fill the disk the save lives on. Writing never throws: lines that cannot be
/// written (a full disk) are counted, and once the disk has room again the file is reopened and one
/// line says how many were lost.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The log's name in its folder.</summary>
    public const string FileName = "phagefire.log";
    /// <summary>The most one run writes.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;
    /// <summary>The last line of a log that reached <see cref="MaxBytes"/>.</summary>
    public const string LimitLine = "The log is full; later lines of this run are not kept.";

    private readonly object _lock = new();
    private FileStream? _stream;
    private byte[] _buffer = new byte[256];
    private long _written;
    private int _lost;
    private string _lostBecause = "";
    private bool _closed;

    private LogFile(string path, FileStream? stream, string? problem)
    {
        Path = path;
        _stream = stream;
        Problem = problem;
        _closed = stream is null;
    }

    /// <summary>Where this run's log is written.</summary>
    public string Path { get; }

    /// <summary>Why the file could not be opened (it then keeps nothing); null when it is being written.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Starts this run's log in <paramref name="folder"/> (made if missing), keeping the last run's as
    /// <c>.old</c>; where that folder cannot be used, in <paramref name="fallback"/>.
    /// </summary>
    public static LogFile Open(string folder, string? fallback = null)
    {
        var log = OpenIn(folder);
        if (log.Problem is null || fallback is null || fallback == folder) return log;
        var beside = OpenIn(fallback);
        beside.Write($"log: {folder} cannot be used ({log.Problem}); the log is kept here instead");
        return beside;
    }

    private static LogFile OpenIn(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, path + ".old", overwrite: true);
            // Unbuffered: each line goes to the file in one write, so a crash keeps every line before it.
            return new LogFile(path, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new LogFile(path, null, e.Message);
        }
    }

    /// <summary>
    /// Appends the line after the time of day. Past the size limit lines are dropped; a line that
    /// cannot be written is counted as lost. Nothing is allocated for it once the buffer has grown.
    /// </summary>
    public void Write(ReadOnlySpan<char> line)
    {
        Span<char> time = stackalloc char[16];
#pragma warning disable RS0030 // log lines carry the machine's time, to be read beside other logs, whatever the game's clock says
        DateTime.Now.TryFormat(time, out int timeLength, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        lock (_lock)
        {
            if (_closed) return;
            int length = Encode(time[..timeLength], line);
            // Room is kept for the line that says the rest is missing.
            if (_written + length > MaxBytes - LimitLine.Length - 1)
            {
                length = Encode(LimitLine);
                _closed = true;
            }
            if (_stream is null && !Reopen(length, time[..timeLength]))
            {
                _lost++;
                return;
            }
            if (!TryWrite(length)) _lost++;
            if (_closed) Close();
        }
    }

    /// <summary>
    /// After lines were lost: opens the file again once its disk has room for the lost-lines note and
    /// the line after it, ends a line the failure cut short, and writes the note.
    /// </summary>
    private bool Reopen(int pending, ReadOnlySpan<char> time)
    {
        var note = $"{_lost} lines of the log were lost: it could not be written ({_lostBecause})";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path)!;
            if (new DriveInfo(folder).AvailableFreeSpace < time.Length + note.Length + pending + 2) return false;
            var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            bool cut = EndsMidLine(stream);
            _stream = stream;
            // The pending line waits in the buffer; the note goes from its end.
            var noteBytes = Encoding.UTF8.GetBytes($"{(cut ? "\n" : "")}{time} {note}\n");
            stream.Write(noteBytes);
            _written += noteBytes.Length;
            _lost = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Close();
            return false;
        }
    }

    /// <summary>Whether the file's last line was cut short; leaves the stream at the end.</summary>
    private static bool EndsMidLine(FileStream stream)
    {
        if (stream.Length == 0) return false;
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }

    private bool TryWrite(int length)
    {
        try
        {
            _stream!.Write(_buffer, 0, length);
            _written += length;
            return true;
        }
        catch (IOException e)
        {
            // The file is reopened, with a note, once there is room again.
            _lostBecause = FolderFailureReason.Of(e);
            Close();
            return false;
        }
    }

    /// <summary>Puts "time line\n" in the buffer and gives its length in bytes.</summary>
    private int Encode(ReadOnlySpan<char> time, ReadOnlySpan<char> line)
    {
        int length = Encoding.UTF8.GetByteCount(time) + 1 + Encoding.UTF8.GetByteCount(line) + 1;
        if (_buffer.Length < length) _buffer = new byte[Math.Max(length, _buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(time, _buffer);
        _buffer[n++] = (byte)' ';
        n += Encoding.UTF8.GetBytes(line, _buffer.AsSpan(n));
        _buffer[n++] = (byte)'\n';
        return n;
    }

    /// <summary>Puts "<paramref name="line"/>\n" in the buffer, with no time, and gives its length.</summary>
    private int Encode(string line)
    {
        int length = Encoding.UTF8.GetByteCount(line) + 1;
        if (_buffer.Length < length) _buffer = new byte[length];
        int n = Encoding.UTF8.GetBytes(line, _buffer);
        _buffer[n++] = (byte)'\n';
        return n;
    }

    private void Close()
    {
        try { _stream?.Dispose(); }
        catch (IOException) { } // nothing is buffered; a failing close loses nothing more
        _stream = null;
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _closed = true;
            Close();
        }
    }
}
