using Phagefire.Platform;

namespace Phagefire.StoreSoak;

/// <summary>The process that gets killed: one commit per step, then the step's number on stdout.</summary>
public static class Writer
{
    public static int Run(string dir)
    {
        using var store = SqlitePreferenceStore.Open(dir, new DebugLog(Console.Error.WriteLine));
        // Carries on from the last committed value, so every cycle also checks what the previous kill left.
        for (int i = store.GetInt(Keys.Counter) + 1; ; i++)
        {
            store.SetInt(Keys.Counter, i);
            store.SetString(Keys.Text, Keys.TextFor(i));
            store.SetFloat(Keys.Half, Keys.HalfFor(i));
            store.Commit();
            Console.Out.Write(i + "\n");
            Console.Out.Flush();
        }
    }
}
