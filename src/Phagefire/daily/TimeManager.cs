using Phagefire.Platform;

namespace Phagefire;

/// <summary>The network clock: the date and time last fetched from the time page.</summary>
public sealed class TimeManager : Component
{
    [ThreadStatic] public static TimeManager? instance;

    /// <summary>The last fetched date and time in the network time text form; empty until a fetch completes.</summary>
    public string _timeData = "";
    /// <summary>A fetch has completed that the controller has not used yet.</summary>
    public bool timegot;
}
