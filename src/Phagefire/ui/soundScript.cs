using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The sound-effect bank: each child carries the audio source of one effect, and the bank holds
/// them in the order of <see cref="SoundEffect"/>. It survives scene reloads like the music player.
/// </summary>
public sealed class soundScript : Component
{
    [ThreadStatic] private static soundScript? s_current;
    /// <summary>The sound-effect bank that claimed the run.</summary>
    public static soundScript? instance => s_current;

    /// <summary>The effects' sources in the order of <see cref="SoundEffect"/>, one per child.</summary>
    public List<AudioSource> effects = new();

    protected override void OnCreate()
    {
        if (SingleInstance.Claim(instance, this)) s_current = this;
    }

    /// <summary>The source of effect number <paramref name="index"/>, if the bank has that many.</summary>
    public AudioSource? Source(int index) => index >= 0 && index < effects.Count ? effects[index] : null;

    /// <summary>The source that plays an effect.</summary>
    public AudioSource? Source(SoundEffect effect) => Source((int)effect);

    /// <summary>Flips the saved "sound" state.</summary>
    public void soundToggle() => SavedFlag.Flip(Services.Store, SavedKeys.sound);

    protected override void OnRemoved()
    {
        if (instance == this) s_current = null;
    }
}
