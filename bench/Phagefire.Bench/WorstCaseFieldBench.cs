using System.Numerics;
using BenchmarkDotNet.Attributes;
using Phagefire.Platform;

namespace Phagefire.Bench;

/// <summary>
/// The busiest field the game makes: ship 9 at fire-rate level 81 (pattern 20, the widest fan),
/// a full giant wave on screen, viruses too tough to die so the field stays full, and the spores
/// its emitter sheds taken off as they fall past the screen, so the field holds steady however long
/// the run. With <see cref="Specials"/>, two drainers, two healers and another emitter sit below the
/// ship (out of its fire, so they live) draining and healing, and the helper ship flies and fires
/// beside the ship. One frame at 1/60 s; a frame under 166 µs is a hundred times faster than real time.
/// </summary>
[MemoryDiagnoser]
public class WorstCaseFieldBench
{
    private HeadlessGame _game = null!;
    private readonly List<SceneObject> _viruses = new();

    [Params(false, true)]
    public bool Specials { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        WorstCaseField.Start(_game);
        var m = _game.Manager;
        if (Specials) AddSpecials(m);
        // Warm up: the first bullets fly out to the wall, the pools fill, and the emitters (the giant
        // wave holds one too) have shed every one of their spores once, so only their last one comes round again.
        for (float warm = 0f; warm < 30f; warm += HeadlessGame.FixedStep) Frame();
        Console.WriteLine($"// field: {Field()}");
    }

    private string Field() => $"{_game.Scene.CountWithTag("virus")} viruses, {_game.Scene.CountWithTag("bullet")} bullets, {_game.Scene.Objects.Count} objects";

    private void AddSpecials(Manager m)
    {
        Place(SpecialVirusKind.Assimilator, new Vector3(-1.6f, -4.2f, 0f));
        Place(SpecialVirusKind.devourer, new Vector3(1.6f, -4.2f, 0f));
        Place(SpecialVirusKind.healer, new Vector3(-0.6f, -4.4f, 0f));
        Place(SpecialVirusKind.healer, new Vector3(0.6f, -4.4f, 0f));
        Place(SpecialVirusKind.extra, new Vector3(0f, -4f, 0f));
        // A helper pick-up whose bar never runs out.
        m.player!.Position = new Vector3(0.8f, -2.9f, 0f);
        _game.Scene.Instantiate(m.boosters[Array.IndexOf(SceneValues.BoosterValues.Order, BoosterKind.Helper)], m.player.Position);
        _game.Step();
        _game.Scene.FindWithTag("canvas")!.GetChild(0).GetChild((int)BoosterKind.Helper).GetComponent<BoosterEnd>()!.counter = float.MaxValue;
    }

    // Held still under the ship, with health a drainer and a healer keep working at.
    private void Place(SpecialVirusKind kind, Vector3 at)
    {
        var template = VirusTemplates.Sets.SelectMany(set => set).First(t => t.Name.EndsWith(" " + kind));
        var obj = _game.Scene.Instantiate(template, at);
        obj.LocalScale = new Vector3(0.24f);
        var virus = obj.GetComponent<Virus>()!;
        virus.health = 5000f;
        virus.Enabled = false;
    }

    [Benchmark]
    public void Frame()
    {
        _game.Step();
        if (_game.Manager.levelend) throw new InvalidOperationException("The level ended; the worst case is no longer on screen.");
        WorstCaseField.KeepSteady(_game, _viruses);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Beside the field after warm-up: a row whose field grew over the run would show it here.
        Console.WriteLine($"// field after {_game.Scene.Time.FrameCount} frames: {Field()}");
        _game.Dispose();
    }
}
