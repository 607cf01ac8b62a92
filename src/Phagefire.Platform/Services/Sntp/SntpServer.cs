using System.Globalization;

namespace Phagefire.Platform;

/// <summary>One time server: a host name or address and its UDP port.</summary>
public sealed record SntpServer(string Host, int Port)
{
    /// <summary>The port time servers answer on.</summary>
    public const int DefaultPort = 123;

    /// <summary>
    /// Reads "HOST[:PORT][,HOST[:PORT]...]"; an IPv6 address with a port is written in brackets,
    /// "[::1]:123". On failure <paramref name="error"/> names the part that is wrong.
    /// </summary>
    public static bool TryParseList(string text, out IReadOnlyList<SntpServer> servers, out string error)
    {
        var list = new List<SntpServer>();
        servers = list;
        error = "";
        foreach (var item in text.Split(','))
        {
            if (!TryParse(item.Trim(), out var server))
            {
                error = $"'{item.Trim()}' is not HOST or HOST:PORT";
                return false;
            }
            list.Add(server);
        }
        return true;
    }

    private static bool TryParse(string item, out SntpServer server)
    {
        server = new SntpServer("", DefaultPort);
        string host = item;
        string? port = null;
        if (item.StartsWith('['))
        {
            int close = item.IndexOf(']', StringComparison.Ordinal);
            if (close < 0) return false;
            host = item[1..close];
            string rest = item[(close + 1)..];
            if (rest != "")
            {
                if (!rest.StartsWith(':')) return false;
                port = rest[1..];
            }
        }
        else if (item.Count(c => c == ':') == 1)
        {
            int colon = item.IndexOf(':', StringComparison.Ordinal);
            (host, port) = (item[..colon], item[(colon + 1)..]);
        }
        int number = DefaultPort;
        if (port != null && (!int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out number) || number < 1 || number > 65535))
            return false;
        if (Uri.CheckHostName(host) == UriHostNameType.Unknown) return false;
        server = new SntpServer(host, number);
        return true;
    }

    /// <inheritdoc/>
    public override string ToString() => Host.Contains(':', StringComparison.Ordinal) ? $"[{Host}]:{Port}" : $"{Host}:{Port}";
}
