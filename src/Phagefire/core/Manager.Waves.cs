using Phagefire.Platform;

namespace Phagefire;

// The virus wave spawner: the level's plan of three groups, the timer and the gate that release
// them, and the remaining-virus display that counts the quota down.
public sealed partial class Manager
{
    // ---- scene-set values ----
    /// <summary>The ten template sets; the level number picks one.</summary>
    public List<Template> Viruses_1 = new(), Viruses_2 = new(), Viruses_3 = new(), Viruses_4 = new(), Viruses_5 = new(),
        Viruses_6 = new(), Viruses_7 = new(), Viruses_8 = new(), Viruses_9 = new(), Viruses_10 = new();
    /// <summary>Where groups appear; each piece picks one at random.</summary>
    public List<SceneObject> VirusSpawnPositions = new();
    /// <summary>Seconds before wave 1, and between the giant-wave banner and the giant wave.</summary>
    public float SpawnTime;
    public SceneObject? Gaintvirus_text;
    /// <summary>The remaining-virus bar; its first child holds the fill picture.</summary>
    public SceneObject? remainvirus_panel;
    public UIText? remainvirus_Text;

    // ---- the level's plan ----
    /// <summary>The template set of this level.</summary>
    public List<Template> Viruses = new();
    /// <summary>The level being played, read at start-up.</summary>
    public int level_no;
    /// <summary>Sizes of wave 1, wave 2 (4 to 7) and the giant wave (5 to 11).</summary>
    public int NextNumberForBigWave1, NextNumberForBW2, NextNumber;
    /// <summary>The viruses each wave yields once every split is done.</summary>
    public int sliderDBig1, sliderDB2, sliderDecreaser;
    /// <summary>Viruses of the quota still to destroy.</summary>
    public int viruscounter;
    /// <summary>The divisor of the remaining-virus display: the quota plus 3.</summary>
    public int viruscounter_ref;
    /// <summary>Spawn events still to come.</summary>
    public int viruscounter_for_Instantiate;
    /// <summary>Which of waves 1 and 2 comes next; 3 once both have come.</summary>
    public int virusWave = 1;
    /// <summary>The spawn timer, counted down while a level runs.</summary>
    public float counter;
    /// <summary>The spawn gate: at most two viruses are on screen.</summary>
    public bool wait_over = true;
    /// <summary>The giant-wave banner is due: three viruses are left after wave 2.</summary>
    public bool Giant_Text;
    /// <summary>The banner has been shown; the next group is the giant wave.</summary>
    public bool Gaintvirus;

    // Template indices drawn for each wave; the splits read them to make children of the same kind.
    public int vw1randing1, vw1randing2, vw1randing3, vw1randing4, vw1randing5, vw1randing6, vw1randing7, vw1randing8;
    public int vw2randing1, vw2randing2, vw2randing3, vw2randing4, vw2randing5, vw2randing6, vw2randing7, vw2randing8;
    public int vw3randing1, vw3randing4, vw3randing9;
    /// <summary>Read by some giant waves but never drawn: those pieces use the set's first template.</summary>
    public int vw3randing2, vw3randing3, vw3randing5, vw3randing6, vw3randing7;

    /// <summary>Draws the sizes of the level's three groups and their shares of the quota.</summary>
    public void NumbersSettingsVirus()
    {
        var random = Services.Random;
        NextNumberForBigWave1 = random.Range(4, 8);
        sliderDBig1 = WaveShare(NextNumberForBigWave1);
        NextNumberForBW2 = random.Range(4, 8);
        sliderDB2 = WaveShare(NextNumberForBW2);
        NextNumber = random.Range(5, 12);
        sliderDecreaser = GiantWaveShare(NextNumber);
    }

    private static int WaveShare(int size) => size switch { 4 => 13, 5 => 14, 6 => 22, 7 => 30, _ => 0 };

    private static int GiantWaveShare(int size) => size switch
    {
        5 => 20, 6 => 28, 7 => 36, 8 => 37, 9 => 39, 10 => 41, 11 => 42, _ => 0,
    };

    /// <summary>Chooses the level's virus template set by level number.</summary>
    public void level_viruses()
    {
        Viruses = level_no switch
        {
            <= 10 => Viruses_1,
            <= 15 => Viruses_2,
            <= 25 => Viruses_3,
            <= 40 => Viruses_4,
            <= 50 => Viruses_5,
            <= 65 => Viruses_6,
            <= 80 => Viruses_7,
            <= 100 => Viruses_8,
            <= 120 => Viruses_9,
            <= 500 => Viruses_10,
            _ => Viruses_8,
        };
    }

    private void SetSpawnCounters()
    {
        viruscounter_for_Instantiate = viruscounter;
        int quota = sliderDBig1 + sliderDB2 + sliderDecreaser;
        viruscounter = quota;
        viruscounter_ref = quota + 3;
        counter = SpawnTime;
        // The bar and its label read the full quota from the start, not the scene's placeholder.
        ShowRemainingShare();
    }

    /// <summary>Detaches the spawn points from their parents so they stay fixed on screen.</summary>
    public void transformnullspawnpoints()
    {
        foreach (var point in VirusSpawnPositions) point.SetParent(null, keepWorldPose: true);
    }

    private void SpawnStep()
    {
        if (counter > 0f || !GameStarted || viruscounter_for_Instantiate < 1 || levelend || !wait_over) return;
        if (Gaintvirus) GiantWave();
        else
        {
            switch (virusWave)
            {
                case 1: Wave1(); virusWave += 1; break;
                case 2: Wave2(); virusWave += 1; break;
                case 3: GiantWave(); break;
            }
        }
        viruscounter_for_Instantiate -= 1;
    }

    /// <summary>The spawn gate and the giant-wave cue, from the number of viruses on screen.</summary>
    public void Giant_True_Text()
    {
        int onScreen = Scene.CountWithTag(Tags.Virus);
        if (onScreen > 3)
        {
            wait_over = false;
            return;
        }
        if (viruscounter_for_Instantiate < 2) Giant_Text = true;
        if (onScreen > 2) wait_over = false;
        else
        {
            Giant_Text = false;
            wait_over = true;
        }
    }

    /// <summary>A virus of the quota was destroyed: refreshes the display, may announce the giant wave and may clear the level.</summary>
    public void Remaining_virus()
    {
        DebugLog.Log($"{viruscounter}     viruscounter");
        DebugLog.Log($"{viruscounter_ref}     viruscounter_ref");
        float share = ShowRemainingShare();
        TextLetters.Show(coinsgainedtext, coinsgained);
        if (!Gaintvirus && Giant_Text) AnnounceGiantWave();
        ClearIfQuotaUsedUp(share);
    }

    /// <summary>Sets <see cref="viruscounter"/> to 3; for scene bindings.</summary>
    public void viruscounter_set() => viruscounter = 3;

    /// <summary>Opens the spawn gate; for scene bindings.</summary>
    public void waitforvirus() => wait_over = true;

    /// <summary>The share of the quota left, in percent, never below 0.</summary>
    private float RemainingShare() => MathF.Max(0f, (float)viruscounter / viruscounter_ref * 100f);

    private float ShowRemainingShare()
    {
        float share = RemainingShare();
        Span<char> letters = stackalloc char[48];
        letters.TryWrite($"Virus Remaining: {WholeNumber(share)} %", out int written);
        TextLetters.Show(remainvirus_Text, letters[..written]);
        if (remainvirus_panel is { ChildCount: > 0 } bar && bar.GetChild(0).GetComponent<UIImage>() is { } fill)
            fill.FillAmount = share / 100f;
        return share;
    }

    private void AnnounceGiantWave()
    {
        Gaintvirus = true;
        if (Gaintvirus_text != null)
        {
            Gaintvirus_text.SetActive(true);
            Scene.Tweens.PunchRotation(Gaintvirus_text, 3f, 0.4f).Ease("spring").Loop(LoopType.Restart);
            Scene.Remove(Gaintvirus_text, 2.5f);
        }
        counter = SpawnTime;
    }
}
