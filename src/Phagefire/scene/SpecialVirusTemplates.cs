using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Which virus templates carry a special behaviour, and how each is set up. Specials start in the
/// second set (level 11) and every later set has some, so a player meets all nine by level 16; a
/// special template wears its set's look plus the mark of its kind. Only viruses that handle their
/// own line (drainers, healers, line-throwers, link droppers) carry one, so only they can be drained.
/// </summary>
public static class SpecialVirusTemplates
{
    /// <summary>What a special template adds to a plain one.</summary>
    public sealed record Extras(Sprite Mark, Vector2? TextAt, float? TextSize, bool SpinParts, Action<Scene, SceneObject> Add);

    public static class SpecialValues
    {
        public const string PlaceholderTag = "empty";
        /// <summary>The special kinds of each set, by set (the first set is plain).</summary>
        public static readonly SpecialVirusKind[][] BySet =
        {
            [],
            [SpecialVirusKind.stalker, SpecialVirusKind.shifter, SpecialVirusKind.crasher, SpecialVirusKind.healer, SpecialVirusKind.extra],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.devourer, SpecialVirusKind.Decelerator, SpecialVirusKind.detonator, SpecialVirusKind.healer],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.healer, SpecialVirusKind.stalker, SpecialVirusKind.detonator, SpecialVirusKind.shifter],
            [SpecialVirusKind.devourer, SpecialVirusKind.Decelerator, SpecialVirusKind.crasher, SpecialVirusKind.extra, SpecialVirusKind.healer],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.stalker, SpecialVirusKind.shifter, SpecialVirusKind.detonator],
            [SpecialVirusKind.devourer, SpecialVirusKind.healer, SpecialVirusKind.crasher, SpecialVirusKind.Decelerator],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.extra, SpecialVirusKind.stalker, SpecialVirusKind.healer, SpecialVirusKind.detonator],
            [SpecialVirusKind.devourer, SpecialVirusKind.shifter, SpecialVirusKind.Decelerator, SpecialVirusKind.crasher],
            [SpecialVirusKind.Assimilator, SpecialVirusKind.devourer, SpecialVirusKind.healer, SpecialVirusKind.stalker, SpecialVirusKind.extra],
        };

        // Drain links: a violet tendril thinning toward the drainer.
        public const float DrainLineStart = 0.09f, DrainLineEnd = 0.03f;
        public static readonly Color DrainLineFrom = Color.FromHex("#c46bff"), DrainLineTo = Color.FromHex("#ff4fd8c0");
        // A link dropper's link glows orange until it breaks.
        public static readonly Color DetonatorLineFrom = Color.FromHex("#ffb02e"), DetonatorLineTo = Color.FromHex("#ff4fd8c0");
        /// <summary>The line-thrower's beam fades toward the ship.</summary>
        public const float BeamEnd = 0.04f;
        public static readonly Color BeamTo = Color.FromHex("#39ff6a40");

        public const float shifterMinTime = 1.5f, shifterMaxTime = 4f;
        public const float shifterSpeedMin = 1f, shifterSpeedMax = 4.5f;

        /// <summary>Seconds between an emitter's spores.</summary>
        public const float extraDelay = 2.5f;
        /// <summary>The spores an emitter sheds in turn, each a little bigger and tougher; the last one over and over.</summary>
        public const int SporeCount = 9;
        public const string SporeName = "spore";
        public const float SporeScale = 0.1f, SporeScaleStep = 0.008f;
        /// <summary>A spore's health is the level times this, plus the step for each spore before it.</summary>
        public const float SporeHealth = 0.5f, SporeHealthStep = 0.5f;
    }

    /// <summary>The special templates of set <paramref name="set"/> (0-based).</summary>
    public static IEnumerable<Template> Of(int set) => SpecialValues.BySet[set].Select((kind, slot) => Template(set, slot, kind));

    /// <summary>The placeholder drainers list in place of viruses another drainer holds: tagged "empty", with no line.</summary>
    public static SceneObject BuildPlaceholder(Scene scene)
    {
        var placeholder = scene.CreateObject("empty placeholder");
        placeholder.Tag = SpecialValues.PlaceholderTag;
        return placeholder;
    }

    /// <summary>The special kind of a virus object, or null for a plain one.</summary>
    public static SpecialVirusKind? KindOf(SceneObject virus)
    {
        foreach (var component in virus.Components)
            switch (component)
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

    private static Template Template(int set, int slot, SpecialVirusKind kind)
    {
        var look = VirusArt.Look(set, slot % VirusArt.VariantsPerSet);
        bool badge = SpecialVirusArt.IsBadge(kind);
        var spores = kind == SpecialVirusKind.extra ? Spores(set) : null;
        var extras = new Extras(SpecialVirusArt.Mark(kind), badge ? SpecialVirusArt.TextAt : null, badge ? SpecialVirusArt.TextSize : null,
            kind == SpecialVirusKind.shifter, (scene, root) => AddBehaviour(scene, root, kind, spores));
        return VirusTemplates.Make(look, $"{look.Name} {kind}", extras);
    }

    private static void AddBehaviour(Scene scene, SceneObject root, SpecialVirusKind kind, IReadOnlyList<Template>? spores)
    {
        const int mask = VirusTemplates.VirusValues.LayerMask;
        switch (kind)
        {
            case SpecialVirusKind.Assimilator:
                AddLine(root, SpecialValues.DrainLineFrom, SpecialValues.DrainLineTo);
                root.Add<Assimilator>(d => d.lm = mask);
                break;
            case SpecialVirusKind.devourer:
                AddLine(root, SpecialValues.DrainLineFrom, SpecialValues.DrainLineTo);
                root.Add<devourer>(d => d.lm = mask);
                break;
            case SpecialVirusKind.healer:
                AddLine(root, healer.LineColour, healer.LineColour);
                root.Add<healer>();
                break;
            case SpecialVirusKind.stalker:
                root.Add<stalker>();
                break;
            case SpecialVirusKind.Decelerator:
                // No boss: the beam shows only while the virus is level with the ship.
                AddLine(root, Decelerator.LineColour, SpecialValues.BeamTo).EndWidth = SpecialValues.BeamEnd;
                root.Add<Decelerator>(d => d.lm = mask);
                break;
            case SpecialVirusKind.detonator:
                // With a boss, a drainer keeps its hold while the virus stays in a crowd near it.
                AddLine(root, SpecialValues.DetonatorLineFrom, SpecialValues.DetonatorLineTo);
                root.Add<detonator>(d => { d.lm = mask; d.boss = scene.FindWithTag(SpecialValues.PlaceholderTag); });
                break;
            case SpecialVirusKind.shifter:
                root.Add<shifter>(s =>
                {
                    s.minTime = SpecialValues.shifterMinTime;
                    s.maxTime = SpecialValues.shifterMaxTime;
                    s.SpeedMin = SpecialValues.shifterSpeedMin;
                    s.SpeedMax = SpecialValues.shifterSpeedMax;
                });
                break;
            case SpecialVirusKind.crasher:
                root.Add<crasher>();
                break;
            case SpecialVirusKind.extra:
                root.Add<extra>(e =>
                {
                    e.b = spores!.ToList();
                    e.delay = SpecialValues.extraDelay;
                    e.bulletno = 0;
                });
                break;
        }
    }

    private static LineRenderer AddLine(SceneObject root, Color from, Color to) => root.Add<LineRenderer>(l =>
    {
        l.Visible = false;
        l.StartWidth = SpecialValues.DrainLineStart;
        l.EndWidth = SpecialValues.DrainLineEnd;
        l.StartColor = from;
        l.EndColor = to;
        l.SortOrder = VirusTemplates.VirusValues.LineOrder;
    });

    // Small plain viruses of the set's last look; their health follows the level they are shed on.
    private static IReadOnlyList<Template> Spores(int set)
    {
        var look = VirusArt.Look(set, VirusArt.VariantsPerSet - 1);
        return Enumerable.Range(0, SpecialValues.SporeCount).Select(i =>
        {
            var plain = VirusTemplates.Make(look, SpecialValues.SporeName);
            return new Template(SpecialValues.SporeName, scene =>
            {
                var spore = scene.Instantiate(plain, Vector3.Zero);
                spore.LocalScale = new Vector3(SpecialValues.SporeScale + i * SpecialValues.SporeScaleStep);
                var virus = spore.GetComponent<Virus>()!;
                virus.health = virus.healthhold =
                    scene.Services.Store.GetInt(SavedKeys.level) * (SpecialValues.SporeHealth + i * SpecialValues.SporeHealthStep);
                return spore;
            });
        }).ToArray();
    }
}
