using System.Numerics;
using Phagefire.Platform;
using static Phagefire.SceneValues;

namespace Phagefire;

/// <summary>
/// Which virus templates carry a special behaviour, and how each is set up. Specials start in the
/// second set (level 11), all nine have come by the third (level 16), and every later set has
/// some; a special template wears its set's look plus the mark of its kind. Only viruses that handle their own line
/// (drainers, healers, line-throwers, link droppers) carry one, so only they can be drained.
/// </summary>
public static class SpecialVirusTemplates
{
    /// <summary>What a special template adds to a plain one; <c>Reset</c> puts a kept copy's behaviour back.</summary>
    public sealed record Extras(Sprite Mark, Vector2? TextAt, float? TextSize, bool SpinParts, Action<Scene, SceneObject> Add,
        Action<SceneObject> Reset);

    /// <summary>The special templates of set <paramref name="set"/> (0-based).</summary>
    public static IEnumerable<Template> Of(int set) => SpecialVirusValues.BySet[set].Select((kind, slot) => SpecialTemplate(set, slot, kind));

    /// <summary>The placeholder drainers list in place of viruses another drainer holds: tagged "empty", with no line.</summary>
    public static SceneObject BuildPlaceholder(Scene scene)
    {
        var placeholder = scene.CreateObject("empty placeholder");
        placeholder.Tag = Tags.Empty;
        return placeholder;
    }

    /// <summary>The special kind of a virus object, or null for a plain one.</summary>
    public static SpecialVirusKind? KindOf(SceneObject virus)
    {
        // By index: the list is read through its interface, whose enumerator would be a new object per call.
        for (int i = 0; i < virus.Components.Count; i++)
            switch (virus.Components[i])
            {
                case Assimilator: return SpecialVirusKind.Assimilator;
                case devourer: return SpecialVirusKind.devourer;
                case healer: return SpecialVirusKind.healer;
                case stalker: return SpecialVirusKind.stalker;
                case Decelerator: return SpecialVirusKind.Decelerator;
                case detonator: return SpecialVirusKind.detonator;
                case shifter: return SpecialVirusKind.shifter;
                case crasher: return SpecialVirusKind.crasher;
                case extra: return SpecialVirusKind.extra;
            }
        return null;
    }

    private static Template SpecialTemplate(int set, int slot, SpecialVirusKind kind)
    {
        var look = VirusArt.Look(set, slot % VirusArt.VariantsPerSet);
        bool badge = SpecialVirusArt.IsBadge(kind);
        var spores = kind == SpecialVirusKind.extra ? Spores(set) : null;
        var extras = new Extras(SpecialVirusArt.Mark(kind), badge ? SpecialVirusArt.TextAt : null, badge ? SpecialVirusArt.TextSize : null,
            kind == SpecialVirusKind.shifter, (scene, root) => AddBehaviour(scene, root, kind, spores),
            root => ResetBehaviour(root, kind));
        return VirusTemplates.Make(look, $"{look.Name} {kind}", extras);
    }

    /// <summary>Puts a kept copy's behaviour back as <see cref="AddBehaviour"/> made it; the first-frame steps then run again.</summary>
    private static void ResetBehaviour(SceneObject root, SpecialVirusKind kind)
    {
        if (root.GetComponent<LineRenderer>() is { } line) ResetLine(line, kind);
        if (root.GetComponent<LineVirus>() is { } liner) liner.distanceclose = false;
        // A drain claim names its holder with the holder's serial, which a copy taken back renews, so
        // a claim made before the holder's removal stays let go.
        switch (kind)
        {
            case SpecialVirusKind.Assimilator:
            case SpecialVirusKind.devourer:
                var drainer = root.GetComponent<Drainer>()!;
                drainer.Notconnectedalredy.Clear();
                drainer.emptygameobject = null;
                break;
            case SpecialVirusKind.Decelerator:
                root.GetComponent<Decelerator>()!.hittedobjects.Clear();
                break;
            case SpecialVirusKind.stalker:
                var stalking = root.GetComponent<stalker>()!;
                stalking.min_X_stored = stalking.max_X_stored = 0f;
                break;
            case SpecialVirusKind.detonator:
                // Found again, as at creation: a reload makes a new placeholder.
                root.GetComponent<detonator>()!.boss = root.Scene.FindWithTag(Tags.Empty);
                break;
            case SpecialVirusKind.shifter:
                root.GetComponent<shifter>()!.TimeCounter = 0f;
                break;
            case SpecialVirusKind.crasher:
                root.GetComponent<crasher>()!.counter = 0f;
                break;
            case SpecialVirusKind.extra:
                var emitter = root.GetComponent<extra>()!;
                emitter.countdown = 0f;
                emitter.bulletno = 0;
                break;
        }
    }

    private static (Color From, Color To) LineColours(SpecialVirusKind kind) => kind switch
    {
        SpecialVirusKind.healer => (healer.LineColour, healer.LineColour),
        SpecialVirusKind.detonator => (SpecialVirusValues.DetonatorLineFrom, SpecialVirusValues.DetonatorLineTo),
        SpecialVirusKind.Decelerator => (Decelerator.LineColour, SpecialVirusValues.BeamTo),
        _ => (SpecialVirusValues.DrainLineFrom, SpecialVirusValues.DrainLineTo),
    };

    private static void ResetLine(LineRenderer line, SpecialVirusKind kind)
    {
        line.Start = line.End = Vector3.Zero;
        SetLine(line, kind);
    }

    private static void AddBehaviour(Scene scene, SceneObject root, SpecialVirusKind kind, IReadOnlyList<Template>? spores)
    {
        const int mask = VirusValues.LayerMask;
        switch (kind)
        {
            case SpecialVirusKind.Assimilator:
                AddLine(root, kind);
                root.Add<Assimilator>(d => d.lm = mask);
                break;
            case SpecialVirusKind.devourer:
                AddLine(root, kind);
                root.Add<devourer>(d => d.lm = mask);
                break;
            case SpecialVirusKind.healer:
                AddLine(root, kind);
                root.Add<healer>();
                break;
            case SpecialVirusKind.stalker:
                root.Add<stalker>();
                break;
            case SpecialVirusKind.Decelerator:
                // No boss: the beam shows only while the virus is level with the ship.
                AddLine(root, kind);
                root.Add<Decelerator>(d => d.lm = mask);
                break;
            case SpecialVirusKind.detonator:
                // With a boss, a drainer keeps its hold while the virus stays in a crowd near it.
                AddLine(root, kind);
                root.Add<detonator>(d => { d.lm = mask; d.boss = scene.FindWithTag(Tags.Empty); });
                break;
            case SpecialVirusKind.shifter:
                root.Add<shifter>(s =>
                {
                    s.minTime = SpecialVirusValues.shifterMinTime;
                    s.maxTime = SpecialVirusValues.shifterMaxTime;
                    s.SpeedMin = SpecialVirusValues.shifterSpeedMin;
                    s.SpeedMax = SpecialVirusValues.shifterSpeedMax;
                });
                break;
            case SpecialVirusKind.crasher:
                root.Add<crasher>();
                break;
            case SpecialVirusKind.extra:
                root.Add<extra>(e =>
                {
                    e.b = spores!.ToList();
                    e.delay = SpecialVirusValues.extraDelay;
                    e.bulletno = 0;
                });
                break;
        }
    }

    private static void AddLine(SceneObject root, SpecialVirusKind kind) => root.Add<LineRenderer>(l =>
    {
        SetLine(l, kind);
        l.SortOrder = VirusValues.LineOrder;
    });

    private static void SetLine(LineRenderer line, SpecialVirusKind kind)
    {
        var (from, to) = LineColours(kind);
        line.Visible = false;
        line.StartWidth = SpecialVirusValues.DrainLineStart;
        // The line-thrower's beam narrows to a point at the ship.
        line.EndWidth = kind == SpecialVirusKind.Decelerator ? SpecialVirusValues.BeamEnd : SpecialVirusValues.DrainLineEnd;
        line.StartColor = from;
        line.EndColor = to;
    }

    // Small plain viruses of the set's last look; their health follows the level they are shed on.
    // Kept for reuse, so an emitter that sheds all level long makes no garbage.
    private static Template[] Spores(int set)
    {
        var look = VirusArt.Look(set, VirusArt.VariantsPerSet - 1);
        return Enumerable.Range(0, SpecialVirusValues.SporeCount).Select(i =>
        {
            void Prime(SceneObject spore)
            {
                spore.LocalScale = new Vector3(SpecialVirusValues.SporeScale + i * SpecialVirusValues.SporeScaleStep);
                var virus = spore.GetComponent<Virus>()!;
                virus.health = virus.healthhold =
                    spore.Scene.Services.Store.GetInt(SavedKeys.level) * (SpecialVirusValues.SporeHealth + i * SpecialVirusValues.SporeHealthStep);
            }
            return Template.Pooled(SpecialVirusValues.SporeName, scene =>
            {
                var spore = VirusTemplates.Build(scene, look, SpecialVirusValues.SporeName, null);
                Prime(spore);
                return spore;
            }, spore =>
            {
                VirusTemplates.ResetAsBuilt(spore);
                Prime(spore);
            });
        }).ToArray();
    }
}
