using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.combat;

/// <summary>The real scene on its menu with the level's templates in place, and viruses made the way the spawner makes them.</summary>
internal static class VirusStage
{
    /// <summary>All forty templates, so every template index picks a different, recognisable one.</summary>
    public static readonly IReadOnlyList<Template> AllTemplates = VirusTemplates.Sets.SelectMany(set => set).ToList();

    /// <summary>A game past start-up whose level uses <see cref="AllTemplates"/>.</summary>
    public static HeadlessGame Menu(int seed = 11)
    {
        var game = new HeadlessGame(new HeadlessOptions { Seed = seed });
        game.Step(2);
        game.Manager.Viruses = AllTemplates.ToList();
        return game;
    }

    /// <summary>A copy of a template, written to right after creation as a spawner does.</summary>
    public static Virus Spawn(HeadlessGame game, Vector3 at, string name = "gsaint", float health = 50f, float healthhold = 0f,
        float scale = 0.2f, Template? template = null)
    {
        var obj = game.Scene.Instantiate(template ?? AllTemplates[0], at);
        obj.Name = name;
        obj.LocalScale = new Vector3(scale);
        var virus = obj.GetComponent<Virus>()!;
        virus.health = health;
        virus.healthhold = healthhold;
        return virus;
    }

    /// <summary>A virus that has had its first frame, placed and aimed for a step the test controls.</summary>
    public static Virus Settled(HeadlessGame game, Vector3 at, string name = "gsaint", float health = 50f)
    {
        var virus = Spawn(game, at, name, health);
        game.Step();
        virus.Owner.Position = at;
        return virus;
    }

    public static List<Virus> Viruses(HeadlessGame game) =>
        game.Scene.FindAllWithTag("virus").Select(o => o.GetComponent<Virus>()).OfType<Virus>().ToList();

    /// <summary>Burst effects in the scene (copies of the explosion templates).</summary>
    public static List<SceneObject> Bursts(HeadlessGame game) =>
        game.Scene.Objects.Where(o => o.Parent == null && EffectArt.Explosions.Any(t => t.Name == o.Name)).ToList();

    /// <summary>A booster pick-up for the drop tests: tagged, with the flag a drop may set.</summary>
    public static Template Booster(string name) => new(name, scene =>
    {
        var obj = scene.CreateObject(name);
        obj.Tag = "booster";
        obj.Add<booster>();
        return obj;
    });
}
