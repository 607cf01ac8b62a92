using System.Collections.Concurrent;

namespace Phagefire.Platform;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadWork
{
    private readonly ConcurrentQueue<Action> _work = new();

    /// <summary>Hands <paramref name="work"/> to the main thread; safe from any thread.</summary>
    public void Post(Action work) => _work.Enqueue(work ?? throw new ArgumentNullException(nameof(work)));

    internal void RunPending()
    {
        // Only what was queued before this frame began; work posted meanwhile waits a frame.
        int n = _work.Count;
        for (int i = 0; i < n && _work.TryDequeue(out var work); i++) work();
    }
}
