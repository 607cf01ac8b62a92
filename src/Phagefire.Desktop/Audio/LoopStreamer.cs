using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Plays the looping sources (the music) through raylib's music streamer, which reads across the
/// loop point without a gap. A thread of its own keeps the streams' buffers full, so neither a
/// slow frame (a scene reload) nor a pause of the managed runtime on the main thread lets them run
/// dry. Each stream holds two halves of a second each: the device plays one while the feeder
/// refills the other, so the feeder may be kept off the processor for most of a second, as on a
/// heavily loaded machine, before the music would break up. The volume is applied by the device as
/// it mixes, so a change is heard at once however full the buffer.
/// </summary>
internal sealed unsafe class LoopStreamer : IDisposable
{
    // Seconds of sound in each of a stream's two halves: the feeder's headroom.
    private const double HalfBufferSeconds = 1.0;
    // Often enough to refill a half long before the other runs out, seldom enough to cost nothing.
    private static readonly TimeSpan FeedEvery = TimeSpan.FromMilliseconds(50);

    private readonly object _sync = new();
    private readonly Dictionary<AudioSource, Loop> _loops = new();
    private readonly Thread _feeder;
    private volatile bool _closing;

    private sealed record Loop(Music Music, FloatWav Wav, GainRamp Gain);

    public LoopStreamer()
    {
        _feeder = new Thread(Feed) { IsBackground = true, Name = "music feeder", Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
    }

    /// <summary>Starts the source's clip from its beginning, replacing what the source looped before.</summary>
    public void Play(AudioSource source, AudioClip clip, float volume)
    {
        var wav = new FloatWav(clip);
        // raylib sizes a stream's halves when it is made; effects are not streams.
        Raylib.SetAudioStreamBufferSizeDefault((int)(clip.SampleRate * HalfBufferSeconds));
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
