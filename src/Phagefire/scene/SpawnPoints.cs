using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The spawner's scene: the spawn points above the top edge, the template sets with their death explosions, and the coin pool.</summary>
public static class SpawnPoints
{
    public static class WaveValues
    {
        /// <summary>Long enough for the menu to slide away before wave 1, short enough to keep the pace.</summary>
        public const float SpawnTime = 2.5f;
        /// <summary>Just above the top edge (y 5), so each group drifts into view.</summary>
        public const float Top = 5.55f;
        /// <summary>Points spread across the field inside the viruses' turning limits (±2.4).</summary>
        public const float HalfSpan = 2.1f;
        public const int PointCount = 7;
        /// <summary>A group of pieces enters in a loose band rather than a hard line.</summary>
        public const float Stagger = 0.25f;
        /// <summary>Enough coins for a burst of deaths; more are made when all are in flight.</summary>
        public const int coinscount = 24;
        /// <summary>Where the pooled coins wait, out of sight.</summary>
        public static readonly Vector3 PoolPlace = new(0f, 8f, 0f);
    }

    /// <summary>
    /// The points hang under <paramref name="parent"/> (the camera rig) as laid out; the start-up
    /// detaches them so the camera's shake never moves where viruses appear.
    /// </summary>
    public static void Build(Scene scene, SceneObject parent, SceneWiring wiring)
    {
        var points = new List<SceneObject>();
        for (int i = 0; i < WaveValues.PointCount; i++)
        {
            var point = scene.CreateObject("virus spawn " + i, parent);
            float x = -WaveValues.HalfSpan + 2f * WaveValues.HalfSpan * i / (WaveValues.PointCount - 1);
            point.Position = new Vector3(x, WaveValues.Top + (i % 2) * WaveValues.Stagger, 0f);
            points.Add(point);
        }

        var pool = scene.CreateObject("poolmanager");
        pool.Position = WaveValues.PoolPlace;
        pool.Add<poolmanager>(p => { p.coins = CoinScene.CoinPickUp(); p.coinscount = WaveValues.coinscount; });

        wiring.Wire(m => (m.VirusSpawnPositions, m.SpawnTime) = (points, WaveValues.SpawnTime));
        wiring.Wire(m =>
        {
            var sets = VirusTemplates.Sets.Select(set => set.ToList()).ToArray();
            (m.Viruses_1, m.Viruses_2, m.Viruses_3, m.Viruses_4, m.Viruses_5) = (sets[0], sets[1], sets[2], sets[3], sets[4]);
            (m.Viruses_6, m.Viruses_7, m.Viruses_8, m.Viruses_9, m.Viruses_10) = (sets[5], sets[6], sets[7], sets[8], sets[9]);
            m.destroy_virus_particles = EffectArt.Explosions.ToList();
        });
    }
}
