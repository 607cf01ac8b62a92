using System.Diagnostics;

namespace Phagefire.Tests.Platform.Storage;

/// <summary>
/// A tmpfs of a given size mounted on a fresh folder, and unmounted (the folder removed) afterwards:
/// the only honest way to test a full or read-only disk, since root writes through file modes.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> WhyNot = new(ProbeMount);

    private SmallDisk(string path, string options)
    {
        Path = path;
        Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path);
    }

    public string Path { get; }

    /// <summary>Why no tmpfs can be mounted here, or null when it can.</summary>
    public static string? Unavailable => WhyNot.Value;

    public static SmallDisk Mount(string options = "size=2m")
    {
        var path = Directory.CreateTempSubdirectory("phagefire-disk-").FullName;
        try { return new SmallDisk(path, options); }
        catch
        {
            Directory.Delete(path);
            throw;
        }
    }

    private readonly List<string> _fileMounts = new();

    /// <summary>Makes the file system read-only from now on.</summary>
    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    /// <summary>Makes one file on the disk read-only (a read-only bind mount of it on itself); the folder stays writable.</summary>
    public void MakeReadOnly(string file)
    {
        Run("mount", "--bind", "-o", "ro", file, file);
        _fileMounts.Add(file);
    }

    /// <summary>Takes all the free space but about <paramref name="leaveKb"/> KB with one file, whose path it returns.</summary>
    public string Fill(int leaveKb = 0)
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        long free = new DriveInfo(Path).AvailableFreeSpace - leaveKb * 1024L;
        using (var file = new FileStream(filler, FileMode.Create))
        {
            var block = new byte[4096];
            try { for (long n = 0; n < free; n += block.Length) file.Write(block); file.Flush(); }
            catch (IOException) { } // the disk is full: that was the point
        }
        return filler;
    }

    public void Dispose()
    {
        foreach (var file in _fileMounts) Run("umount", file);
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static string? ProbeMount()
    {
        if (!Environment.IsPrivilegedProcess) return "mounting a tmpfs needs root, and this test run is not root";
        try
        {
            using var disk = Mount();
            return null;
        }
        catch (Exception e)
        {
            return $"this machine does not let root mount a tmpfs ({e.Message})";
        }
    }

    private static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {errors.Trim()}");
    }
}
