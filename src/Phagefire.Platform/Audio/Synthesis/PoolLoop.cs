namespace Phagefire.Platform;

/// <summary>
/// A loop whose iterations run on this thread and on pool threads at once. Plain tasks, not
/// Parallel.For: that one's first use (its start-up and the framework generics it JIT-compiles)
/// costs a cold process more than spreading the synthesis saves.
/// </summary>
internal static class PoolLoop
{
    /// <summary>Calls <paramref name="body"/> once for each index below <paramref name="count"/>; each thread takes the next index left until none is.</summary>
    public static void For(int count, Action<int> body)
    {
        int next = -1;
        void TakeUntilDone()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < count;) body(i);
        }
        var helpers = new Task[Math.Max(0, Math.Min(count, Environment.ProcessorCount) - 1)];
        for (int h = 0; h < helpers.Length; h++) helpers[h] = Task.Run(TakeUntilDone);
        TakeUntilDone();
        Task.WaitAll(helpers);
    }
}
