using Phagefire.Platform;

namespace Phagefire.StoreSoak;

/// <summary>What a store must hold after its writer was killed, given the last step the writer reported.</summary>
public static class SurvivorCheck
{
    /// <summary>The broken rules, none when the store is as it should be.</summary>
    public static List<string> Violations(IPreferenceStore store, int lastPrinted)
    {
        var found = new List<string>();
        if (store.Problem is { } problem) found.Add($"the store reported a problem: {problem}");
        int counter = store.GetInt(Keys.Counter);
        // The writer prints after its commit, so the store may be one step ahead, never behind.
        if (counter < lastPrinted) found.Add($"counter {counter} is behind the last printed {lastPrinted}: a commit was lost");
        if (counter > lastPrinted + 1) found.Add($"counter {counter} is more than one step past the last printed {lastPrinted}");
        // A store with no commit yet holds nothing at all.
        var text = counter == 0 ? "" : Keys.TextFor(counter);
        if (store.GetString(Keys.Text) != text) found.Add($"text '{store.GetString(Keys.Text)}' does not go with counter {counter}: a commit was torn");
        if (store.GetFloat(Keys.Half) != Keys.HalfFor(counter)) found.Add($"half {store.GetFloat(Keys.Half)} does not go with counter {counter}: a commit was torn");
        return found;
    }
}
