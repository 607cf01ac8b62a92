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
    /// <inheritdoc/>
    public bool IsReachable { get; set; } = true;
    /// <summary>The page text for a url; null means the request fails.</summary>
    public Func<string, string?> Respond { get; set; } = _ => null;
    /// <summary>Every url asked for, in order.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>Records the url and answers at once with <see cref="Respond"/>'s text (empty for a failure).</summary>
    public Task<string> GetTextAsync(string url, CancellationToken cancel = default)
    {
        Requests.Add(url);
        return Task.FromResult(Respond(url) ?? "");
    }
}

/// <summary>A device with no connection at all: nothing is reachable and every fetch finds nothing.</summary>
public sealed class OfflineNetwork : INetwork
{
    /// <inheritdoc/>
    public bool IsReachable => false;

    /// <summary>Answers every fetch with the empty text.</summary>
    public Task<string> GetTextAsync(string url, CancellationToken cancel = default) => Task.FromResult("");
}
