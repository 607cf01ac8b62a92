/*
 * Runs queued work on a single background thread while the caller blocks. Run pairs the work with
 * an event that the loop sets afterwards, so its effects are complete on return; Dispose closes
 * the queue and waits for the loop to drain.
 */
using System.Collections.Concurrent;

namespace Phagefire.Tests.Game.ads;

/// <summary>One thread that plays the ad SDK's own thread: work handed to it runs there, and the caller waits for it.</summary>
internal sealed class SdkThread : IDisposable
{
    private readonly BlockingCollection<(Action work, ManualResetEventSlim done)> _work = new();
    private readonly Thread _thread;
    private Exception? _failure;

    public SdkThread()
    {
        _thread = new Thread(() =>
        {
            foreach (var (work, done) in _work.GetConsumingEnumerable())
            {
                // Kept for Run to rethrow to the caller; uncaught here, it would end the process.
                try { work(); }
                catch (Exception e) { _failure = e; }
                done.Set();
            }
        }) { IsBackground = true, Name = "test ad SDK" };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    public void Run(Action work)
    {
        using var done = new ManualResetEventSlim();
        _work.Add((work, done));
        done.Wait();
        if (_failure is { } e) throw new InvalidOperationException("The SDK thread failed.", e);
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
    }
}
