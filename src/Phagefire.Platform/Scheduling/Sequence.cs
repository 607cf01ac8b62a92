using System.Collections;

namespace Phagefire.Platform;

/// <summary>A running timed sequence (a C# iterator stepped by the scene on the main thread).</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }
    internal IEnumerator Routine { get; }
    internal double ResumeAt;
    internal long ResumeAfterFrame;
    internal Task? AwaitedTask;
    internal Sequence? AwaitedSequence;

    /// <summary>The sequence ran to its end, was stopped, or failed.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>The exception that ended the sequence, if one did.</summary>
    public Exception? Fault { get; internal set; }
}
