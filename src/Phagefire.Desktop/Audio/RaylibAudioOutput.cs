using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Plays the sources through raylib's audio device, one voice per source. An effect's clip is
/// uploaded once and each source gets its own alias of it, so sources sharing a clip never cut each
/// other off and playing a source again restarts only that source. Looping sources are streamed.
/// Each voice's volume is a <see cref="GainRamp"/>, so a change of volume while it plays does not click.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<AudioSource, EffectVoice> _effects = new();
    private readonly LoopStreamer _loops = new();

    private sealed record EffectVoice(AudioClip Clip, Sound Sound, GainRamp Gain);

    private RaylibAudioOutput() { }

    /// <summary>Opens the sound device; null (after one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(ILog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        log.Log("No sound device could be opened; the game runs silent.");
        return null;
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is not { Samples.Length: > 0 } clip) return;
        if (source.Loop)
        {
            StopEffect(source);
            _loops.Play(source, clip, source.Volume);
        }
        else
        {
            _loops.Stop(source);
            PlayEffect(source, clip);
        }
    }

    private void PlayEffect(AudioSource source, AudioClip clip)
    {
        if (_effects.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            StopEffect(source);
            voice = null;
        }
        voice ??= _effects[source] = NewVoice(clip, source.Volume);
        Raylib.StopSound(voice.Sound);
        voice.Gain.Jump(source.Volume);
        Raylib.PlaySound(voice.Sound);
    }

    private EffectVoice NewVoice(AudioClip clip, float volume)
    {
        var voice = new EffectVoice(clip, Raylib.LoadSoundAlias(SoundOf(clip)), new GainRamp(volume));
        voice.Gain.AttachTo(voice.Sound.Stream);
        return voice;
    }

    public void Silence(AudioSource source)
    {
        StopEffect(source);
        _loops.Stop(source);
    }

    private void StopEffect(AudioSource source)
    {
        if (!_effects.Remove(source, out var voice)) return;
        Raylib.StopSound(voice.Sound);
        voice.Gain.DetachFrom(voice.Sound.Stream);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    public bool IsPlaying(AudioSource source) =>
        _loops.IsPlaying(source) || (_effects.TryGetValue(source, out var effect) && Raylib.IsSoundPlaying(effect.Sound));

    public void Update(AudioSource source)
    {
        if (_effects.TryGetValue(source, out var effect)) effect.Gain.RampTo(source.Volume);
        _loops.SetVolume(source, source.Volume);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // raylib copies the samples into the device's format; the array is not kept.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        return _clips[clip] = sound;
    }

    public void Dispose()
    {
        foreach (var source in _effects.Keys.ToArray()) StopEffect(source);
        _loops.Dispose();
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
