namespace Phagefire;

// The virus wave spawner's counters and steps; the waves themselves arrive with the spawner.
public sealed partial class Manager
{
    /// <summary>The wave being spawned, 1 to 3.</summary>
    public int virusWave = 1;
    /// <summary>The spawn gate: the next group may come.</summary>
    public bool wait_over = true;
    /// <summary>Spawn events left in the level.</summary>
    public int viruscounter;
    /// <summary>The level being played, read at start-up.</summary>
    public int level_no;
    /// <summary>The spawn timer, counted down while a level runs.</summary>
    public float counter;

    /// <summary>Draws the level's three wave sizes and quota shares.</summary>
    public void NumbersSettingsVirus() { }

    /// <summary>Chooses the level's virus template set by level number.</summary>
    public void level_viruses() { }

    private void SetSpawnCounters() { }

    /// <summary>Detaches the spawn points from their parents so they stay fixed on screen.</summary>
    public void transformnullspawnpoints() { }

    private void SpawnStep() { }

    /// <summary>The spawn gate and the giant-wave banner.</summary>
    public void Giant_True_Text() { }
}
