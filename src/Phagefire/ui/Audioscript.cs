using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The music player: sits beside the music's audio source, which plays whenever it is switched on.
/// It survives scene reloads, so the music runs on through them without a break.
/// </summary>
public sealed class Audioscript : Component
{
    [ThreadStatic] private static Audioscript? s_current;
    /// <summary>The music player that claimed the run.</summary>
    public static Audioscript? instance => s_current;

    /// <summary>The music's source on this object.</summary>
    public AudioSource? Source => GetComponent<AudioSource>();

    protected override void OnCreate()
    {
        if (SingleInstance.Claim(instance, this)) s_current = this;
    }

    /// <summary>Flips the saved "music" state.</summary>
    public void CheckingToggle() => SavedFlag.Flip(Services.Store, SavedKeys.music);

    protected override void OnRemoved()
    {
        if (instance == this) s_current = null;
    }
}
