using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Plays the sources through raylib's audio device. Each clip is uploaded once; each playing source
/// gets its own voice (an alias of the clip's sound), so sources sharing a clip never cut each other off.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _finished = new();

    private sealed class Voice(AudioClip clip, Sound sound)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Sound { get; } = sound;
    }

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
        if (_voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            Release(source, voice);
            voice = null;
        }
        voice ??= _voices[source] = new Voice(clip, Raylib.LoadSoundAlias(SoundOf(clip)));
        Raylib.StopSound(voice.Sound);
        Raylib.SetSoundVolume(voice.Sound, source.Volume);
        Raylib.PlaySound(voice.Sound);
    }

    public void Silence(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) Release(source, voice);
    }

    public bool IsPlaying(AudioSource source) =>
        _voices.TryGetValue(source, out var voice) && (source.Loop || Raylib.IsSoundPlaying(voice.Sound));

    public void Update(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) Raylib.SetSoundVolume(voice.Sound, source.Volume);
    }

    /// <summary>Once a frame: looping sources start over, finished ones give their voice back.</summary>
    public void Tick()
    {
        _finished.Clear();
        foreach (var (source, voice) in _voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound)) continue;
            if (source.Loop && source.IsLive) Raylib.PlaySound(voice.Sound);
            else _finished.Add(source);
        }
        foreach (var source in _finished) Release(source, _voices[source]);
    }

    private void Release(AudioSource source, Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
        _voices.Remove(source);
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
        foreach (var (source, voice) in _voices.ToArray()) Release(source, voice);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
