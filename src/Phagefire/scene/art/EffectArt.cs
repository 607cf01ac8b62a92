using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The burst of a dying virus: sparks, droplets, a flash and an expanding shock ring, in four
/// palettes. Each copy removes itself. For reduced motion there is no flash, and the ring fades
/// where it stands at its full size.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// Play registers each pose under this name and Restart replays it by the same name, so the two
    /// must agree.
    /// </summary>
    private const string PlayState = "play";
    private const int EffectOrder = 50;

    private sealed record Burst(string Name, Color Spark, Color Droplet, Color Ring);

    /// <summary>
    /// Must stay above Explosions: static fields are set in order, and Explosions walks this array
    /// at once.
    /// </summary>
    private static readonly Burst[] Bursts =
    {
        new("burst-ember", Color.FromHex("#fff1a8"), Color.FromHex("#ff7a2f"), Color.FromHex("#ffc24d")),
        new("burst-toxic", Color.FromHex("#eaffb0"), Color.FromHex("#6fdc2a"), Color.FromHex("#b6ff5c")),
        new("burst-plasma", Color.FromHex("#ffd6f2"), Color.FromHex("#e23ab0"), Color.FromHex("#ff8ae0")),
        new("burst-frost", Color.FromHex("#e8fdff"), Color.FromHex("#27b6e8"), Color.FromHex("#8cf0ff")),
    };

    /// <summary>The bursts a dying virus picks from.</summary>
    public static readonly IReadOnlyList<Template> Explosions = Bursts.Select(VirusBurst).ToArray();

    // Kept for reuse, as a burst plays on every kill; a kept copy starts its ring and flash over.
    private static Template VirusBurst(Burst burst) => Template.Pooled(burst.Name, scene =>
    {
        var root = scene.CreateObject(burst.Name);
        AddRing(scene, root, burst.Ring, 0.12f, 0.55f, 0.3f);
        var flash = scene.CreateObject("flash", root);
        flash.Add<SpriteRenderer>(r => { r.Sprite = Flash; r.Color = burst.Spark; r.SortOrder = EffectOrder; });
        flash.Add<Animator>(a => Play(a, (o, t) =>
        {
            float k = MathF.Min(1f, t / 0.18f);
            o.LocalScale = new Vector3(0.25f + 0.35f * k);
            o.GetComponent<SpriteRenderer>()!.Color = burst.Spark.WithAlpha(o.Scene.ReducedMotion ? 0f : 1f - k);
        }));
        root.Add<ParticleEffect>(p =>
        {
            p.Count = 22;
            p.MinSpeed = 2.2f;
            p.MaxSpeed = 5f;
            p.Life = 0.42f;
            p.Size = 0.06f;
            p.StartColor = burst.Spark;
            p.EndColor = burst.Droplet.WithAlpha(0f);
            p.SortOrder = EffectOrder + 1;
        });
        var droplets = scene.CreateObject("droplets", root);
        droplets.Add<ParticleEffect>(p =>
        {
            p.Count = 10;
            p.MinSpeed = 0.7f;
            p.MaxSpeed = 2f;
            p.Life = 0.7f;
            p.Size = 0.13f;
            p.StartColor = burst.Droplet;
            p.EndColor = burst.Droplet.WithAlpha(0f);
            p.SortOrder = EffectOrder;
        });
        root.Add<destroyParent>();
        return root;
    }, Restart);

    /// <summary>
    /// Looks at direct children only, so an animator placed on the root or deeper down would not be
    /// replayed. The droplets have no animator and are skipped by the null check.
    /// </summary>
    private static void Restart(SceneObject root)
    {
        for (int i = 0; i < root.ChildCount; i++) root.GetChild(i).GetComponent<Animator>()?.Play(PlayState);
    }

    /// <summary>
    /// White, so the renderer's colour supplies the tint. Flash and Ring are set after Explosions,
    /// so the builder must not run until this class has finished initialising.
    /// </summary>
    private static readonly Sprite Flash = new("burst flash", new Shape[]
    {
        new CircleShape(Vector2.Zero, 1f, Color.White.WithAlpha(0.35f)),
        new CircleShape(Vector2.Zero, 0.6f, Color.White.WithAlpha(0.6f)),
        new CircleShape(Vector2.Zero, 0.3f, Color.White),
    });

    private static readonly Sprite Ring = new("shock ring", new Shape[] { new RingShape(Vector2.Zero, 1f, 0.12f, Color.White) });

    /// <summary>A ring that grows from <paramref name="from"/> to <paramref name="to"/> units across and fades over <paramref name="seconds"/>.</summary>
    private static void AddRing(Scene scene, SceneObject parent, Color color, float from, float to, float seconds)
    {
        var ring = scene.CreateObject("ring", parent);
        ring.Add<SpriteRenderer>(r => { r.Sprite = Ring; r.Color = color; r.SortOrder = EffectOrder; });
        ring.Add<Animator>(a => Play(a, (o, t) =>
        {
            float k = MathF.Min(1f, t / seconds);
            float eased = o.Scene.ReducedMotion ? 1f : 1f - (1f - k) * (1f - k);
            o.LocalScale = new Vector3(from + (to - from) * eased);
            o.GetComponent<SpriteRenderer>()!.Color = color.WithAlpha(1f - k);
        }));
    }

    private static void Play(Animator animator, Action<SceneObject, float> pose)
    {
        // The state has to be added before it can be played by name.
        animator.AddState(PlayState, pose);
        animator.Play(PlayState);
    }
}
