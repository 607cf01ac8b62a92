using System.Net;
using System.Net.NetworkInformation;
using System.Text;

namespace Phagefire.Platform;

/// <summary>
/// The real network. Replies are untrusted: a page is read only within the time limit and up to
/// <see cref="MaxReplyBytes"/>; anything else (no connection, an error status, a reply too large or too
/// slow) gives the empty text and one log line that names the host but never the path or query.
/// </summary>
public sealed class HttpNetwork : INetwork, IDisposable
{
    /// <summary>A page larger than this is not the short text the game asks for: it counts as a failure.</summary>
    public const int MaxReplyBytes = 64 * 1024;

    // Made on the thread pool: the HTTP stack's first use takes tens of milliseconds of a cold start,
    // which the game's services would otherwise wait for, and no request comes that early.
    private readonly Task<HttpClient> _client;
    private readonly ILog _log;
    private readonly TimeSpan _timeout;

    /// <summary>The longest one request may take, connection and body included.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>A network that logs failures to <paramref name="log"/> and gives each request <paramref name="timeout"/> (default <see cref="DefaultTimeout"/>).</summary>
    public HttpNetwork(ILog log, TimeSpan? timeout = null)
    {
        _log = log;
        _timeout = timeout ?? DefaultTimeout;
        _client = Task.Run(CreateClient);
    }

    private HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // The game serves its own pages on this machine; a configured proxy must not swallow those.
            Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
            MaxAutomaticRedirections = 3,
            ConnectTimeout = _timeout,
        };
        // The whole request, body included, is bounded by our own deadline below.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>
    /// True when any network interface other than loopback is up, as a phone reports a connection.
    /// Pages served on this machine are fetched whatever this says.
    /// </summary>
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.NetworkInterfaceType != NetworkInterfaceType.Loopback && n.OperationalStatus == OperationalStatus.Up);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <inheritdoc/>
    public async Task<string> GetTextAsync(string url, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Log("HTTP GET skipped: the address is not an http(s) URL.");
            return "";
        }
        string host = $"{uri.Scheme}://{uri.IdnHost}:{uri.Port}";
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(_timeout);
        try
        {
            var client = await _client.ConfigureAwait(false);
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return Fail(host, $"answered {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > MaxReplyBytes)
                return Fail(host, "sent a reply over 64 KiB");
            var body = await ReadCapped(response, deadline.Token).ConfigureAwait(false);
            return body ?? Fail(host, "sent a reply over 64 KiB");
        }
        catch (OperationCanceledException)
        {
            return Fail(host, cancel.IsCancellationRequested ? "was cancelled" : $"did not answer within {_timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return Fail(host, $"could not be reached ({e.HttpRequestError})");
        }
        catch (Exception e) when (e is IOException or DecoderFallbackException or InvalidOperationException)
        {
            return Fail(host, $"failed ({e.GetType().Name})");
        }
    }

    /// <summary>The body as text, or null when it runs past the cap.</summary>
    private static async Task<string?> ReadCapped(HttpResponseMessage response, CancellationToken cancel)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[MaxReplyBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
        }
        if (total > MaxReplyBytes) return null;
        var charset = response.Content.Headers.ContentType?.CharSet;
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        return encoding.GetString(buffer, 0, total);
    }

    private string Fail(string host, string why)
    {
        _log.Log($"HTTP GET from {host} {why}.");
        return "";
    }

    /// <summary>Closes the connections; requests still running are cut off.</summary>
    public void Dispose() => _client.ContinueWith(made => made.Result.Dispose(), CancellationToken.None,
        TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private sealed class LoopbackBypass(IWebProxy inner) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => inner.Credentials;
            set => inner.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => inner.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || inner.IsBypassed(host);
    }
}
