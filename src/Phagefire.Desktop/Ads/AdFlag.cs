using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>The local ad network's settings from the command line or, failing that, the environment.</summary>
internal static class AdFlag
{
    /// <summary>Reads the settings; a bad value names where it came from.</summary>
    public static LocalAdSettings Parse(string text, string source)
    {
        try { return LocalAdSettings.Parse(text); }
        catch (FormatException e) { throw new FormatException($"{source}: {e.Message}"); }
    }

    public static LocalAdSettings FromEnvironment() =>
        Environment.GetEnvironmentVariable(LocalAdSettings.EnvironmentVariable) is { Length: > 0 } text
            ? Parse(text, LocalAdSettings.EnvironmentVariable)
            : LocalAdSettings.Default;
}
