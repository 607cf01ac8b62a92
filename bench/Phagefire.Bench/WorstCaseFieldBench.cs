using BenchmarkDotNet.Attributes;
using Phagefire.Platform;

namespace Phagefire.Bench;

/// <summary>
/// The busiest field the game makes: ship 9 at fire-rate level 81 (pattern 20, the widest fan),
/// a full giant wave on screen, viruses too tough to die so the field stays full. One frame at
/// 1/60 s; a frame under 166 µs is a hundred times faster than real time.
/// </summary>
[MemoryDiagnoser]
public class WorstCaseFieldBench
{
    private HeadlessGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        var store = _game.Store;
        store.SetInt(SavedKeys.planeselcted, 9);
        store.SetInt(SavedKeys.fireratelvl(9), 81);
        // Health is 1 to 9 times the level: at this level nothing dies, so the field stays full.
        store.SetInt(SavedKeys.level, 1_000_000);
        _game.Manager.loadscene();
        _game.StepSeconds(2f);
        _game.PressKey(Key.Space);
        _game.Step();
        var m = _game.Manager;
        m.virusWave = 3;
        m.NextNumber = 11;
        m.counter = 0f;
        // The ship cannot be hit, as after a revive, so the level never ends under the benchmark.
        m.alive = true;
        // Warm up: the first bullets fly out to the wall and the pools fill.
        _game.StepSeconds(5f);
        Console.WriteLine($"// field: {_game.Scene.CountWithTag("virus")} viruses, {_game.Scene.CountWithTag("bullet")} bullets");
    }

    [Benchmark]
    public void Frame()
    {
        _game.Step();
        if (_game.Manager.levelend) throw new InvalidOperationException("The level ended; the worst case is no longer on screen.");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
