using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Phagefire.Platform;
using Phagefire.TimePage;

namespace Phagefire.Desktop;

/// <summary>
/// The time page served by the game itself on a loopback port the system picks. It starts on a
/// worker thread, so the first frame does not wait for it; until it answers, fetches wait for its address.
/// </summary>
internal sealed class EmbeddedTimePage : IDisposable
{
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(2);

    private readonly Task<WebApplication?> _app;

    private EmbeddedTimePage(Task<WebApplication?> app, Task<string> url)
    {
        _app = app;
        Url = url;
    }

    /// <summary>The page's full address once it answers; the empty text if it could not start.</summary>
    public Task<string> Url { get; }

    public static EmbeddedTimePage Start(ILog log, Func<DateTime>? clock = null)
    {
        var app = Task.Run(async () =>
        {
            WebApplication? web = null;
            try
            {
                web = TimePageApp.Build(["--urls", "http://127.0.0.1:0"], clock, embedded: true);
                await web.StartAsync().ConfigureAwait(false);
                return web;
            }
            // Whatever stops the page, the game plays on without network time.
            catch (Exception e)
            {
                log.Log($"The time page could not start ({e.Message}); the game runs without network time.");
                if (web != null) await web.DisposeAsync().ConfigureAwait(false);
                return null;
            }
        });
        var url = app.ContinueWith(t => t.IsCompletedSuccessfully && t.Result is { } web ? PageUrl(web, log) : "", TaskScheduler.Default);
        return new EmbeddedTimePage(app, url);
    }

    private static string PageUrl(WebApplication web, ILog log)
    {
        var addresses = web.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        var root = addresses?.FirstOrDefault() ?? "";
        if (root == "") return "";
        var url = root.TrimEnd('/') + TimePageText.Path;
        log.Log($"The time page is served at {url}");
        return url;
    }

    public void Dispose()
    {
        if (!_app.Wait(StopLimit) || _app.Result is not { } web) return;
        web.StopAsync().Wait(StopLimit);
        web.DisposeAsync().AsTask().Wait(StopLimit);
    }
}
