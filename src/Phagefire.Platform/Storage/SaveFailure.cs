namespace Phagefire.Platform;

/// <summary>Why the save cannot be written just now, in a few plain words, and the folder it lives in.</summary>
public sealed record SaveFailure(string Reason, string Folder);
