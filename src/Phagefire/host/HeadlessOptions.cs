using Phagefire.Platform;

namespace Phagefire;

/// <summary>Settings of a headless run; every one has a sensible default for tests.</summary>
public sealed class HeadlessOptions
{
    /// <summary>The save directory; null makes a fresh temporary one that is deleted on dispose.</summary>
    public string? DataDir { get; init; }
    /// <summary>The seed of the game's random numbers.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>The local time the clock starts at.</summary>
    public DateTime ClockStart { get; init; } = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);
    /// <summary>Also write debug lines to standard error.</summary>
    public bool EchoLog { get; init; }
    /// <summary>Wraps the store, e.g. to watch every write a test cares about.</summary>
    public Func<IPreferenceStore, IPreferenceStore>? WrapStore { get; init; }
    /// <summary>Real time servers (a test's own on loopback) made on the run's clock and log, instead of scripted ones.</summary>
    public Func<IClock, ILog, INetworkClock>? NetworkClock { get; init; }
    /// <summary>Raise the scripted ad SDK's events as a real SDK does, to be passed to the main thread, as in the window.</summary>
    public bool AdEventsViaMainThread { get; init; }
}
