using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>The platform services of a game in a window: the real clock, store and network.</summary>
internal static class WindowServices
{
    public static PlatformServices Create(LaunchOptions options, ILog log, IAudioOutput audio, Action requestQuit)
    {
        var store = SqlitePreferenceStore.Open(DataDirectory.Resolve(options.DataDir), log);
        if (store.Problem is { } problem) Console.Error.WriteLine($"Phagefire: {problem}");
        var mainThread = new MainThreadQueue();
        return new PlatformServices
        {
            Clock = new SystemClock(),
            Random = options.Seed is int seed ? new GameRandom(seed) : new GameRandom(),
            Log = log,
            Store = store,
            Network = new HttpNetwork(log),
            // No ad network yet: the scripted SDK never fills. The local ad network takes its place later.
            Ads = new MainThreadAds(new ScriptedAdSdk(), mainThread),
            Audio = audio,
            RequestQuit = requestQuit,
            SetFullscreen = WindowMode.SetFullscreen,
            MainThread = mainThread,
        };
    }
}
