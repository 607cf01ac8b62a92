using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Game.combat;

/// <summary>A running level on the real scene with no waves coming and a ship nothing can hit, and the scene's own pick-ups dropped onto it.</summary>
internal static class BoosterStage
{
    /// <summary>
    /// A level in play: the spawn timer is far off and the ship is untouchable (and, unless
    /// <paramref name="firing"/>, silent), so only the test changes the field.
    /// </summary>
    public static HeadlessGame Running(int seed = 5, int basePattern = 3, bool firing = false)
    {
        var game = WeaponStage.Running(seed);
        var m = game.Manager;
        m.counter = 10_000f;
        m.alive = true;
        m.Ship_prop!.basic_bulletno = basePattern;
        m.BUllet_set_to_ship_bullet();
        m.Ship_prop.bulletno_runtime = basePattern;
        if (!firing) m.counter_bullet = m.Ship_prop.fire_rate = WeaponStage.FarOff;
        return game;
    }

    /// <summary>The scene's own template of a kind, by its place in the controller's list.</summary>
    public static Template TemplateOf(HeadlessGame game, BoosterKind kind) =>
        game.Manager.boosters[Array.IndexOf(SceneValues.BoosterValues.Order, kind)];

    /// <summary>Drops a pick-up of <paramref name="kind"/> onto the ship and steps the frame in which it touches.</summary>
    public static SceneObject PickUp(HeadlessGame game, BoosterKind kind)
    {
        var dropped = game.Scene.Instantiate(TemplateOf(game, kind), game.Manager.player!.Position);
        game.Step();
        return dropped;
    }

    public static SceneObject Bar(HeadlessGame game, BoosterKind kind) =>
        game.Scene.FindWithTag("canvas")!.GetChild(0).GetChild((int)kind);

    public static string Weapon(HeadlessGame game) => game.Manager.Ship_prop!.currentbullet!.Name;
}
