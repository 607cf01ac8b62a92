namespace Phagefire.Platform;

/// <summary>The sound device as the audio sources see it: one voice per source.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the source's clip from its beginning, cutting off what that source was playing.</summary>
    void Play(AudioSource source);
    /// <summary>Cuts off what the source is playing, if anything.</summary>
    void Silence(AudioSource source);
    /// <summary>The source's clip is still sounding.</summary>
    bool IsPlaying(AudioSource source);
    /// <summary>Applies a changed volume or loop flag to a playing source.</summary>
    void Update(AudioSource source);
}

/// <summary>No device: plays nothing, but keeps time so a source reads as playing for its clip's length.</summary>
public sealed class SilentAudioOutput(Func<double> now) : IAudioOutput
{
    private readonly Dictionary<AudioSource, double> _endsAt = new();

    /// <summary>Every clip started, in order (tests read it).</summary>
    public List<string> Played { get; } = new();

    /// <inheritdoc/>
    public void Play(AudioSource source)
    {
        if (source.Clip is null) return;
        Played.Add(source.Clip.Name);
        _endsAt[source] = source.Loop ? double.PositiveInfinity : now() + source.Clip.Length;
    }

    /// <inheritdoc/>
    public void Silence(AudioSource source) => _endsAt.Remove(source);

    /// <inheritdoc/>
    public bool IsPlaying(AudioSource source) => _endsAt.TryGetValue(source, out var end) && now() < end;

    /// <summary>Nothing to change: volume and loop are read when the clip starts.</summary>
    public void Update(AudioSource source) { }
}
