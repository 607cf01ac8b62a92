using Phagefire.Platform;

namespace Phagefire.Tests.TimePage;

/// <summary>The real game scene on a real HTTP network, for fetches from pages on 127.0.0.1.</summary>
internal sealed class NetworkGame : IDisposable
{
    private readonly HttpNetwork _network;

    public NetworkGame(TimePageAddress timePage, DateTime clockStart)
    {
        Log = new DebugLog();
        _network = new HttpNetwork(Log);
        Scene scene = null!;
        var services = new PlatformServices
        {
            Clock = new ManualClock(clockStart),
            Random = new GameRandom(1),
            Log = Log,
            Store = new MemoryPreferenceStore(),
            Network = _network,
            TimePage = timePage,
            Ads = new ScriptedAdSdk(),
            Audio = new SilentAudioOutput(() => scene.Time.UnscaledTime),
        };
        scene = GameBoot.CreateScene(services);
        Scene = scene;
    }

    public Scene Scene { get; }
    public DebugLog Log { get; }
    // Found in the scene, not through the per-thread instance: an async test may resume on another thread.
    public TimeManager Time => Scene.ComponentsOf<TimeManager>().Single(t => !t.Owner.IsRemoved);

    /// <summary>Steps frames until every fetch in flight has ended (or a few seconds have passed).</summary>
    public void StepUntilFetched(int fetches)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(8);
        while (Log.Lines.Count(l => l == "==> step 2. Got the info from internet!") < fetches && DateTime.UtcNow < until)
        {
            Scene.Step(1f / 60f);
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        Scene.Quit();
        _network.Dispose();
    }
}
