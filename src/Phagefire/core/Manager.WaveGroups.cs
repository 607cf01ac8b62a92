using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

// What each spawn event creates. A piece's name decides how it splits, so the names, scales and
// template draws of each group fix how many viruses the wave yields toward the quota.
public sealed partial class Manager
{
    /// <summary>Stands for a template index drawn afresh for one piece.</summary>
    private const int FreshTemplate = -1;

    private void Wave1()
    {
        (vw1randing1, vw1randing2, vw1randing3, vw1randing4) = (DrawTemplate(), DrawTemplate(), DrawTemplate(), DrawTemplate());
        (vw1randing5, vw1randing6, vw1randing7, vw1randing8) = (DrawTemplate(), DrawTemplate(), DrawTemplate(), DrawTemplate());
        BigWave(NextNumberForBigWave1, vw1randing1, vw1randing4, vw1randing5);
    }

    private void Wave2()
    {
        (vw2randing1, vw2randing2, vw2randing3, vw2randing4) = (DrawTemplate(), DrawTemplate(), DrawTemplate(), DrawTemplate());
        (vw2randing5, vw2randing6, vw2randing7, vw2randing8) = (DrawTemplate(), DrawTemplate(), DrawTemplate(), DrawTemplate());
        BigWave(NextNumberForBW2, vw2randing1, vw2randing4, vw2randing5);
    }

    /// <summary>Waves 1 and 2: <paramref name="size"/> pieces from the wave's draws r1, r4 and r5.</summary>
    private void BigWave(int size, int r1, int r4, int r5)
    {
        SpawnPiece(r1, 0.18f, "big", holdsHealth: true);
        if (size == 4)
        {
            SpawnPiece(FreshTemplate, 0.16f, "bsig1zop", holdsHealth: false, logTag: "bsig1z");
            SpawnPiece(r1, 0.24f, "big", holdsHealth: true, logTag: "big2");
            SpawnPiece(r5, 0.26f, "big3", holdsHealth: true);
            return;
        }
        SpawnPiece(FreshTemplate, 0.16f, "bsig0b", holdsHealth: false);
        SpawnPiece(FreshTemplate, 0.16f, "bsig1z", holdsHealth: false);
        SpawnPiece(r4, 0.24f, "big2", holdsHealth: true);
        for (int piece = 5; piece <= size; piece++) SpawnPiece(r5, 0.26f, "big3", holdsHealth: true);
    }

    /// <summary>The closing group of <see cref="NextNumber"/> pieces.</summary>
    private void GiantWave()
    {
        (vw3randing1, vw3randing4, vw3randing9) = (DrawTemplate(), DrawTemplate(), DrawTemplate());
        int size = NextNumber;
        SpawnPiece(vw3randing1, 0.2f, "gaint", holdsHealth: true);
        SpawnPiece(size == 6 ? vw3randing2 : FreshTemplate, 0.16f, "gsaint0b", holdsHealth: false);
        SpawnPiece(size == 6 ? vw3randing3 : FreshTemplate, 0.16f, "gsaint", holdsHealth: false);
        for (int piece = 4; piece <= Math.Min(size, 7); piece++)
            SpawnPiece(size == 9 ? GiantNineTemplate(piece) : vw3randing4, 0.3f, "gaint3", holdsHealth: true);
        if (size >= 8) SpawnPiece(FreshTemplate, 0.16f, "gsaint0b8", holdsHealth: false);
        for (int piece = 9; piece <= Math.Min(size, 10); piece++) SpawnPiece(vw3randing9, 0.2f, "gaintE", holdsHealth: true);
        if (size >= 11) SpawnPiece(FreshTemplate, 0.16f, "gsaint0b11", holdsHealth: false);
    }

    // A giant wave of nine takes its fifth to seventh pieces from indices that are never drawn.
    private int GiantNineTemplate(int piece) => piece switch
    {
        5 => vw3randing5,
        6 => vw3randing6,
        7 => vw3randing7,
        _ => vw3randing4,
    };

    private int DrawTemplate() => Services.Random.Range(0, Viruses.Count);

    /// <summary>
    /// Creates one piece at a random spawn point with a health of 1 to 9 times the saved level;
    /// pieces that split also keep that health in <c>healthhold</c>, which sizes their children.
    /// </summary>
    private void SpawnPiece(int template, float scale, string name, bool holdsHealth, string? logTag = null)
    {
        var random = Services.Random;
        var source = Viruses[template == FreshTemplate ? DrawTemplate() : template];
        var point = VirusSpawnPositions[random.Range(0, VirusSpawnPositions.Count)];
        float health = random.Range(1, 10) * (float)Prefs.GetInt(SavedKeys.level);

        var copy = Scene.Instantiate(source, point.Position);
        if (copy.GetComponent<Virus>() is { } virus)
        {
            virus.health = health;
            if (holdsHealth) virus.healthhold = health;
        }
        copy.LocalScale = new Vector3(scale);
        copy.Name = name;
        DebugLog.Log($"{logTag ?? name}............{health}");
    }
}
