namespace Phagefire.Platform;

/// <summary>Time servers on the network: what time it is in UTC, told by something other than this computer's clock.</summary>
public interface INetworkClock
{
    /// <summary>The UTC time now, or null when no server gave a good answer. Never throws, never runs on the caller's thread for long.</summary>
    Task<DateTime?> AskUtcAsync(CancellationToken cancel = default);
}
