namespace Phagefire.Platform;

/// <summary>
/// What a timed sequence yields: <c>null</c> or <see cref="NextFrame"/> waits one frame,
/// <see cref="Seconds"/> waits scaled seconds, <see cref="For(Task)"/> waits for a task,
/// and yielding a <see cref="Sequence"/> waits until it has finished.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait NextFrame = new FrameWait();

    /// <summary>Resume once <paramref name="seconds"/> of scaled time have passed (at least a frame).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);
    /// <summary>Resume in the first frame after <paramref name="task"/> has finished, however it ended.</summary>
    public static Wait For(Task task) => new TaskWait(task);

    internal sealed class FrameWait : Wait { }
    internal sealed class SecondsWait(float seconds) : Wait { public float Duration { get; } = seconds; }
    internal sealed class TaskWait(Task task) : Wait { public Task Task { get; } = task; }
}
