namespace Phagefire.Platform;

/// <summary>The save folder cannot be used; the message is the one line to print before exiting.</summary>
public sealed class SaveFolderException : Exception
{
    private SaveFolderException(string line, bool inUse) : base(line) => InUse = inUse;

    /// <summary>True when another game holds the folder; false when the folder cannot hold a save.</summary>
    public bool InUse { get; }

    /// <summary>The folder cannot hold a save, for <paramref name="reason"/>.</summary>
    public static SaveFolderException Unusable(string folder, string reason) => new($"Phagefire: cannot use save folder {folder}: {reason}", inUse: false);

    /// <summary>Another game holds the folder's lock.</summary>
    public static SaveFolderException Busy(string folder) => new($"Phagefire is already running with the save in {folder}", inUse: true);
}
