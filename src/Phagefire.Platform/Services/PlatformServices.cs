namespace Phagefire.Platform;

/// <summary>Everything outside the scene that the game reaches: each one injectable.</summary>
public sealed class PlatformServices
{
    /// <summary>The device's local time.</summary>
    public required IClock Clock { get; init; }
    /// <summary>The one random source of the game, so a seeded run repeats.</summary>
    public required GameRandom Random { get; init; }
    /// <summary>Where debug lines go.</summary>
    public required ILog Log { get; init; }
    /// <summary>The saved game.</summary>
    public required IPreferenceStore Store { get; init; }
    /// <summary>Reachability and page fetches.</summary>
    public required INetwork Network { get; init; }
    /// <summary>Time servers asked before the time page; none unless the host has some.</summary>
    public INetworkClock NetworkClock { get; init; } = NoNetworkClock.Instance;
    /// <summary>Where the time page is served; none unless the host serves one.</summary>
    public TimePageAddress TimePage { get; init; } = TimePageAddress.None;
    /// <summary>The ad SDK; hosts wrap a real one in <see cref="MainThreadAds"/> so its events reach the main thread.</summary>
    public required IAdSdk Ads { get; init; }
    /// <summary>The sound device the audio sources play on.</summary>
    public required IAudioOutput Audio { get; init; }
    /// <summary>Asks the host to end the app (the quit step runs first).</summary>
    public Action RequestQuit { get; init; } = () => { };
    /// <summary>Asks the host for fullscreen (true) or a window (false); a host without a window ignores it.</summary>
    public Action<bool> SetFullscreen { get; init; } = _ => { };
    /// <summary>Where other threads hand work to the main thread (ad events, finished requests).</summary>
    public MainThreadWork MainThread { get; init; } = new();
    /// <summary>
    /// A run made only to compile the game's code before the real one starts (the window's warm-up):
    /// it waits for nothing, so what is still being made (the sounds) it does without.
    /// </summary>
    public bool Throwaway { get; init; }
}
