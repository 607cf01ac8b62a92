using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Phagefire.Platform;
using Phagefire.TimePage;

namespace Phagefire.Desktop;

/// <summary>
/// The time page served by the game itself on a loopback port the system picks. It starts on a
/// worker thread once <c>notBefore</c> has ended (the window's first frame, which it would only slow
/// down); until it answers, fetches wait for its address.
/// </summary>
internal sealed class EmbeddedTimePage : IDisposable
{
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(2);

    private readonly Task<WebApplication?> _app;
    private readonly CancellationTokenSource _closing;

    private EmbeddedTimePage(Task<WebApplication?> app, Task<string> url, CancellationTokenSource closing)
    {
        _app = app;
        Url = url;
        _closing = closing;
    }

    /// <summary>The page's full address once it answers; the empty text if it could not start.</summary>
    public Task<string> Url { get; }

    public static EmbeddedTimePage Start(ILog log, Func<DateTime>? clock = null, Task? notBefore = null)
    {
        var closing = new CancellationTokenSource();
        var app = Task.Run(async () =>
        {
            // A game closed before the page was due never starts it.
            if (notBefore != null) await Task.WhenAny(notBefore, Task.Delay(Timeout.Infinite, closing.Token)).ConfigureAwait(false);
            if (closing.IsCancellationRequested) return null;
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
        return new EmbeddedTimePage(app, url, closing);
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
        _closing.Cancel();
        bool started = _app.Wait(StopLimit);
        _closing.Dispose();
        if (!started || _app.Result is not { } web) return;
        web.StopAsync().Wait(StopLimit);
        web.DisposeAsync().AsTask().Wait(StopLimit);
    }
}
