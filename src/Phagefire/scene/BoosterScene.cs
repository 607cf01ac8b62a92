using System.Numerics;
using Phagefire.Platform;
using static Phagefire.SceneValues;

namespace Phagefire;

/// <summary>
/// The pick-ups: the six booster templates, their timer bars (one per kind, handed to the
/// controller at the kind's index) and the helper ship that the helper booster calls in.
/// </summary>
public static class BoosterScene
{
    /// <summary>Builds the bars first under <paramref name="canvas"/>, so every panel is drawn over them.</summary>
    public static void Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        if (canvas.ChildCount != 0) throw new InvalidOperationException("The booster bars go first on the canvas, under every panel.");
        wiring.Wire(Bars(scene, canvas), (m, bars) => m.boosterbars = bars);
        wiring.Wire(m => m.boosters = Templates.ToList());
        wiring.Wire(HelperShip(scene), (m, ship) => m.helpership = ship);
    }

    // Made once for the game and kept for reuse: a pick-up drops on one kill in ten.
    private static readonly Template[] Templates = BoosterValues.Order.Select(PickUp).ToArray();

    private static Template PickUp(BoosterKind kind) => Template.Pooled(BoosterValues.Name, scene =>
    {
        var root = scene.CreateObject(BoosterValues.Name);
        root.Tag = Tags.Booster;
        root.LocalScale = new Vector3(BoosterValues.Size);
        var halo = scene.CreateObject("halo", root);
        halo.Add<SpriteRenderer>(r => { r.Sprite = BoosterArt.Halo(kind); r.SortOrder = BoosterValues.SortOrder; });
        halo.Add<Animator>(a =>
        {
            a.AddState("pulse", (o, t) => o.LocalScale = new Vector3(1.15f + (o.Scene.ReducedMotion ? 0f : 0.15f * MathF.Sin(t * MathF.Tau / BoosterValues.PulsePeriod))));
            a.Play("pulse");
        });
        root.Add<SpriteRenderer>(r => { r.Sprite = BoosterArt.Icon(kind); r.SortOrder = BoosterValues.SortOrder + 1; });
        root.Add<CircleCollider>(c => c.Radius = BoosterValues.HitRadius);
        root.Add<booster>(b => b.ResetAsBuilt(BoosterValues.speed, kind));
        return root;
    }, root =>
    {
        root.LocalScale = new Vector3(BoosterValues.Size);
        root.GetComponentInChildren<Animator>()!.Play("pulse");
        var pickUp = root.GetComponent<booster>()!;
        pickUp.ResetAsBuilt(BoosterValues.speed, kind);
        pickUp.Enabled = true;
    });

    private static List<SceneObject> Bars(Scene scene, SceneObject canvas)
    {
        var holder = scene.CreateObject("booster bars", canvas);
        var bars = new List<SceneObject>();
        foreach (var kind in Enum.GetValues<BoosterKind>().OrderBy(k => (int)k))
        {
            var place = BoosterBarValues.FirstPlace - new Vector2(0f, BoosterBarValues.Row[(int)kind] * BoosterBarValues.Spacing);
            var bar = Ui.Image(scene, holder, $"bar {kind}", place, BoosterBarValues.Size, BoosterArt.BarTrack).Owner;
            bar.Add<BoosterEnd>(e =>
            {
                e.counter = Manager.BoosterSeconds;
                e.SetKind(kind);
            });
            Ui.Image(scene, bar, "icon", BoosterBarValues.IconPlace, BoosterBarValues.IconSize, BoosterArt.Icon(kind));
            var fill = Ui.Image(scene, bar, "time left", BoosterBarValues.FillPlace, BoosterBarValues.FillSize, BoosterArt.BarFill(kind));
            fill.FillMethod = FillMethod.Horizontal;
            bar.SetActive(false);
            bars.Add(bar);
        }
        return bars;
    }

    // The body (first child) carries the tag the firing step looks for, so the helper fires only while it shows.
    private static SceneObject HelperShip(Scene scene)
    {
        var ship = scene.CreateObject("helpership");
        ship.Position = HelperValues.StartPlace;
        ship.Add<helpership>(h => h.speed = HelperValues.speed);
        var body = scene.CreateObject("helper body", ship);
        body.Tag = Tags.Helper;
        body.LocalScale = new Vector3(HelperValues.Size);
        body.Add<SpriteRenderer>(r => { r.Sprite = BoosterArt.HelperShip; r.SortOrder = HelperValues.SortOrder; });
        ship.SetActive(false);
        return ship;
    }
}
