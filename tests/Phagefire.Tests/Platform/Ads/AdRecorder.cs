/*
 * Subscribes to an ad's events and queues each name with its thread, so a test can wait for a
 * number of events and then check their order and origin.
 */
using System.Collections.Concurrent;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Ads;

/// <summary>Writes down every event of one ad, with the thread it came on.</summary>
internal sealed class AdRecorder
{
    /// <summary>
    /// Events may arrive on another thread while the test reads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<(string name, int thread)> _seen = new();

    /// <summary>
    /// Create the recorder before loading the ad, as events raised earlier are not recorded.
    /// </summary>
    public AdRecorder(IAd ad)
    {
        Ad = ad;
        ad.OnAdLoaded += () => Note("loaded");
        ad.OnAdFailedToLoad += m => Note("failed to load: " + m);
        ad.OnAdOpening += () => Note("opening");
        ad.OnAdFailedToShow += m => Note("failed to show: " + m);
        ad.OnUserEarnedReward += _ => Note("earned");
        ad.OnAdClosed += () => Note("closed");
    }

    public IAd Ad { get; }
    public IReadOnlyList<string> Names => _seen.Select(s => s.name).ToList();
    public IEnumerable<int> Threads => _seen.Select(s => s.thread);

    private void Note(string name) => _seen.Enqueue((name, Environment.CurrentManagedThreadId));

    /// <summary>Waits until the ad has said <paramref name="count"/> things.</summary>
    public IReadOnlyList<string> WaitFor(int count)
    {
        // Blocks the calling thread for up to ten seconds, then fails with the names so far. The
        // returned list can hold more than count.
        Assert.True(SpinWait.SpinUntil(() => _seen.Count >= count, TimeSpan.FromSeconds(10)),
            $"Only {_seen.Count} of {count} ad events came: {string.Join(", ", Names)}");
        return Names;
    }
}
