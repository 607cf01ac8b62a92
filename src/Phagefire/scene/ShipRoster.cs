using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The ten ship objects. Each has its hull picture, hit circle, controls, fly-off and its engine flame as first child.</summary>
public static class ShipRoster
{
    public const string PlaneupState = "Planeup";

    /// <summary>Builds every ship of the game, one per design.</summary>
    public static IReadOnlyList<SceneObject> Build(Scene scene, Camera cam, SceneWiring wiring)
    {
        var ships = new List<SceneObject>();
        for (int i = 0; i < ShipArt.Count; i++)
        {
            var ship = scene.CreateObject("ship" + i);
            ship.Tag = Tags.Ship;
            ship.Position = new Vector3(0f, SceneValues.PlayerValues.StartY, 0f);
            ship.Add<SpriteRenderer>(r => { r.Sprite = ShipArt.Hull(i); r.SortOrder = SceneValues.PlayerValues.SortOrder; });
            ship.Add<CircleCollider>(c => c.Radius = SceneValues.PlayerValues.HitRadius);
            ship.Add<Player>(p =>
            {
                // Before every other component: each frame the ship asks to fire before the controller
                // counts the shot timers down, which is the pace of the first shot and of every interval after it.
                p.StepOrder = -1;
                p.cam = cam;
                p.speed = SceneValues.PlayerValues.speed;
                p.offset_y_Bullet = SceneValues.PlayerValues.offset_y_Bullet;
                p.keySpeed = SceneValues.PlayerValues.KeySpeed;
            });
            ship.Add<playercomplete>(c => { c.speed = SceneValues.PlayerCompleteValues.speed; c.Enabled = false; });
            ship.Add<Animator>(a => a.AddState(PlaneupState, Planeup));
            ship.Add<ship_properties>(p => BulletTemplates.Arm(p, i));

            var flame = scene.CreateObject("flame", ship);
            flame.LocalPosition = new Vector3(0f, ShipArt.BottomOf(i) + 0.04f, 0f);
            flame.Add<SpriteRenderer>(r => { r.Sprite = ShipArt.Flame(i); r.SortOrder = SceneValues.PlayerValues.FlameSortOrder; });
            flame.Add<Flicker>();
            flame.SetActive(false);

            // Only the ship in play is active; the selection screen switches ships.
            ship.SetActive(i == 0);
            ships.Add(ship);
        }
        wiring.Wire(m => (m.ships, m.player) = (ships, ships[0]));
        return ships;
    }

    // The climb out of a won level: the ship stretches a little as it accelerates away.
    private static void Planeup(SceneObject ship, float t)
    {
        float stretch = ship.Scene.ReducedMotion ? 1f : 1f + 0.25f * MathF.Min(1f, t * 2f);
        ship.LocalScale = new Vector3(1f / MathF.Sqrt(stretch), stretch, 1f);
    }
}
