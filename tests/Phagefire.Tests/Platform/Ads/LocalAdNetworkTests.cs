/*
 * Drives the local ad network through loading, showing and closing, and checks the events each ad
 * raises and their order. An AdRecorder wraps each ad and collects its events as text; since they
 * come from the network's own thread, tests call WaitFor with the total number of events expected
 * so far before comparing. Time on a shown ad moves only when a test calls Advance on the
 * network's Showing screen. The last tests cover the text form of the settings.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Ads;

public class LocalAdNetworkTests
{
    /// <summary>
    /// A fill rate of 1 and no latency make the load certain to succeed at once. The caller
    /// receives the network along with the ad and has to dispose it.
    /// </summary>
    private static (LocalAdNetwork network, AdRecorder ad) Loaded(AdKind kind, LocalAdNetwork? network = null)
    {
        network ??= new LocalAdNetwork(new LocalAdSettings(1, 0), seed: 1);
        var ad = new AdRecorder(network.CreateAd(kind, "unit"));
        ad.Ad.Load();
        Assert.Equal(["loaded"], ad.WaitFor(1));
        return (network, ad);
    }

    [Fact]
    public void Loads_fill_at_about_the_fill_rate_with_a_reason_for_each_failure_raised_on_the_networks_thread()
    {
        using var network = new LocalAdNetwork(new LocalAdSettings(0.85, 0), seed: 7);
        var ads = Enumerable.Range(0, 400).Select(_ => new AdRecorder(network.CreateAd(AdKind.Rewarded, "unit"))).ToList();
        foreach (var ad in ads) ad.Ad.Load();
        var outcomes = ads.Select(a => a.WaitFor(1)[0]).ToList();

        double filled = outcomes.Count(o => o == "loaded") / (double)outcomes.Count;
        // At 0.85, about 340 of the 400 loads should fill; the range accepts 312 to 368, and the
        // fixed seed keeps the count from varying between runs.
        Assert.InRange(filled, 0.78, 0.92);
        // The pattern asks for at least five characters after the prefix, so an empty reason
        // fails.
        Assert.All(outcomes.Where(o => o != "loaded"), o => Assert.Matches("^failed to load: .{5,}", o));
        Assert.All(ads, a => Assert.Equal(a.Names[0] == "loaded", a.Ad.IsLoaded()));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, ads.SelectMany(a => a.Threads));
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills_and_off_fails_every_load()
    {
        // Each run builds its own network, so the random sequence starts again from the seed.
        List<string> Run(LocalAdSettings settings, int seed)
        {
            using var network = new LocalAdNetwork(settings, seed);
            var ads = Enumerable.Range(0, 40).Select(_ => new AdRecorder(network.CreateAd(AdKind.Rewarded, "unit"))).ToList();
            foreach (var ad in ads) ad.Ad.Load();
            return ads.Select(a => a.WaitFor(1)[0]).ToList();
        }
        var settings = new LocalAdSettings(0.5, 0);
        Assert.Equal(Run(settings, 3), Run(settings, 3));
        Assert.NotEqual(Run(settings, 3), Run(settings, 4));
        // The load time is overridden with 0 so that forty failures need no waiting.
        Assert.All(Run(LocalAdSettings.Off with { LoadSeconds = 0 }, 3), o => Assert.StartsWith("failed to load: ", o));
    }

    [Fact]
    public void A_load_takes_its_while_and_runs_while_another_ad_is_showing()
    {
        var (network, first) = Loaded(AdKind.Rewarded);
        using var slow = new LocalAdNetwork(new LocalAdSettings(1, 0.6), seed: 1);
        var later = new AdRecorder(slow.CreateAd(AdKind.Rewarded, "unit"));
        later.Ad.Load();
        // This holds only because the 0.6 second latency is far longer than the step from Load to
        // this check.
        Assert.False(later.Ad.IsLoaded());
        Assert.Equal(["loaded"], later.WaitFor(1));

        using (network)
        {
            first.Ad.Show();
            var next = new AdRecorder(network.CreateAd(AdKind.Rewarded, "unit"));
            next.Ad.Load();
            Assert.Equal(["loaded"], next.WaitFor(1));
            Assert.NotNull(network.Showing);
            // One ad on screen at a time.
            next.Ad.Show();
            // The refused show arrives as a second event on the same ad and leaves the first ad on
            // screen, which is why Showing can still be closed below.
            Assert.Equal(["loaded", "failed to show: Another ad is already showing."], next.WaitFor(2));
            Assert.True(network.Showing!.Close());
            Assert.Equal(["loaded", "opening", "closed"], first.WaitFor(3));
        }
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 4.9 seconds is too short, while exactly 5.0
    /// already earns.
    /// </summary>
    [Theory]
    // Seconds watched, then whether the reward came.
    [InlineData(4.9f, false)]
    [InlineData(5.0f, true)]
    [InlineData(0.1f, false)]
    public void A_rewarded_video_earns_once_and_only_when_its_countdown_ran_out(float watched, bool earned)
    {
        var (network, ad) = Loaded(AdKind.Rewarded);
        using (network)
        {
            ad.Ad.Show();
            var screen = network.Showing!;
            // A rewarded video may be closed from the start; leaving early costs the reward, not
            // the way out.
            Assert.True(screen.CanClose);
            // Showing uses up the load, so the same ad needs another Load before it can be shown
            // again.
            Assert.False(ad.Ad.IsLoaded());
            // Watching in two halves shows that time adds up: 2.5 and 2.5 reach 5.0, while 2.45
            // and 2.45 stop at 4.9.
            screen.Advance(watched / 2f);
            screen.Advance(watched / 2f);
            Assert.True(screen.Close());
            // A second close returns false, and the exact event list below shows that it raises
            // nothing more.
            Assert.False(screen.Close());
            var expected = earned ? new[] { "loaded", "opening", "earned", "closed" } : ["loaded", "opening", "closed"];
            Assert.Equal(expected, ad.WaitFor(expected.Length));
            // The screen is let go on the network's thread right after its closed event went out,
            // which the event's own listener (this test) can see a moment before.
            Assert.True(SpinWait.SpinUntil(() => network.Showing is null, TimeSpan.FromSeconds(5)), "the closed ad stayed on screen");
            ad.Ad.Show();
            // The failed show adds one event to those already seen, so it is the fifth after an
            // earned run and the fourth otherwise.
            Assert.Equal("failed to show: The ad has not loaded.", ad.WaitFor(expected.Length + 1)[^1]);
        }
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_a_few_seconds_and_earns_nothing()
    {
        var (network, ad) = Loaded(AdKind.Interstitial);
        using (network)
        {
            ad.Ad.Show();
            var screen = network.Showing!;
            screen.Advance(ShowingAd.InterstitialCloseAfter - 0.1f);
            Assert.False(screen.CanClose);
            // A refused close leaves the screen open and its time counted, so the next Advance
            // carries on from there.
            Assert.False(screen.Close());
            screen.Advance(ShowingAd.InterstitialSeconds);
            Assert.True(screen.Close());
            Assert.Equal(["loaded", "opening", "closed"], ad.WaitFor(3));
        }
    }

    /// <summary>
    /// A part left out takes its default, 0.85 for fill and 1 second for latency. Spaces around the
    /// text and the case of "off" do not matter.
    /// </summary>
    [Theory]
    [InlineData("fill=0.5,latency=2", 0.5, 2.0)]
    [InlineData(" latency=0 ", 0.85, 0.0)]
    [InlineData("fill=1", 1.0, 1.0)]
    [InlineData("OFF", 0.0, 0.2)]
    public void Settings_read_fill_and_latency_or_off(string text, double fill, double latency) =>
        Assert.Equal(new LocalAdSettings(fill, latency), LocalAdSettings.Parse(text));

    /// <summary>
    /// Covers numbers out of range, text that is no number, an unknown name, a missing value, a
    /// name given twice and empty text. NaN has its own case because it compares false with both
    /// ends of a range.
    /// </summary>
    [Theory]
    [InlineData("fill=1.5")]
    [InlineData("fill=-0.1")]
    [InlineData("latency=61")]
    [InlineData("fill=abc")]
    [InlineData("fill=NaN")]
    [InlineData("speed=2")]
    [InlineData("fill")]
    [InlineData("fill=1,fill=0")]
    [InlineData("")]
    public void Bad_settings_are_refused_with_a_reason(string text) =>
        Assert.False(string.IsNullOrWhiteSpace(Assert.Throws<FormatException>(() => LocalAdSettings.Parse(text)).Message));
}
