namespace Phagefire.Platform;

/// <summary>Where saves live: $XDG_DATA_HOME/phagefire, else ~/.local/share/phagefire, unless a flag says otherwise.</summary>
public static class DataDirectory
{
    /// <summary>The folder; throws <see cref="SaveFolderException"/> when neither variable names an absolute folder.</summary>
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return overridePath;
        // The XDG rules say a relative value is to be ignored.
        if (Absolute("XDG_DATA_HOME") is { } xdg) return Path.Combine(xdg, "phagefire");
        // Without an absolute HOME the default would be relative: a save in whatever folder the game was started from.
        if (Absolute("HOME") is { } home) return Path.Combine(home, ".local", "share", "phagefire");
        throw SaveFolderException.Unusable("~/.local/share/phagefire", "neither XDG_DATA_HOME nor HOME is set to an absolute folder (use --data-dir DIR)");
    }

    private static string? Absolute(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { } value && Path.IsPathRooted(value) ? value : null;
}
