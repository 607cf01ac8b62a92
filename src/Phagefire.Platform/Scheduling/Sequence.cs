using System.Collections;

namespace Phagefire.Platform;

/// <summary>A running timed sequence (a C# iterator stepped by the scene on the main thread).</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine, bool handedOut)
    {
        Owner = owner;
        Routine = routine;
        HandedOut = handedOut;
    }

    internal Component Owner { get; private set; }
    internal IEnumerator Routine { get; private set; }
    /// <summary>Someone holds this record (it was returned to them), so it is never reused.</summary>
    internal bool HandedOut { get; }
    internal double ResumeAt;
    internal long ResumeAfterFrame;
    internal Task? AwaitedTask;
    internal Sequence? AwaitedSequence;

    /// <summary>Takes this ended, never handed-out record up for a new run.</summary>
    internal Sequence Renew(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        ResumeAt = 0;
        ResumeAfterFrame = 0;
        AwaitedTask = null;
        AwaitedSequence = null;
        IsDone = false;
        Fault = null;
        return this;
    }

    /// <summary>The sequence ran to its end, was stopped, or failed.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>The exception that ended the sequence, if one did.</summary>
    public Exception? Fault { get; internal set; }
}
