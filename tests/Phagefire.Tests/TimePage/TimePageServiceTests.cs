/*
 * Starts the time page on a loopback port and checks its HTTP answers, then lets the game fetch
 * from the embedded form of the page. InitializeAsync builds the service with a fixed clock,
 * starts it and reads its address; xunit runs it before each case and DisposeAsync after. The
 * tests of the embedded page start their own through EmbeddedTimePage, whose address is a task
 * that completes later. The game tests step frames until the fetches are logged and then read the
 * time fields.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Options;
using Phagefire.Desktop;
using Phagefire.Platform;
using Phagefire.TimePage;

namespace Phagefire.Tests.TimePage;

/// <summary>The time page service itself, started on a loopback port and asked over HTTP.</summary>
public sealed class TimePageServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Served as "2019-05-12/13:45:10"; the one-digit month shows that the parts are padded with
    /// zeros.
    /// </summary>
    private static readonly DateTime Served = new(2019, 5, 12, 13, 45, 10);
    private WebApplication _app = null!;
    private string _root = "";
    private readonly HttpClient _http = new();

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so test runs do not compete for one.
        _app = TimePageApp.Build(["--urls", "http://127.0.0.1:0"], () => Served, embedded: true);
        await _app.StartAsync();
        // The chosen port is known only once the server has started, so this must come after
        // StartAsync.
        _root = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stop_waits_for_slow_clients_no_longer_than_the_limit(bool embedded)
    {
        // Built but not started: the limit is read from the configured options, and both ways of
        // building must set the same one.
        var app = TimePageApp.Build(["--urls", "http://127.0.0.1:0"], () => Served, embedded);
        Assert.Equal(TimeSpan.FromSeconds(2), app.Services.GetRequiredService<IOptions<HostOptions>>().Value.ShutdownTimeout);
    }

    /// <summary>
    /// The path must match exactly, including its case and the lack of a closing slash, while a
    /// query is ignored. A wrong method gives 405 on the right path but 404 elsewhere, so the path
    /// is judged first.
    /// </summary>
    [Theory]
    [InlineData("GET", TimePageText.Path, HttpStatusCode.OK)]
    [InlineData("GET", TimePageText.Path + "?x=1", HttpStatusCode.OK)]
    [InlineData("GET", "/", HttpStatusCode.NotFound)]
    [InlineData("GET", "/wp-content/uploads/2017/larkspurs/", HttpStatusCode.NotFound)]
    [InlineData("GET", "/wp-content/uploads/2017/larkspurs/getdate.php/", HttpStatusCode.NotFound)]
    [InlineData("GET", "/WP-CONTENT/uploads/2017/larkspurs/getdate.php", HttpStatusCode.NotFound)]
    [InlineData("POST", TimePageText.Path, HttpStatusCode.MethodNotAllowed)]
    [InlineData("PUT", TimePageText.Path, HttpStatusCode.MethodNotAllowed)]
    [InlineData("DELETE", TimePageText.Path, HttpStatusCode.MethodNotAllowed)]
    [InlineData("POST", "/other", HttpStatusCode.NotFound)]
    public async Task Answers_get_on_its_path_and_nothing_else(string method, string path, HttpStatusCode expected)
    {
        using var response = await _http.SendAsync(new HttpRequestMessage(new HttpMethod(method), _root + path));
        string body = await response.Content.ReadAsStringAsync();

        Assert.Equal(expected, response.StatusCode);
        Assert.Empty(response.Headers.Server);
        Assert.Equal(expected == HttpStatusCode.OK ? "2019-05-12/13:45:10" : "", body);
        // HttpClient files Allow under the content headers, not the response headers.
        if (expected == HttpStatusCode.MethodNotAllowed) Assert.Equal(["GET"], response.Content.Headers.Allow);
        if (expected == HttpStatusCode.OK) Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public async Task The_game_reads_the_page_it_serves_itself()
    {
        var log = new DebugLog();
        // The page says 09:30 and the game's own clock 10:00, so the 09:30 expected below can only
        // have come from the page.
        using var page = EmbeddedTimePage.Start(log, () => new DateTime(2026, 3, 14, 9, 30, 0));
        // The game is handed the address as a task, so it can be created before the page is up.
        using var game = new NetworkGame(TimePageAddress.Later(page.Url), clockStart: new DateTime(2026, 3, 14, 10, 0, 0));

        // The fetch at creation and the one extra fetch of the first frame.
        game.StepUntilFetched(2);

        Assert.StartsWith("http://127.0.0.1:", await page.Url);
        Assert.Equal("2026/03/14 09:30:00 ", game.Time._timeData);
        Assert.Equal("2026-03-14", game.Time._currentDate);
        Assert.Equal("09:30:00", game.Time._currentTime);
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains("refused"));
    }

    [Fact]
    public async Task The_page_waits_for_its_moment_and_a_game_closed_before_it_never_starts_it()
    {
        var log = new DebugLog();
        // Stands for the moment the page must wait for; the test decides when it comes.
        var firstFrame = new TaskCompletionSource();
        using (var waiting = EmbeddedTimePage.Start(log, notBefore: firstFrame.Task))
        {
            // Gives a page that ignores its moment time to start, which the next check would
            // catch.
            await Task.Delay(200);
            Assert.False(waiting.Url.IsCompleted);
            firstFrame.SetResult();
            Assert.StartsWith("http://127.0.0.1:", await waiting.Url.WaitAsync(TimeSpan.FromSeconds(30)));
        }

        // This moment never comes, so only Dispose can end the wait. The address task must still
        // complete, or whoever awaits it would hang.
        var never = EmbeddedTimePage.Start(log, notBefore: new TaskCompletionSource().Task);
        never.Dispose();
        Assert.Equal("", await never.Url.WaitAsync(TimeSpan.FromSeconds(30)));
        // Both pages write to the same log, so the single line belongs to the first and shows that
        // the second never began serving.
        Assert.Single(log.Lines, l => l.Contains("The time page is served at", StringComparison.Ordinal));
    }

    /// <summary>
    /// The page path is added only when the address has none of its own, and a closing slash is not
    /// doubled. An address that names a file is kept as given.
    /// </summary>
    [Theory]
    [InlineData("http://times.example:8080", "http://times.example:8080" + TimePageText.Path)]
    [InlineData("http://times.example:8080/", "http://times.example:8080" + TimePageText.Path)]
    [InlineData("https://times.example/clock.txt", "https://times.example/clock.txt")]
    public void A_bare_server_address_gets_the_page_path(string given, string expected) =>
        Assert.Equal(expected, WindowNetwork.PageUrl(new Uri(given)));
}
