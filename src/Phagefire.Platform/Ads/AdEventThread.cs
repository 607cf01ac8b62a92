using System.Collections.Concurrent;

namespace Phagefire.Platform;

/// <summary>The SDK's own thread: raises events one after another, in the order they were posted.</summary>
internal sealed class AdEventThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public AdEventThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "local ad network" };
        _thread.Start();
    }

    /// <summary>Queues work for the SDK thread; after shut-down it is dropped, as a closed SDK stays silent.</summary>
    public void Post(Action work)
    {
        try { _work.Add(work); }
        catch (InvalidOperationException) { }
    }

    private void Run()
    {
        foreach (var work in _work.GetConsumingEnumerable()) work();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(2));
    }
}
