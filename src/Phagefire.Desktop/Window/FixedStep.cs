namespace Phagefire.Desktop;

/// <summary>
/// Turns the real time between frames into whole game steps of <see cref="Seconds"/>, so the game's
/// per-frame rules run at their designed pace whatever rate the window draws at. A frame that comes
/// a hair early still counts (vsync and timers jitter); time beyond <see cref="MaxStepsPerFrame"/>
/// steps in one frame (a stall, a debugger) is dropped rather than caught up in a burst.
/// </summary>
internal sealed class FixedStep
{
    public const float Seconds = HeadlessGame.FixedStep;
    public const int MaxStepsPerFrame = 4;
    private const double Tolerance = 0.002;

    private double _owed;

    /// <summary>How many steps to run now that <paramref name="elapsed"/> seconds have passed since the last call.</summary>
    public int StepsFor(double elapsed)
    {
        _owed += Math.Max(0, elapsed);
        int steps = (int)Math.Floor((_owed + Tolerance) / Seconds);
        if (steps > MaxStepsPerFrame)
        {
            _owed = 0;
            return MaxStepsPerFrame;
        }
        _owed -= steps * Seconds;
        return steps;
    }

    /// <summary>Forgets time owed: after a pause the game goes on from where it stood.</summary>
    public void Reset() => _owed = 0;
}
