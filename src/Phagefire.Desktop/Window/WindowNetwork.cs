using Phagefire.Platform;
using Phagefire.TimePage;

namespace Phagefire.Desktop;

/// <summary>
/// The window's network, time servers and time page: the servers of --ntp (a public pool by
/// default) and the game's own page, another page with --time-url, or none of them with --offline.
/// </summary>
internal sealed class WindowNetwork : INetwork, IDisposable
{
    private readonly INetwork _inner;
    private readonly Func<bool> _reachable;
    private readonly IDisposable[] _owned;

    private WindowNetwork(INetwork inner, Func<bool> reachable, TimePageAddress timePage, INetworkClock clock, params IDisposable[] owned)
    {
        _inner = inner;
        _reachable = reachable;
        TimePage = timePage;
        Clock = clock;
        _owned = owned;
    }

    public TimePageAddress TimePage { get; }

    /// <summary>The time servers, asked before the page.</summary>
    public INetworkClock Clock { get; }

    /// <param name="options">Which page, if any.</param>
    /// <param name="log">Where refusals and the page's address are told.</param>
    /// <param name="startPageAfter">The game's own page starts once this has ended.</param>
    public static WindowNetwork Create(LaunchOptions options, ILog log, Task? startPageAfter = null)
    {
        if (options.Offline)
            return new WindowNetwork(new OfflineNetwork(), () => false, TimePageAddress.None, NoNetworkClock.Instance);
        INetworkClock servers = options.TimeServers.Count == 0 ? NoNetworkClock.Instance : new SntpClient(options.TimeServers, new SystemClock(), log);
        log.Log(options.TimeServers.Count == 0 ? "No time servers are asked (--ntp off)." : $"Time servers: {string.Join(", ", options.TimeServers)}.");
        var http = new HttpNetwork(log);
        if (options.TimeUrl is { } given)
        {
            var url = PageUrl(new Uri(given));
            // A page on this machine answers whatever the network cards say.
            bool local = new Uri(url).IsLoopback;
            return new WindowNetwork(http, () => local || http.IsReachable, TimePageAddress.At(url), servers, http);
        }
        var page = EmbeddedTimePage.Start(log, notBefore: startPageAfter);
        return new WindowNetwork(http, () => true, TimePageAddress.Later(page.Url, thisComputer: true), servers, page, http);
    }

    /// <summary>A bare server address gets the page's own path; a full address is used as it stands.</summary>
    public static string PageUrl(Uri given) =>
        given.AbsolutePath == "/" && given.Query == "" ? new Uri(given, TimePageText.Path).ToString() : given.ToString();

    public bool IsReachable => _reachable();

    public Task<string> GetTextAsync(string url, CancellationToken cancel = default) => _inner.GetTextAsync(url, cancel);

    public void Dispose()
    {
        foreach (var item in _owned) item.Dispose();
    }
}
