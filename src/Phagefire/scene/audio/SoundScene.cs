using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The music player and the sound-effect bank. Both are rebuilt with every load, and the copies a
/// reload makes remove themselves, leaving the first ones playing on.
/// </summary>
public static class SoundScene
{
    /// <summary>Builds the music and effect sources.</summary>
    public static void Build(Scene scene)
    {
        var waited = WorkTimer.Start();
        // A throwaway run (it only compiles the game's code) does not wait for the synthesis.
        var clips = scene.Services.Throwaway ? GameSounds.ClipsOrSilence : GameSounds.Clips;
        if (scene.LoadCount == 1)
            scene.Services.Log.Log($"Sounds synthesized in {clips.SynthesisMilliseconds:F1} ms; the scene waited {waited.ElapsedMilliseconds:F1} ms for them.");

        // The player goes first so it claims its place before its source is created; the source
        // starts switched off and plays from the moment the saved music state switches it on.
        var player = scene.CreateObject("Audio");
        player.Add<Audioscript>();
        player.Add<AudioSource>(a => { a.Clip = clips.Music; a.Loop = true; a.PlayOnCreate = true; a.Enabled = false; });

        var bank = scene.CreateObject("SoundManager");
        var effects = bank.Add<soundScript>().effects;
        foreach (var clip in clips.Effects)
            effects.Add(scene.CreateObject(clip.Name, bank).Add<AudioSource>(a => a.Clip = clip));
    }
}
