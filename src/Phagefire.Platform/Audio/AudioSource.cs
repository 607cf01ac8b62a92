namespace Phagefire.Platform;

/// <summary>Plays one clip at a time. A source that is switched off or inactive plays nothing.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Services.Audio.Update(this); }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Services.Audio.Update(this); }
    }

    /// <summary>Starts the clip on the next frame the source is live, the way the editor's "play on awake" does.</summary>
    public bool PlayOnCreate { get; set; }

    public bool IsPlaying => Services.Audio.IsPlaying(this);

    public void Play()
    {
        if (!IsLive || Clip is null) return;
        Services.Audio.Play(this);
    }

    public void Stop() => Services.Audio.Stop(this);

    protected internal override void OnEnabled()
    {
        if (PlayOnCreate) Play();
    }

    protected internal override void OnDisabled() => Stop();
}
