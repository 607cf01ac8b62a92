namespace Phagefire.Platform;

/// <summary>Time servers whose answer a test sets: null is a server that gave no good answer.</summary>
public sealed class ScriptedNetworkClock : INetworkClock
{
    /// <summary>The UTC time the servers give, asked anew at every question.</summary>
    public Func<DateTime?> Answer { get; set; } = () => null;

    /// <summary>How many questions were asked.</summary>
    public int Asked { get; private set; }

    /// <inheritdoc/>
    public Task<DateTime?> AskUtcAsync(CancellationToken cancel = default)
    {
        Asked++;
        return Task.FromResult(Answer());
    }
}
