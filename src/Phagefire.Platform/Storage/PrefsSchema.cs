namespace Phagefire.Platform;

/// <summary>The save file's name and its one table.</summary>
internal static class PrefsSchema
{
    public const string FileName = "prefs.db";
    public const long Version = 1;

    /// <summary>
    /// Also the check on open: the table's text in sqlite_master must be exactly this. A change here
    /// needs a new <see cref="Version"/>, or every existing save reads as unreadable.
    /// </summary>
    public const string CreateTable = """
        CREATE TABLE prefs (
          key TEXT PRIMARY KEY NOT NULL,
          kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')),
          value NOT NULL
        )
        """;
}
