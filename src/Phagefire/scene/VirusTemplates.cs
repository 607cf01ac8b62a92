using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The ten virus template sets, <c>Viruses_1</c> to <c>Viruses_10</c> in order. Each copy is a
/// virus tagged "virus" with its hit area and <see cref="Virus"/> on the root; child 0 is a small
/// canvas whose child 0 shows the health; children 1 to 3 are the coat, body and core pictures.
/// </summary>
public static class VirusTemplates
{
    /// <summary>Set n (0-based) holds the templates of <c>Viruses_(n+1)</c>.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Template>> Sets =
        Enumerable.Range(0, VirusArt.SetCount)
            .Select(set => (IReadOnlyList<Template>)Enumerable.Range(0, VirusArt.VariantsPerSet)
                .Select(variant => Make(VirusArt.Look(set, variant))).ToArray())
            .ToArray();

    private static Template Make(VirusLook look) => new(look.Name, scene =>
    {
        var root = scene.CreateObject(look.Name);
        root.Tag = SceneValues.VirusValues.Tag;
        AddHealthText(scene, root, look);
        AddLayer(scene, root, "coat", look.Coat, SceneValues.VirusValues.CoatOrder, look.CoatSpin, look.CoatPulse);
        AddLayer(scene, root, "body", look.Body, SceneValues.VirusValues.BodyOrder, look.BodySpin, 0f);
        AddLayer(scene, root, "core", look.Core, SceneValues.VirusValues.CoreOrder, look.CoreSpin, 0f);
        if (look.Hit.IsBox) root.Add<BoxCollider>(c => { c.Offset = look.Hit.Offset; c.Size = look.Hit.Size; });
        else root.Add<CircleCollider>(c => { c.Offset = look.Hit.Offset; c.Radius = look.Hit.Radius; });
        root.Add<Virus>();
        return root;
    });

    private static void AddHealthText(Scene scene, SceneObject root, VirusLook look)
    {
        var canvas = scene.CreateObject("health", root);
        canvas.LocalPosition = new Vector3(look.TextAt, 0f);
        canvas.Add<Canvas>(c => c.SortOrder = SceneValues.VirusValues.HealthCanvasOrder);
        Ui.Text(scene, canvas, "health text", Vector2.Zero, SceneValues.VirusValues.HealthRect, "", look.TextSize);
    }

    private static void AddLayer(Scene scene, SceneObject root, string name, Sprite sprite, int order, float spin, float pulse)
    {
        var layer = scene.CreateObject(name, root);
        layer.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.SortOrder = order; });
        if (spin == 0f && pulse == 0f) return;
        // Copies start at different points of the cycle so a wave does not turn in step.
        float offset = scene.Objects.Count * 0.37f;
        layer.Add<Animator>(a =>
        {
            a.AddState(SceneValues.VirusValues.IdleState, (o, t) =>
            {
                o.LocalRotation = spin * (t + offset * 10f);
                float swell = 1f + pulse * MathF.Sin((t + offset) * MathF.Tau / SceneValues.VirusValues.PulsePeriod);
                o.LocalScale = new Vector3(swell, swell, 1f);
            });
            a.Play(SceneValues.VirusValues.IdleState);
        });
    }
}
