namespace Phagefire.Platform;

/// <summary>The save file exists but its content cannot be used: it is to be moved aside, not repaired.</summary>
internal sealed class UnreadableSaveException(string reason, Exception? inner = null) : Exception(reason, inner);
