using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>The time servers from the command line or, failing that, the environment: a list, or "off".</summary>
internal static class NtpFlag
{
    /// <summary>Takes the same value as --ntp; the window tests set it so no test can reach a public server.</summary>
    public const string EnvironmentVariable = "PHAGEFIRE_NTP";
    public const string Off = "off";
    public const string Syntax = "HOST[:PORT][,HOST[:PORT]...] or off";

    /// <summary>The servers asked unless told otherwise: the public pool.</summary>
    public static readonly IReadOnlyList<SntpServer> Default = [new(SntpClient.DefaultServers, SntpServer.DefaultPort)];

    /// <summary>Reads the servers; "off" is none. A bad value names where it came from.</summary>
    public static IReadOnlyList<SntpServer> Parse(string text, string source)
    {
        if (text.Trim() == Off) return [];
        if (!SntpServer.TryParseList(text, out var servers, out var error)) throw new FormatException($"{source} needs {Syntax}: {error}.");
        return servers;
    }

    public static IReadOnlyList<SntpServer> FromEnvironment() =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } text ? Parse(text, EnvironmentVariable) : Default;
}
