using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>The platform services of a game in a window: the real clock, store and network.</summary>
internal static class WindowServices
{
    /// <summary>Opens the save in the data folder; a save that could not be read is said on the console too.</summary>
    public static SqlitePreferenceStore OpenStore(LaunchOptions options, ILog log)
    {
        var store = GameBoot.OpenStore(DataDirectory.Resolve(options.DataDir), log);
        if (store.Problem is { } problem) Console.Error.WriteLine($"Phagefire: {problem}");
        return store;
    }

    /// <summary>The services on <paramref name="store"/>, <paramref name="network"/>, <paramref name="audio"/>, <paramref name="ads"/> and <paramref name="mainThread"/>.</summary>
    public static PlatformServices Create(LaunchOptions options, ILog log, IPreferenceStore store, WindowNetwork network, IAudioOutput audio, IAdSdk ads, MainThreadWork mainThread, Action requestQuit) =>
        new()
        {
            Clock = new SystemClock(),
            Random = options.Seed is int seed ? new GameRandom(seed) : new GameRandom(),
            Log = log,
            Store = store,
            Network = network,
            NetworkClock = network.Clock,
            TimePage = network.TimePage,
            Ads = new MainThreadAds(ads, mainThread),
            Audio = audio,
            RequestQuit = requestQuit,
            SetFullscreen = WindowMode.SetFullscreen,
            MainThread = mainThread,
        };
}
