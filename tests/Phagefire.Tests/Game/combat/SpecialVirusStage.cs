using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.combat;

/// <summary>Special viruses from the real templates on a quiet running level.</summary>
internal static class SpecialVirusStage
{
    /// <summary>The first template of any set that carries <paramref name="kind"/>.</summary>
    public static Template Template(SpecialVirusKind kind) => VirusTemplates.Sets.SelectMany(set => set).First(t => t.Name.EndsWith(" " + kind));

    /// <summary>A special virus at <paramref name="at"/>; held still (its own motion off) unless <paramref name="moving"/>.</summary>
    public static Virus Special(HeadlessGame game, SpecialVirusKind kind, Vector3 at, float health = 100f, bool moving = false)
    {
        var virus = VirusStage.Spawn(game, at, "gsaint", health, template: Template(kind));
        virus.Enabled = moving;
        return virus;
    }

    /// <summary>A plain virus held still, with a line so a drainer can take hold of it.</summary>
    public static Virus Prey(HeadlessGame game, Vector3 at, float health = 100f)
    {
        var virus = VirusStage.Spawn(game, at, "gsaint", health, template: VirusTemplates.Sets[1][0]);
        virus.Enabled = false;
        virus.Owner.Add<LineRenderer>(l => l.Visible = false);
        return virus;
    }

    public static LineRenderer Line(Virus virus) => virus.Owner.GetComponent<LineRenderer>()!;
}
