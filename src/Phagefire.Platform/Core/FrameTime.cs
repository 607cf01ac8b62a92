namespace Phagefire.Platform;

/// <summary>The frame clock: scaled and unscaled elapsed time, time since launch, time scale.</summary>
public sealed class FrameTime
{
    /// <summary>Multiplies every scaled duration; 0 pauses scaled time.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds of game time this frame (elapsed real time × <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds this frame, whatever the time scale (menus that move while the game is paused).</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since launch, at the start of this frame.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since launch.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Frames begun since launch; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Moves the clock on by a frame; while <paramref name="standStill"/> only real time moves.</summary>
    internal void Advance(float realSeconds, bool standStill)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        // A stall (dragged window, breakpoint) must not fling everything across the field.
        realSeconds = MathF.Min(realSeconds, MaxFrameSeconds);
        UnscaledDeltaTime = realSeconds;
        DeltaTime = standStill ? 0f : realSeconds * TimeScale;
        Time += DeltaTime;
        UnscaledTime += realSeconds;
        FrameCount++;
    }

    /// <summary>The longest step one frame may take.</summary>
    public const float MaxFrameSeconds = 0.1f;
}
