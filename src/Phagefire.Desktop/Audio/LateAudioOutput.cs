using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// The sound device, opened only once the window is open: the libraries it loads would slow the
/// window's own opening, and nothing sounds before the first frame. Until the device is there (or
/// when there is none) sources keep time silently; a looping source still playing when it arrives
/// (the music) starts on it then. Every call comes from the main thread, the device's arrival too.
/// </summary>
internal sealed class LateAudioOutput : IAudioOutput
{
    private readonly Task<RaylibAudioOutput?> _device;
    private readonly SilentAudioOutput _silent;
    private readonly HashSet<AudioSource> _loopsWaiting = new();
    private IAudioOutput _current;

    public LateAudioOutput(Task<RaylibAudioOutput?> device, MainThreadWork mainThread, Func<double> now)
    {
        _device = device;
        _silent = new SilentAudioOutput(now);
        _current = _silent;
        device.ContinueWith(_ => mainThread.Post(Arrive), TaskScheduler.Default);
    }

    /// <inheritdoc/>
    public void Play(AudioSource source)
    {
        _current.Play(source);
        if (_current == _silent && source.Loop) _loopsWaiting.Add(source);
    }

    /// <inheritdoc/>
    public void Silence(AudioSource source)
    {
        _current.Silence(source);
        _loopsWaiting.Remove(source);
    }

    /// <inheritdoc/>
    public bool IsPlaying(AudioSource source) => _current.IsPlaying(source);

    /// <inheritdoc/>
    public void Update(AudioSource source) => _current.Update(source);

    private void Arrive()
    {
        if (_device is { IsCompletedSuccessfully: true, Result: { } device })
        {
            _current = device;
            foreach (var source in _loopsWaiting)
                if (_silent.IsPlaying(source)) device.Play(source);
        }
        _loopsWaiting.Clear();
    }
}
