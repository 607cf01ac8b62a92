using System.Diagnostics;

namespace Phagefire.Platform;

/// <summary>
/// Measures how long a piece of work took, for the log. It is not a clock of the game: play reads
/// time only through <see cref="IClock"/> and the scene's frame time.
/// </summary>
public readonly struct WorkTimer
{
    private readonly long _startedAt;

    private WorkTimer(long startedAt) => _startedAt = startedAt;

    /// <summary>A timer running from now.</summary>
    public static WorkTimer Start() => new(Stopwatch.GetTimestamp());

    /// <summary>Milliseconds since <see cref="Start"/>.</summary>
    public double ElapsedMilliseconds => Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
}
