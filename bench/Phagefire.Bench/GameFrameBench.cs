using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Phagefire.Bench;

/// <summary>
/// One frame of the real game scene through the headless host: on the menu, and in a level with the
/// finger dragging. The level is held in play for as long as the benchmark runs: the ship cannot be
/// hit (as after a revive) and the level's quota is too large to use up, so viruses keep coming and
/// dying and the level-end panel never shows.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBench
{
    private HeadlessGame _game = null!;
    private float _x;

    [Params(false, true)]
    public bool InLevel { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        _game.StepSeconds(2f);
        if (!InLevel) return;
        _game.Drag(new Vector2(540, 400), new Vector2(800, 400), moves: 4);
        var m = _game.Manager;
        m.alive = true;
        m.viruscounter_for_Instantiate = m.viruscounter = m.viruscounter_ref = 1_000_000_000;
    }

    [Benchmark]
    public void Frame()
    {
        if (InLevel)
        {
            // Sweep the finger back and forth so the ship moves every frame.
            _x = (_x + 7f) % 600f;
            _game.TouchMove(240f + _x, 500f);
        }
        _game.Step();
        if (InLevel && _game.Manager.levelend) throw new InvalidOperationException("The level ended; the benchmark no longer measures play.");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
