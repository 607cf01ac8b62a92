using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The pick-ups: the six booster templates, their timer bars (the canvas's first child, one bar
/// per kind at the kind's index) and the helper ship that the helper booster calls in.
/// </summary>
public static class BoosterScene
{
    public static class BoosterValues
    {
        public const string Tag = "booster";
        /// <summary>Every copy is named so; a pick-up of this name may start off heading right.</summary>
        public const string Name = "booster";
        /// <summary>Slower than a virus, so a pick-up can be reached before it leaves the field.</summary>
        public const float speed = 1.5f;
        /// <summary>Size of a falling capsule in world units.</summary>
        public const float Size = 0.62f;
        public const float HitRadius = 0.5f;
        public const int SortOrder = 20;
        public const float PulsePeriod = 0.9f;
        /// <summary>The templates in the order of the controller's list; entry 2 is what a "big3" leaves.</summary>
        public static readonly BoosterKind[] Order =
            { BoosterKind.FireRate, BoosterKind.FirePower, BoosterKind.Helper, BoosterKind.Coin, BoosterKind.Slow, BoosterKind.Negative };
    }

    public static class BarValues
    {
        /// <summary>The top bar's place: down the left edge, under the remaining-virus bar.</summary>
        public static readonly Vector2 FirstPlace = new(-2.08f, 3.35f);
        public const float Spacing = 0.42f;
        public static readonly Vector2 Size = new(1.3f, 0.34f);
        public static readonly Vector2 IconPlace = new(-0.5f, 0f);
        public static readonly Vector2 IconSize = new(0.44f, 0.44f);
        public static readonly Vector2 FillPlace = new(0.13f, 0f);
        public static readonly Vector2 FillSize = new(0.8f, 0.15f);
        /// <summary>Row of each bar, by bar index: the negative kind's bar, which never shows, goes last.</summary>
        public static readonly int[] Row = { 0, 1, 2, 3, 5, 4 };
    }

    public static class HelperValues
    {
        public const string Tag = "helper";
        /// <summary>Share of the gap to its resting point closed per second.</summary>
        public const float speed = 3f;
        /// <summary>It first flies in from below the field.</summary>
        public static readonly Vector3 StartPlace = new(0f, -6.5f, 0f);
        public const float Size = 0.8f;
        public const int SortOrder = 30;
    }

    /// <summary>Builds the bars first under <paramref name="canvas"/>, so they are its first child.</summary>
    public static void Build(Scene scene, SceneObject canvas, SceneWiring wiring)
    {
        if (canvas.ChildCount != 0) throw new InvalidOperationException("The booster bars must be the canvas's first child.");
        Bars(scene, canvas);
        var templates = BoosterValues.Order.Select(Template).ToList();
        wiring.Wire(m => m.boosters = templates.ToList());
        wiring.Wire(HelperShip(scene), (m, ship) => m.helpership = ship);
    }

    private static Template Template(BoosterKind kind) => new(BoosterValues.Name, scene =>
    {
        var root = scene.CreateObject(BoosterValues.Name);
        root.Tag = BoosterValues.Tag;
        root.LocalScale = new Vector3(BoosterValues.Size);
        var halo = scene.CreateObject("halo", root);
        halo.Add<SpriteRenderer>(r => { r.Sprite = BoosterArt.Halo(kind); r.SortOrder = BoosterValues.SortOrder; });
        halo.Add<Animator>(a =>
        {
            a.AddState("pulse", (o, t) => o.LocalScale = new Vector3(1.15f + 0.15f * MathF.Sin(t * MathF.Tau / BoosterValues.PulsePeriod)));
            a.Play("pulse");
        });
        root.Add<SpriteRenderer>(r => { r.Sprite = BoosterArt.Icon(kind); r.SortOrder = BoosterValues.SortOrder + 1; });
        root.Add<CircleCollider>(c => c.Radius = BoosterValues.HitRadius);
        root.Add<booster>(b =>
        {
            b.speed = BoosterValues.speed;
            b.Firerate_booster = kind == BoosterKind.FireRate;
            b.firePower_booster = kind == BoosterKind.FirePower;
            b.Helper_booster = kind == BoosterKind.Helper;
            b.coinbooster_booster = kind == BoosterKind.Coin;
            b.slowspeed_booster = kind == BoosterKind.Slow;
            b.negative_booster = kind == BoosterKind.Negative;
        });
        return root;
    });

    private static void Bars(Scene scene, SceneObject canvas)
    {
        var holder = scene.CreateObject("booster bars", canvas);
        foreach (var kind in Enum.GetValues<BoosterKind>().OrderBy(k => (int)k))
        {
            var place = BarValues.FirstPlace - new Vector2(0f, BarValues.Row[(int)kind] * BarValues.Spacing);
            var bar = Ui.Image(scene, holder, $"bar {kind}", place, BarValues.Size, BoosterArt.BarTrack).Owner;
            bar.Add<BoosterEnd>(e =>
            {
                e.counter = Manager.BoosterSeconds;
                e.Firerate_booster = kind == BoosterKind.FireRate;
                e.firePower_booster = kind == BoosterKind.FirePower;
                e.Helper_booster = kind == BoosterKind.Helper;
                e.coinbooster_booster = kind == BoosterKind.Coin;
                e.slowspeed_booster = kind == BoosterKind.Slow;
                e.negative_booster = kind == BoosterKind.Negative;
            });
            Ui.Image(scene, bar, "icon", BarValues.IconPlace, BarValues.IconSize, BoosterArt.Icon(kind));
            var fill = Ui.Image(scene, bar, "time left", BarValues.FillPlace, BarValues.FillSize, BoosterArt.BarFill(kind));
            fill.FillMethod = FillMethod.Horizontal;
            bar.SetActive(false);
        }
    }

    // The body (first child) carries the tag the firing step looks for, so the helper fires only while it shows.
    private static SceneObject HelperShip(Scene scene)
    {
        var ship = scene.CreateObject("helpership");
        ship.Position = HelperValues.StartPlace;
        ship.Add<helpership>(h => h.speed = HelperValues.speed);
        var body = scene.CreateObject("helper body", ship);
        body.Tag = HelperValues.Tag;
        body.LocalScale = new Vector3(HelperValues.Size);
        body.Add<SpriteRenderer>(r => { r.Sprite = BoosterArt.HelperShip; r.SortOrder = HelperValues.SortOrder; });
        ship.SetActive(false);
        return ship;
    }
}
