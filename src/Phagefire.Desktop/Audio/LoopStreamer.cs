using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Plays the looping sources (the music) through raylib's music streamer, which reads across the
/// loop point without a gap. A thread of its own keeps the streams' buffers full, so neither a
/// slow frame (a scene reload) nor a pause of the managed runtime on the main thread lets them run dry.
/// </summary>
internal sealed unsafe class LoopStreamer : IDisposable
{
    // Frames per stream buffer (two of them): about 190 ms at 44.1 kHz of headroom for the feeder.
    private const int StreamBufferFrames = 8192;
    private static readonly TimeSpan FeedEvery = TimeSpan.FromMilliseconds(10);

    private readonly object _sync = new();
    private readonly Dictionary<AudioSource, Loop> _loops = new();
    private readonly Thread _feeder;
    private volatile bool _closing;

    private sealed record Loop(Music Music, FloatWav Wav, GainRamp Gain);

    public LoopStreamer()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        _feeder = new Thread(Feed) { IsBackground = true, Name = "music feeder", Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
    }

    /// <summary>Starts the source's clip from its beginning, replacing what the source looped before.</summary>
    public void Play(AudioSource source, AudioClip clip, float volume)
    {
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
        var gain = new GainRamp(volume);
        gain.AttachTo(music.Stream);
        lock (_sync)
        {
            Release(source);
            Raylib.PlayMusicStream(music);
            _loops[source] = new Loop(music, wav, gain);
        }
    }

    public void Stop(AudioSource source)
    {
        lock (_sync) Release(source);
    }

    public bool IsPlaying(AudioSource source)
    {
        lock (_sync) return _loops.ContainsKey(source);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        lock (_sync)
            if (_loops.TryGetValue(source, out var loop)) loop.Gain.RampTo(volume);
    }

    private void Release(AudioSource source)
    {
        if (!_loops.Remove(source, out var loop)) return;
        Raylib.StopMusicStream(loop.Music);
        loop.Gain.DetachFrom(loop.Music.Stream);
        Raylib.UnloadMusicStream(loop.Music);
        loop.Wav.Dispose();
    }

    private void Feed()
    {
        while (!_closing)
        {
            lock (_sync)
                foreach (var loop in _loops.Values) Raylib.UpdateMusicStream(loop.Music);
            Thread.Sleep(FeedEvery);
        }
    }

    public void Dispose()
    {
        _closing = true;
        _feeder.Join();
        lock (_sync)
            foreach (var source in _loops.Keys.ToArray()) Release(source);
    }
}
