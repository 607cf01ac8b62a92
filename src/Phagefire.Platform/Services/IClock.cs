namespace Phagefire.Platform;

/// <summary>The device clock, in local time.</summary>
public interface IClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc/>
#pragma warning disable RS0030 // the seam itself: the one reading of the machine's clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}

/// <summary>A clock that moves only when told: for tests and the headless host.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    /// <summary>The time it is set to; setting it jumps the clock (backwards too, as a player can).</summary>
    public DateTime Now { get; set; } = start;

    /// <summary>Moves the clock on by <paramref name="by"/>.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
