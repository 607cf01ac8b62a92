using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Plays the looping sources (the music) through one raylib stream that the audio thread fills
/// itself, asking for exactly as many frames as it needs. A loop therefore runs on across its seam
/// and through any stall of the main thread (a scene reload, a busy machine) without a gap.
/// </summary>
internal sealed unsafe class LoopMixer : IDisposable
{
    // raylib's stream callback carries no user data: the one open mixer is found here.
    private static LoopMixer? _open;

    private readonly object _sync = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly Voice[] _mixing = new Voice[8];
    private readonly int _rate;
    private AudioStream _stream;

    private sealed class Voice(AudioClip clip, float volume)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume = volume;
        public double Cursor;
    }

    public LoopMixer(int sampleRate)
    {
        if (_open != null) throw new InvalidOperationException("Only one loop mixer can be open.");
        _rate = sampleRate;
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        _open = this;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Starts the source's clip from its beginning, replacing what the source looped before.</summary>
    public void Play(AudioSource source, AudioClip clip, float volume)
    {
        lock (_sync)
        {
            if (_voices.Count >= _mixing.Length && !_voices.ContainsKey(source)) return;
            _voices[source] = new Voice(clip, volume);
        }
    }

    public bool Stop(AudioSource source)
    {
        lock (_sync) return _voices.Remove(source);
    }

    public bool IsPlaying(AudioSource source)
    {
        lock (_sync) return _voices.ContainsKey(source);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        lock (_sync)
            if (_voices.TryGetValue(source, out var voice)) voice.Volume = volume;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        output.Clear();
        _open?.MixInto(output);
    }

    private void MixInto(Span<float> output)
    {
        lock (_sync)
        {
            int count = 0;
            foreach (var voice in _voices.Values) _mixing[count++] = voice;
            for (int v = 0; v < count; v++) Add(_mixing[v], output);
        }
    }

    private void Add(Voice voice, Span<float> output)
    {
        var samples = voice.Clip.Samples;
        // A clip at another rate is stepped through at its own pace.
        double step = voice.Clip.SampleRate / (double)_rate;
        double cursor = voice.Cursor;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] += samples[(int)cursor] * voice.Volume;
            cursor += step;
            if (cursor >= samples.Length) cursor -= samples.Length;
        }
        voice.Cursor = cursor;
    }

    public void Dispose()
    {
        if (_open != this) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _open = null;
    }
}
