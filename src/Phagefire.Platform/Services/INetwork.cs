namespace Phagefire.Platform;

/// <summary>The device's network: reachability and an HTTP GET of a text page.</summary>
public interface INetwork
{
    /// <summary>Whether the device has a carrier-data or local-area connection.</summary>
    bool IsReachable { get; }

    /// <summary>Fetches a page as text. A failure gives the empty text, never an exception.</summary>
    Task<string> GetTextAsync(string url, CancellationToken cancel = default);
}

/// <summary>A network whose answers a test sets.</summary>
public sealed class ScriptedNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
    /// <summary>The page text for a url; null means the request fails.</summary>
    public Func<string, string?> Respond { get; set; } = _ => null;
    public List<string> Requests { get; } = new();

    public Task<string> GetTextAsync(string url, CancellationToken cancel = default)
    {
        Requests.Add(url);
        return Task.FromResult(Respond(url) ?? "");
    }
}

/// <summary>A device with no connection at all: nothing is reachable and every fetch finds nothing.</summary>
public sealed class OfflineNetwork : INetwork
{
    public bool IsReachable => false;

    public Task<string> GetTextAsync(string url, CancellationToken cancel = default) => Task.FromResult("");
}
