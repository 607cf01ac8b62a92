namespace Phagefire.Platform;

/// <summary>Everything outside the scene that the game reaches: each one injectable.</summary>
public sealed class PlatformServices
{
    public required IClock Clock { get; init; }
    public required GameRandom Random { get; init; }
    public required ILog Log { get; init; }
    public required IPreferenceStore Store { get; init; }
    public required INetwork Network { get; init; }
    public TimePageAddress TimePage { get; init; } = TimePageAddress.None;
    public required IAdSdk Ads { get; init; }
    public required IAudioOutput Audio { get; init; }
    /// <summary>Asks the host to end the app (the quit step runs first).</summary>
    public Action RequestQuit { get; init; } = () => { };
    /// <summary>Asks the host for fullscreen (true) or a window (false); a host without a window ignores it.</summary>
    public Action<bool> SetFullscreen { get; init; } = _ => { };
    /// <summary>Where other threads hand work to the main thread (ad events, finished requests).</summary>
    public MainThreadQueue MainThread { get; init; } = new();
}
