using System.Numerics;
using BenchmarkDotNet.Attributes;
using Phagefire.Platform;

namespace Phagefire.Bench;

/// <summary>
/// One frame of a scene holding only moving circles that bounce inside a square. The square grows
/// with the count so the density, and so the near pairs per circle, stays the same. The baseline is
/// the same frame with the colliders off: the difference is the cost of finding contacts.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const float CirclesPerSquareUnit = 0.5f;
    private const float Radius = 0.25f;

    private string _dataDir = "";
    private IPreferenceStore _store = null!;
    private Scene _scene = null!;

    [Params(400, 800, 1600, 3200)]
    public int Circles { get; set; }

    [Params(true, false)]
    public bool Colliding { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Directory.CreateTempSubdirectory("phagefire-bench-").FullName;
        var log = new DebugLog();
        _store = SqlitePreferenceStore.Open(_dataDir, log);
        var services = new PlatformServices
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            Random = new GameRandom(1),
            Log = log,
            Store = _store,
            Network = new ScriptedNetwork(),
            Ads = new ScriptedAdSdk(),
            Audio = new SilentAudioOutput(() => 0),
        };
        _scene = new Scene(services, new BouncingCircles(Circles, MathF.Sqrt(Circles / CirclesPerSquareUnit) / 2f, Radius, Colliding));
        _scene.Load();
        _scene.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame() => _scene.Step(1f / 60f);
}

internal sealed class BouncingCircles(int count, float halfSide, float radius, bool colliding) : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var random = new Random(42);
        float Range(float min, float max) => min + random.NextSingle() * (max - min);
        for (int i = 0; i < count; i++)
        {
            var obj = scene.CreateObject($"circle {i}");
            obj.Position = new Vector3(Range(-halfSide, halfSide), Range(-halfSide, halfSide), 0f);
            obj.Add<CircleCollider>(c => { c.Radius = radius; c.Enabled = colliding; });
            obj.Add<Body>(b => b.Velocity = new Vector2(Range(-2f, 2f), Range(-2f, 2f)));
            obj.Add<Bounce>(b => b.HalfSide = halfSide);
        }
    }
}

/// <summary>Turns its body back at the walls of the square, so the scene stays the same on average.</summary>
internal sealed class Bounce : Component
{
    private Body _body = null!;

    public float HalfSide { get; set; }

    protected internal override void OnCreate() => _body = GetComponent<Body>()!;

    protected internal override void OnFrame()
    {
        var p = Owner.Position;
        var v = _body.Velocity;
        if ((p.X > HalfSide && v.X > 0f) || (p.X < -HalfSide && v.X < 0f)) v.X = -v.X;
        if ((p.Y > HalfSide && v.Y > 0f) || (p.Y < -HalfSide && v.Y < 0f)) v.Y = -v.Y;
        _body.Velocity = v;
    }
}
