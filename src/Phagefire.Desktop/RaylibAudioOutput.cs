using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Plays the sources through raylib's audio device, one voice per source. An effect's clip is
/// uploaded once and each source gets its own alias of it, so sources sharing a clip never cut each
/// other off and playing a source again restarts only that source. A looping source streams its clip
/// through raylib's music streamer, which reads across the loop point without a gap.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // Frames per stream buffer (two of them): about 190 ms at 44.1 kHz, so a slow frame (a scene
    // reload on a busy machine) does not starve the music.
    private const int StreamBufferFrames = 8192;

    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<AudioSource, EffectVoice> _effects = new();
    private readonly Dictionary<AudioSource, LoopVoice> _loops = new();

    private sealed record EffectVoice(AudioClip Clip, Sound Sound);

    private sealed record LoopVoice(AudioClip Clip, Music Music, FloatWav Wav);

    private RaylibAudioOutput() { }

    /// <summary>Opens the sound device; null (after one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(ILog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Log("No sound device could be opened; the game runs silent.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        return new RaylibAudioOutput();
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is not { Samples.Length: > 0 } clip) return;
        if (source.Loop) PlayLoop(source, clip);
        else PlayEffect(source, clip);
    }

    private void PlayEffect(AudioSource source, AudioClip clip)
    {
        StopLoop(source);
        if (_effects.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            StopEffect(source);
            voice = null;
        }
        voice ??= _effects[source] = new EffectVoice(clip, Raylib.LoadSoundAlias(SoundOf(clip)));
        Raylib.StopSound(voice.Sound);
        Raylib.SetSoundVolume(voice.Sound, source.Volume);
        Raylib.PlaySound(voice.Sound);
    }

    private void PlayLoop(AudioSource source, AudioClip clip)
    {
        StopEffect(source);
        StopLoop(source);
        var wav = new FloatWav(clip);
        Music music;
        fixed (byte* fileType = ".wav"u8) // u8 literals end in a zero byte, as C wants
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, wav.Data, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            wav.Dispose();
            return;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, source.Volume);
        Raylib.PlayMusicStream(music);
        _loops[source] = new LoopVoice(clip, music, wav);
    }

    public void Stop(AudioSource source)
    {
        StopEffect(source);
        StopLoop(source);
    }

    private void StopEffect(AudioSource source)
    {
        if (!_effects.Remove(source, out var voice)) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    private void StopLoop(AudioSource source)
    {
        if (!_loops.Remove(source, out var voice)) return;
        Raylib.StopMusicStream(voice.Music);
        Raylib.UnloadMusicStream(voice.Music);
        voice.Wav.Dispose();
    }

    public bool IsPlaying(AudioSource source) =>
        (_loops.TryGetValue(source, out var loop) && Raylib.IsMusicStreamPlaying(loop.Music))
        || (_effects.TryGetValue(source, out var effect) && Raylib.IsSoundPlaying(effect.Sound));

    public void Update(AudioSource source)
    {
        if (_effects.TryGetValue(source, out var effect)) Raylib.SetSoundVolume(effect.Sound, source.Volume);
        if (_loops.TryGetValue(source, out var loop))
        {
            // A loop switched to play once finishes its current pass instead of cutting off.
            var music = loop.Music;
            music.Looping = source.Loop;
            _loops[source] = loop with { Music = music };
            Raylib.SetMusicVolume(music, source.Volume);
        }
    }

    /// <summary>Once a frame: keeps the looping streams fed.</summary>
    public void Tick()
    {
        foreach (var voice in _loops.Values) Raylib.UpdateMusicStream(voice.Music);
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
        foreach (var source in _loops.Keys.ToArray()) StopLoop(source);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
