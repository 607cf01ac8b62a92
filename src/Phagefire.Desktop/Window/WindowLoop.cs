using System.Diagnostics;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The window's frames: input, whole game steps of 1/60 s, drawing. While the window is out of
/// focus or minimised the game is paused (no steps, so its time stands still) and the picture is drawn
/// only now and then, but the window's events are still read often, so a close is answered at once.
/// </summary>
internal sealed class WindowLoop(Scene scene, SceneRenderer renderer, AdScreen adScreen, Autopilot? pilot, ILog log, Action firstFrameShown)
{
    private static readonly TimeSpan PausedDrawEvery = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan PausedPollEvery = TimeSpan.FromMilliseconds(20);

    private readonly WindowInput _input = new();
    private readonly FixedStep _step = new();
    private readonly FrameStats _stats = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame, _lastPausedDraw;
    private bool _paused, _closeAsked, _firstFrame = true, _firstStepTaken, _anyShown;

    /// <summary>
    /// The first step and a rehearsal of the first frame, taken before the window is up (neither needs
    /// it): the first frame then only draws.
    /// </summary>
    public void Prepare(Letterbox box)
    {
        pilot?.BeforeFrame();
        scene.Step(FixedStep.Seconds);
        _firstStepTaken = true;
        renderer.Rehearse(scene, box);
    }

    /// <summary>Runs until the window is closed or <paramref name="quitRequested"/> says so.</summary>
    public void Run(Func<bool> quitRequested)
    {
        while (!_closeAsked && !quitRequested())
        {
            bool active = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (active == _paused) SwitchPause(!active);
            if (_paused) PausedFrame();
            else ActiveFrame();
        }
        log.Log(_stats.Summary());
    }

    private void SwitchPause(bool pause)
    {
        _paused = pause;
        log.Log(pause ? "window: paused (out of focus or minimised)" : "window: resumed");
        // A held mouse button is a finger the player no longer controls.
        if (pause && pilot is null) _input.Feed(scene.Input, CurrentBox());
        // The game hears of it at its next step, when the focus is back: a running level waits under its pause overlay.
        if (pause) scene.Input.FeedFocusLost();
        _step.Reset();
        _firstFrame = true;
    }

    private void ActiveFrame()
    {
        var now = _clock.Elapsed;
        double elapsed = (now - _lastFrame).TotalSeconds;
        _lastFrame = now;
        if (!_firstFrame) _stats.Add(elapsed);
        int steps = _firstFrame ? (_firstStepTaken ? 0 : 1) : _step.StepsFor(elapsed);
        _firstFrame = _firstStepTaken = false;

        var box = CurrentBox();
        // While an ad is up the game stands still behind it and the ad has the input.
        if (adScreen.Update(box, (float)elapsed)) steps = 0;
        // Fed input waits in the scene's input until the next step, so no press is lost on a frame without one.
        else if (pilot is null) _input.Feed(scene.Input, box);
        for (int i = 0; i < steps; i++)
        {
            pilot?.BeforeFrame();
            scene.Step(FixedStep.Seconds);
        }
        Draw(box);
    }

    private void PausedFrame()
    {
        var now = _clock.Elapsed;
        if (now - _lastPausedDraw >= PausedDrawEvery)
        {
            _lastPausedDraw = now;
            Draw(CurrentBox());
        }
        else
        {
            Raylib.PollInputEvents();
            NoteClose();
        }
        Thread.Sleep(PausedPollEvery);
    }

    private void Draw(Letterbox box)
    {
        Raylib.BeginDrawing();
        renderer.Draw(scene, box, covered: adScreen.Showing);
        adScreen.Draw(box);
        Raylib.EndDrawing(); // also reads the window's events
        if (!_anyShown)
        {
            _anyShown = true;
            firstFrameShown();
        }
        NoteClose();
    }

    // raylib reports a close request only until it next reads the events, so every read is followed by a look.
    private void NoteClose() => _closeAsked |= Raylib.WindowShouldClose();

    private static Letterbox CurrentBox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
