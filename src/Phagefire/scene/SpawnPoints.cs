using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The spawner's scene: the spawn points above the top edge, the template sets with their death explosions, and the coin pool.</summary>
public static class SpawnPoints
{
    /// <summary>
    /// The points hang under <paramref name="parent"/> (the camera rig) as laid out; the start-up
    /// detaches them so the camera's shake never moves where viruses appear.
    /// </summary>
    public static void Build(Scene scene, SceneObject parent, SceneWiring wiring)
    {
        var points = new List<SceneObject>();
        for (int i = 0; i < SceneValues.WaveValues.PointCount; i++)
        {
            var point = scene.CreateObject("virus spawn " + i, parent);
            float x = -SceneValues.WaveValues.HalfSpan + 2f * SceneValues.WaveValues.HalfSpan * i / (SceneValues.WaveValues.PointCount - 1);
            point.Position = new Vector3(x, SceneValues.WaveValues.Top + (i % 2) * SceneValues.WaveValues.Stagger, 0f);
            points.Add(point);
        }

        var pool = scene.CreateObject("poolmanager");
        pool.Position = SceneValues.WaveValues.PoolPlace;
        pool.Add<poolmanager>(p => { p.coins = CoinScene.CoinPickUp; p.coinscount = SceneValues.WaveValues.coinscount; });

        wiring.Wire(m => (m.VirusSpawnPositions, m.SpawnTime) = (points, SceneValues.WaveValues.SpawnTime));
        wiring.Wire(m =>
        {
            var sets = VirusTemplates.Sets.Select(set => set.ToList()).ToArray();
            (m.Viruses_1, m.Viruses_2, m.Viruses_3, m.Viruses_4, m.Viruses_5) = (sets[0], sets[1], sets[2], sets[3], sets[4]);
            (m.Viruses_6, m.Viruses_7, m.Viruses_8, m.Viruses_9, m.Viruses_10) = (sets[5], sets[6], sets[7], sets[8], sets[9]);
            m.destroy_virus_particles = EffectArt.Explosions.ToList();
        });
    }
}
