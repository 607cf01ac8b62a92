namespace Phagefire.Platform;

/// <summary>
/// The data folder, checked and locked for this process. <see cref="Prepare"/> runs before anything
/// is written to the folder: it refuses a folder the game could not save in, and takes an exclusive
/// lock (an OS file lock on <see cref="LockFileName"/>, which the OS drops when the process ends, even
/// by a kill) so that a second game on the same save stops before touching it.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    /// <summary>The file whose lock marks the folder as in use.</summary>
    public const string LockFileName = "phagefire.lock";

    /// <summary>
    /// Less free space than this counts as a full disk. A save of about 12 KB, its journal (cut back to
    /// 64 KB at most) and the journal's 32 KB index take about 84 KB once the game has played; the rest
    /// is a margin for the save's own growth and the log beside it.
    /// </summary>
    public const long MinFreeBytes = 128 * 1024;

    private readonly FileStream _lock;

    private SaveFolder(string path, FileStream lockFile)
    {
        Path = path;
        _lock = lockFile;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>
    /// Makes the folder if missing, locks it and checks that a save can be written in it. Throws
    /// <see cref="SaveFolderException"/> with the line to print when it cannot be used, or when
    /// another game holds it. Then the save is left as it was: at most the folder and its lock file were made.
    /// </summary>
    public static SaveFolder Prepare(string directory)
    {
        var path = Attempt(directory, () => System.IO.Path.GetFullPath(directory));
        if (FirstNonFolder(path) is { } file)
            throw SaveFolderException.Unusable(path, file == path ? "it is a file, not a folder" : $"{file} is a file, not a folder");
        Attempt(path, () => Directory.CreateDirectory(path));
        // Making the lock file is also the test that files can be made in the folder at all.
        var lockFile = Lock(path);
        try
        {
            // These only look: a refused folder keeps its save as it was.
            SaveFileChecks.ThrowIfUnwritable(path);
            ThrowIfFull(path);
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
        return new SaveFolder(path, lockFile);
    }

    /// <summary>Lets go of the lock, so another game may use the folder.</summary>
    public void Dispose() => _lock.Dispose();

    private static FileStream Lock(string path)
    {
        var lockPath = System.IO.Path.Combine(path, LockFileName);
        try
        {
            // .NET takes flock(LOCK_EX | LOCK_NB) for FileShare.None; opening an existing file changes nothing in it.
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult == FolderFailureReason.WouldBlock)
        {
            throw SaveFolderException.Busy(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SaveFolderException.Unusable(path, FolderFailureReason.Of(e));
        }
    }

    private static void ThrowIfFull(string path)
    {
        long free = Attempt(path, () => new DriveInfo(path).AvailableFreeSpace);
        if (free < MinFreeBytes) throw SaveFolderException.Unusable(path, $"no space left on device ({free / 1024} KB free)");
    }

    /// <summary>The folder itself or the nearest of its parents that exists and is not a folder, if any.</summary>
    private static string? FirstNonFolder(string path)
    {
        for (var p = path; !string.IsNullOrEmpty(p); p = System.IO.Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }

    private static T Attempt<T>(string path, Func<T> call)
    {
        try { return call(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw SaveFolderException.Unusable(path, FolderFailureReason.Of(e));
        }
    }
}
