using Phagefire.Platform;

namespace Phagefire;

/// <summary>Saved on/off settings: 0 on, 1 off, and an absent key reads as on.</summary>
public static class SavedFlag
{
    /// <summary>Whether the flag is on: stored as 0, or not stored at all.</summary>
    public static bool IsOn(IPreferenceStore store, string key) => store.GetInt(key) == 0;

    /// <summary>Writes 1 if the key read 0 (or was absent), else 0.</summary>
    public static void Flip(IPreferenceStore store, string key) => store.SetInt(key, store.GetInt(key) == 0 ? 1 : 0);

    /// <summary>Rewrites any non-zero value of the key as 1 and says whether it is on.</summary>
    public static bool Settle(IPreferenceStore store, string key)
    {
        int stored = store.GetInt(key);
        // A 0, 1 or absent key already reads as its settled value; writing it again would change nothing.
        if (stored is not (0 or 1)) store.SetInt(key, 1);
        return stored == 0;
    }
}
