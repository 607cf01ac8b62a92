using System.Diagnostics;

namespace Phagefire.Platform;

/// <summary>The device clock, in local time, and a monotonic reading of how long this run has lasted.</summary>
public interface IClock
{
    /// <summary>The local date and time now; the player can set it anywhere, backwards too.</summary>
    DateTime Now { get; }

    /// <summary>Time since this run started, on a clock that only moves forward and that nobody sets.</summary>
    TimeSpan Elapsed { get; }
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _started = Stopwatch.GetTimestamp();

    /// <inheritdoc/>
#pragma warning disable RS0030 // the seam itself: the one reading of the machine's clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030

    /// <inheritdoc/>
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_started);
}

/// <summary>A clock that moves only when told: for tests and the headless host.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    /// <summary>The time it is set to; setting it jumps the device clock (backwards too, as a player can) and leaves <see cref="Elapsed"/> alone.</summary>
    public DateTime Now { get; set; } = start;

    /// <inheritdoc/>
    public TimeSpan Elapsed { get; private set; }

    /// <summary>Moves both readings on by <paramref name="by"/>: that much time has really passed.</summary>
    public void Advance(TimeSpan by)
    {
        Now += by;
        Elapsed += by;
    }
}
