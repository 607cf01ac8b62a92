namespace Phagefire.Platform;

/// <summary>No time servers: every question goes unanswered at once, and the game reads its time page.</summary>
public sealed class NoNetworkClock : INetworkClock
{
    /// <summary>The one instance; it holds nothing.</summary>
    public static readonly NoNetworkClock Instance = new();

    private static readonly Task<DateTime?> NoAnswer = Task.FromResult<DateTime?>(null);

    private NoNetworkClock() { }

    /// <inheritdoc/>
    public Task<DateTime?> AskUtcAsync(CancellationToken cancel = default) => NoAnswer;
}
