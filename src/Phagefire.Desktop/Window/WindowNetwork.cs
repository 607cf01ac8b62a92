using Phagefire.Platform;
using Phagefire.TimePage;

namespace Phagefire.Desktop;

/// <summary>
/// The window's network and time page: the game's own page by default, another one with
/// --time-url, or none at all with --offline.
/// </summary>
internal sealed class WindowNetwork : INetwork, IDisposable
{
    private readonly INetwork _inner;
    private readonly Func<bool> _reachable;
    private readonly IDisposable[] _owned;

    private WindowNetwork(INetwork inner, Func<bool> reachable, TimePageAddress timePage, params IDisposable[] owned)
    {
        _inner = inner;
        _reachable = reachable;
        TimePage = timePage;
        _owned = owned;
    }

    public TimePageAddress TimePage { get; }

    /// <param name="options">Which page, if any.</param>
    /// <param name="log">Where refusals and the page's address are told.</param>
    /// <param name="startPageAfter">The game's own page starts once this has ended.</param>
    public static WindowNetwork Create(LaunchOptions options, ILog log, Task? startPageAfter = null)
    {
        if (options.Offline)
            return new WindowNetwork(new OfflineNetwork(), () => false, TimePageAddress.None);
        var http = new HttpNetwork(log);
        if (options.TimeUrl is { } given)
        {
            var url = PageUrl(new Uri(given));
            // A page on this machine answers whatever the network cards say.
            bool local = new Uri(url).IsLoopback;
            return new WindowNetwork(http, () => local || http.IsReachable, TimePageAddress.At(url), http);
        }
        var page = EmbeddedTimePage.Start(log, notBefore: startPageAfter);
        return new WindowNetwork(http, () => true, TimePageAddress.Later(page.Url, thisComputer: true), page, http);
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
