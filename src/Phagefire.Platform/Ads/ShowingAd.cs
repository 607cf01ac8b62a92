namespace Phagefire.Platform;

/// <summary>
/// The ad on screen now. The host advances its countdown by the real time that passes and closes it
/// when the player asks; a rewarded video earns its reward only when the countdown has run out.
/// </summary>
public sealed class ShowingAd
{
    /// <summary>How long a rewarded video runs before it pays.</summary>
    public const float RewardedSeconds = 5f;
    /// <summary>How long an interstitial runs.</summary>
    public const float InterstitialSeconds = 5f;
    /// <summary>An interstitial can be closed only after this long; a rewarded video at any time.</summary>
    public const float InterstitialCloseAfter = 3f;

    private readonly Action _earned;
    private readonly Action _closed;

    internal ShowingAd(AdKind kind, Action earned, Action closed)
    {
        Kind = kind;
        _earned = earned;
        _closed = closed;
        Length = kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
    }

    /// <summary>Whether this is an interstitial or a rewarded video.</summary>
    public AdKind Kind { get; }
    /// <summary>Seconds of the countdown.</summary>
    public float Length { get; }
    /// <summary>Seconds the ad has been on screen.</summary>
    public float Elapsed { get; private set; }
    /// <summary>Seconds left of the countdown, never below zero.</summary>
    public float Remaining => MathF.Max(0f, Length - Elapsed);
    /// <summary>The countdown has run out.</summary>
    public bool CountdownDone => Elapsed >= Length;
    /// <summary>The close button works now.</summary>
    public bool CanClose => !IsClosed && (Kind == AdKind.Rewarded || Elapsed >= InterstitialCloseAfter);
    /// <summary>A rewarded video ran its full countdown and has paid.</summary>
    public bool RewardEarned { get; private set; }
    /// <summary>The player has closed the ad.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Moves the countdown on by real seconds; a rewarded video pays the moment it runs out.</summary>
    public void Advance(float seconds)
    {
        if (IsClosed || seconds <= 0f) return;
        Elapsed += seconds;
        if (Kind != AdKind.Rewarded || RewardEarned || !CountdownDone) return;
        RewardEarned = true;
        _earned();
    }

    /// <summary>The player closes the ad; false while it cannot be closed yet.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsClosed = true;
        _closed();
        return true;
    }
}
