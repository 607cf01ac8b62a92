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
    /// <summary>What a special template adds to a plain one; <c>Reset</c> puts a kept copy's behaviour back, for kinds that are reused.</summary>
    public sealed record Extras(Sprite Mark, Vector2? TextAt, float? TextSize, bool SpinParts, Action<Scene, SceneObject> Add,
        Action<SceneObject>? Reset = null);

    /// <summary>The special templates of set <paramref name="set"/> (0-based).</summary>
    public static IEnumerable<Template> Of(int set) => SpecialVirusValues.BySet[set].Select((kind, slot) => SpecialTemplate(set, slot, kind));

    /// <summary>The placeholder drainers list in place of viruses another drainer holds: tagged "empty", with no line.</summary>
    public static SceneObject BuildPlaceholder(Scene scene)
    {
        var placeholder = scene.CreateObject("empty placeholder");
        placeholder.Tag = SpecialVirusValues.PlaceholderTag;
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
            HoldsClaims(kind) ? null : root => ResetBehaviour(root, kind));
        return VirusTemplates.Make(look, $"{look.Name} {kind}", extras);
    }

    // A drain claim names its holder, and a claim on a removed holder is let go: a holder taken
    // back from a pool would look like the removed one, so holders are always made fresh.
    private static bool HoldsClaims(SpecialVirusKind kind) =>
        kind is SpecialVirusKind.Assimilator or SpecialVirusKind.devourer or SpecialVirusKind.Decelerator;

    /// <summary>Puts a kept copy's behaviour back as <see cref="AddBehaviour"/> made it; the first-frame steps then run again.</summary>
    private static void ResetBehaviour(SceneObject root, SpecialVirusKind kind)
    {
        if (root.GetComponent<LineRenderer>() is { } line) ResetLine(line, kind);
        if (root.GetComponent<LineVirus>() is { } liner) liner.distanceclose = false;
        switch (kind)
        {
            case SpecialVirusKind.stalker:
                var stalking = root.GetComponent<stalker>()!;
                stalking.min_X_stored = stalking.max_X_stored = 0f;
                break;
            case SpecialVirusKind.detonator:
                // Found again, as at creation: a reload makes a new placeholder.
                root.GetComponent<detonator>()!.boss = root.Scene.FindWithTag(SpecialVirusValues.PlaceholderTag);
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

    // The line of a kind that is reused, as AddLine draws it.
    private static (Color From, Color To) ReusedLineColours(SpecialVirusKind kind) => kind == SpecialVirusKind.healer
        ? (healer.LineColour, healer.LineColour)
        : (SpecialVirusValues.DetonatorLineFrom, SpecialVirusValues.DetonatorLineTo);

    private static void ResetLine(LineRenderer line, SpecialVirusKind kind)
    {
        line.Start = line.End = Vector3.Zero;
        SetLine(line, ReusedLineColours(kind));
    }

    private static void AddBehaviour(Scene scene, SceneObject root, SpecialVirusKind kind, IReadOnlyList<Template>? spores)
    {
        const int mask = VirusValues.LayerMask;
        switch (kind)
        {
            case SpecialVirusKind.Assimilator:
                AddLine(root, (SpecialVirusValues.DrainLineFrom, SpecialVirusValues.DrainLineTo));
                root.Add<Assimilator>(d => d.lm = mask);
                break;
            case SpecialVirusKind.devourer:
                AddLine(root, (SpecialVirusValues.DrainLineFrom, SpecialVirusValues.DrainLineTo));
                root.Add<devourer>(d => d.lm = mask);
                break;
            case SpecialVirusKind.healer:
                AddLine(root, ReusedLineColours(kind));
                root.Add<healer>();
                break;
            case SpecialVirusKind.stalker:
                root.Add<stalker>();
                break;
            case SpecialVirusKind.Decelerator:
                // No boss: the beam shows only while the virus is level with the ship.
                AddLine(root, (Decelerator.LineColour, SpecialVirusValues.BeamTo)).EndWidth = SpecialVirusValues.BeamEnd;
                root.Add<Decelerator>(d => d.lm = mask);
                break;
            case SpecialVirusKind.detonator:
                // With a boss, a drainer keeps its hold while the virus stays in a crowd near it.
                AddLine(root, ReusedLineColours(kind));
                root.Add<detonator>(d => { d.lm = mask; d.boss = scene.FindWithTag(SpecialVirusValues.PlaceholderTag); });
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

    private static LineRenderer AddLine(SceneObject root, (Color From, Color To) colours) => root.Add<LineRenderer>(l =>
    {
        SetLine(l, colours);
        l.SortOrder = VirusValues.LineOrder;
    });

    private static void SetLine(LineRenderer line, (Color From, Color To) colours)
    {
        line.Visible = false;
        line.StartWidth = SpecialVirusValues.DrainLineStart;
        line.EndWidth = SpecialVirusValues.DrainLineEnd;
        line.StartColor = colours.From;
        line.EndColor = colours.To;
    }

    // Small plain viruses of the set's last look; their health follows the level they are shed on.
    // Kept for reuse, so an emitter that sheds all level long makes no garbage.
    private static IReadOnlyList<Template> Spores(int set)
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
