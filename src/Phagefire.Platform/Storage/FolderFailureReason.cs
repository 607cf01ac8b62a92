namespace Phagefire.Platform;

/// <summary>What a failed file-system call on the save folder means, in plain words rather than an exception's text.</summary>
internal static class FolderFailureReason
{
    // Linux errno values, which .NET gives as the HResult of an IOException it has no own type for.
    public const int WouldBlock = 11;
    private const int NoSpace = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122;

    public static string Of(Exception e) => e switch
    {
        PathTooLongException => "the path is too long",
        UnauthorizedAccessException => "permission denied",
        // What /proc and the like answer: there is no such place to make anything in.
        FileNotFoundException or DirectoryNotFoundException => "no files can be made there",
        IOException { HResult: ReadOnlyFileSystem } => "the file system is read-only",
        IOException { HResult: NoSpace } => "no space left on device",
        IOException { HResult: QuotaExceeded } => "disk quota exceeded",
        _ => e.Message,
    };
}
