using System.Numerics;
using Phagefire.Platform;
using static Phagefire.SceneValues;

namespace Phagefire;

/// <summary>
/// The ten virus template sets, <c>Viruses_1</c> to <c>Viruses_10</c> in order. Each copy is a
/// virus tagged "virus" on the virus layer with its hit area and <see cref="Virus"/> on the root;
/// child 0 is a small canvas whose child 0 shows the health; children 1 to 3 are the coat, body and
/// core pictures. From the second set on, sets also hold special viruses (<see cref="SpecialVirusTemplates"/>).
/// </summary>
public static class VirusTemplates
{
    /// <summary>Set n (0-based) holds the templates of <c>Viruses_(n+1)</c>: the plain ones, then the special ones.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Template>> Sets =
        Enumerable.Range(0, VirusArt.SetCount)
            .Select(set => (IReadOnlyList<Template>)Enumerable.Range(0, VirusArt.VariantsPerSet)
                .Select(variant => Make(VirusArt.Look(set, variant)))
                .Concat(SpecialVirusTemplates.Of(set))
                .ToArray())
            .ToArray();

    /// <summary>
    /// A virus template; <paramref name="special"/> adds its mark and behaviour to the plain virus.
    /// Viruses come and die by the dozen a level, so copies of every kind are kept and reused.
    /// </summary>
    public static Template Make(VirusLook look, string? name = null, SpecialVirusTemplates.Extras? special = null)
    {
        string named = name ?? look.Name;
        if (special == null) return Template.Pooled(named, scene => Build(scene, look, named, null), ResetAsBuilt);
        return Template.Pooled(named, scene => Build(scene, look, named, special), root =>
        {
            ResetAsBuilt(root);
            special.Reset(root);
        });
    }

    /// <summary>One virus object, as a copy of its template is made.</summary>
    public static SceneObject Build(Scene scene, VirusLook look, string name, SpecialVirusTemplates.Extras? special)
    {
        var root = scene.CreateObject(name);
        root.Tag = Tags.Virus;
        root.Layer = VirusValues.Layer;
        bool spun = special?.SpinParts == true;
        AddHealthText(scene, root, special?.TextAt ?? look.TextAt, special?.TextSize ?? look.TextSize);
        AddLayer(scene, root, "coat", look.Coat, VirusValues.CoatOrder, look.CoatSpin, look.CoatPulse, spun);
        AddLayer(scene, root, "body", look.Body, VirusValues.BodyOrder, look.BodySpin, 0f, false);
        AddLayer(scene, root, "core", look.Core, VirusValues.CoreOrder, look.CoreSpin, 0f, spun);
        if (special?.Mark is { } mark)
            scene.CreateObject("mark", root).Add<SpriteRenderer>(r => { r.Sprite = mark; r.SortOrder = VirusValues.MarkOrder; });
        if (look.Hit.IsBox) root.Add<BoxCollider>(c => { c.Offset = look.Hit.Offset; c.Size = look.Hit.Size; });
        else root.Add<CircleCollider>(c => { c.Offset = look.Hit.Offset; c.Radius = look.Hit.Radius; });
        root.Add<Virus>();
        special?.Add(scene, root);
        return root;
    }

    /// <summary>
    /// Puts a kept plain virus back as <see cref="Build"/> made it: full size, a blank health number,
    /// its idle motion from the start and its <see cref="Virus"/> fields at their starting values.
    /// </summary>
    public static void ResetAsBuilt(SceneObject root)
    {
        root.LocalScale = Vector3.One;
        root.LocalRotation = 0f;
        root.GetComponentInChildren<UIText>()!.Text = "";
        foreach (var layer in root.Children)
        {
            layer.GetComponent<Animator>()?.Play(VirusValues.IdleState);
            if (layer.GetComponent<Rotation>() is { } spinner)
            {
                spinner.speed = 0f;
                layer.LocalRotation = 0f;
            }
        }
        var virus = root.GetComponent<Virus>()!;
        virus.ResetAsBuilt();
        virus.Enabled = true;
    }

    private static void AddHealthText(Scene scene, SceneObject root, Vector2 at, float size)
    {
        var canvas = scene.CreateObject("health", root);
        canvas.LocalPosition = new Vector3(at, 0f);
        canvas.Add<Canvas>(c => c.SortOrder = VirusValues.HealthCanvasOrder);
        Ui.Text(scene, canvas, "health text", Vector2.Zero, VirusValues.HealthRect, "", size);
    }

    // A part that the virus spins by itself gets a spinner instead of the idle animation.
    private static void AddLayer(Scene scene, SceneObject root, string name, Sprite sprite, int order, float spin, float pulse, bool spun)
    {
        var layer = scene.CreateObject(name, root);
        layer.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.SortOrder = order; });
        if (spun)
        {
            layer.Add<Rotation>();
            return;
        }
        if (spin == 0f && pulse == 0f) return;
        // Copies start at different points of the cycle so a wave does not turn in step.
        float offset = scene.Objects.Count * 0.37f;
        layer.Add<Animator>(a =>
        {
            a.AddState(VirusValues.IdleState, (o, t) =>
            {
                o.LocalRotation = spin * (t + offset * 10f);
                float swell = o.Scene.ReducedMotion ? 1f : 1f + pulse * MathF.Sin((t + offset) * MathF.Tau / VirusValues.PulsePeriod);
                o.LocalScale = new Vector3(swell, swell, 1f);
            });
            a.Play(VirusValues.IdleState);
        });
    }
}
