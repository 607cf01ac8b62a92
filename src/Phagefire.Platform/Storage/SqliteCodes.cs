namespace Phagefire.Platform;

/// <summary>SQLite's own numbers, as its C interface defines them, for every call the save makes.</summary>
internal static class SqliteCodes
{
    // Result codes.
    public const int Ok = 0, Perm = 3, Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Corrupt = 11, Full = 13,
        CantOpen = 14, NotADatabase = 26, Row = 100, Done = 101;
    // The shared-memory index could not grow: on Linux that is a full disk.
    public const int IoErrorShmSize = IoError | (19 << 8);

    // Storage classes of a column's value (the fifth is NULL).
    public const int Integer = 1, Float = 2, Text = 3, Blob = 4;

    // Flags of the open.
    public const int OpenReadOnly = 0x1, OpenReadWrite = 0x2, OpenCreate = 0x4;
}
