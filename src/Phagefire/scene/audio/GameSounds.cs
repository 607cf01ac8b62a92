using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The game's clips, synthesized once per run the first time a scene asks for them; scene reloads
/// reuse them. The music and the effects render side by side, as the music is most of the work.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<GameClips> Rendered = new(Render);

    /// <summary>The game's clips, waiting for them to be made if need be.</summary>
    public static GameClips Clips => Rendered.Value;

    /// <summary>The clips if they are made, else stand-ins of one silent sample with the same names, made at once.</summary>
    public static GameClips ClipsOrSilence =>
        Rendered.IsValueCreated ? Rendered.Value : new GameClips(Silent(BackgroundMusic.Loop.Name), [.. EffectSounds.InBankOrder.Select(r => Silent(r.Name))], 0);

    /// <summary>Starts the synthesis on the thread pool; the first scene build then finds it done or waits for the rest.</summary>
    public static void PrepareInBackground() => Task.Run(() => Rendered.Value);

    private static AudioClip Silent(string name) => new(name, [0f], Synth.SampleRate);

    private static GameClips Render()
    {
        var watch = WorkTimer.Start();
        // A plain task, not Parallel.Invoke, whose first use costs a cold start more than the effects take.
        var effects = Task.Run(RenderEffects);
        var music = Synth.Render(BackgroundMusic.Loop);
        return new GameClips(music, effects.Result, watch.ElapsedMilliseconds);
    }

    private static AudioClip[] RenderEffects()
    {
        var effects = new AudioClip[EffectSounds.InBankOrder.Count];
        for (int i = 0; i < effects.Length; i++) effects[i] = Synth.Render(EffectSounds.InBankOrder[i]);
        return effects;
    }
}

/// <summary>The synthesized music, the effects in bank order and how long making them took.</summary>
public sealed record GameClips(AudioClip Music, IReadOnlyList<AudioClip> Effects, double SynthesisMilliseconds);
