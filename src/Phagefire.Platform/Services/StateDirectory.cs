namespace Phagefire.Platform;

/// <summary>Where the log lives: $XDG_STATE_HOME/phagefire, else ~/.local/state/phagefire, unless the save folder was given.</summary>
public static class StateDirectory
{
    /// <summary>
    /// The log's folder: <paramref name="dataDirFlag"/> itself when the player named the save folder
    /// (everything then stays in it), else the state folder; null when no variable names an absolute
    /// folder, and the log then goes beside the save.
    /// </summary>
    public static string? Resolve(string? dataDirFlag)
    {
        if (!string.IsNullOrWhiteSpace(dataDirFlag)) return dataDirFlag;
        // As for the save: relative values are ignored, as the XDG rules say.
        if (Absolute("XDG_STATE_HOME") is { } xdg) return Path.Combine(xdg, "phagefire");
        if (Absolute("HOME") is { } home) return Path.Combine(home, ".local", "state", "phagefire");
        return null;
    }

    private static string? Absolute(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { } value && Path.IsPathRooted(value) ? value : null;
}
