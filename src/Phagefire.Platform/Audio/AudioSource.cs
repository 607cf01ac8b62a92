namespace Phagefire.Platform;

/// <summary>Plays one clip at a time. A source that is switched off or inactive plays nothing.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _loop;

    /// <summary>What <see cref="Play"/> plays; nothing while null.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness in 0..1 (clamped); a change reaches a playing clip at once.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Services.Audio.Update(this); }
    }

    /// <summary>Start the clip over each time it ends.</summary>
    public bool Loop
    {
        get => _loop;
        set { _loop = value; Services.Audio.Update(this); }
    }

    /// <summary>Starts the clip on the next frame the source is live, so a scene can make a source that starts by itself.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>The clip is sounding now (a looping one until it is stopped).</summary>
    public bool IsPlaying => Services.Audio.IsPlaying(this);

    /// <summary>Starts the clip from its beginning; a source that is not live stays quiet.</summary>
    public void Play()
    {
        if (!IsLive || Clip is null) return;
        Services.Audio.Play(this);
    }

    /// <summary>Cuts the clip off.</summary>
    public void Stop() => Services.Audio.Silence(this);

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (PlayOnCreate) Play();
    }

    /// <summary>A source switched off or deactivated falls silent.</summary>
    protected internal override void OnDisabled() => Stop();
}
