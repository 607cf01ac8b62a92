using Phagefire.Platform;

namespace Phagefire;

/// <summary>The saved music and effects levels, 0 to 100 %, and the gain each gives a source.</summary>
public static class VolumeLevel
{
    public const int Full = 100;

    /// <summary>The level saved under <paramref name="key"/>; full when absent, as in a save from before the sliders.</summary>
    public static int Percent(IPreferenceStore store, string key) => Full - Math.Clamp(store.GetInt(key), 0, Full);

    /// <summary>Saves a volume in percent, stored as how far it is below full.</summary>
    public static void Save(IPreferenceStore store, string key, int percent) => store.SetInt(key, Full - Math.Clamp(percent, 0, Full));

    /// <summary>
    /// The source volume for a level. Loudness is heard roughly as the log of the amplitude, so the
    /// level is squared: half way down sounds about half as loud rather than hardly quieter.
    /// </summary>
    public static float Gain(int percent)
    {
        float level = Math.Clamp(percent, 0, Full) / (float)Full;
        return level * level;
    }
}
