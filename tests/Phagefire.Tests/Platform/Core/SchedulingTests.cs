/*
 * Exercises delayed calls, sequences and work posted from other threads on a scene that is stepped
 * by hand in frames of 1/60 s. Stage builds one object with a Caller, whose Ping and Pong log the
 * frame number they run on, so a test can pin the exact frame of a call. The sequence tests record
 * their progress through captured lists and counters instead. Scene time moves only when a test
 * steps the stage, so the order of scheduling, stepping and asserting matters.
 */
using System.Collections;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class SchedulingTests
{
    private sealed class Caller : Component
    {
        public readonly List<string> Calls = new();
        public void Ping() => Calls.Add("ping@" + Scene.Time.FrameCount);
        public void Pong() => Calls.Add("pong@" + Scene.Time.FrameCount);
    }

    private static (TestScene stage, Caller caller) Stage()
    {
        // The builder lambda runs while TestScene is constructed, so caller is set before the
        // tuple is returned.
        Caller caller = null!;
        var stage = new TestScene(s => caller = s.CreateObject("caller").Add<Caller>());
        return (stage, caller);
    }

    [Theory]
    [InlineData(0f, 1)]      // no delay: this frame's call stage
    [InlineData(0.5f, 30)]   // 30 frames of 1/60 s
    [InlineData(1f, 60)]
    public void A_delayed_call_runs_once_after_its_seconds(float delay, long frame)
    {
        var (stage, caller) = Stage();
        caller.Invoke(caller.Ping, delay);
        // Running on to frame 90 would expose a repeat of the 0.5 s call at frame 60.
        stage.Frames(90);
        Assert.Equal(new[] { "ping@" + frame }, caller.Calls);
    }

    [Fact]
    public void Cancelling_an_operation_removes_all_its_pending_calls_only()
    {
        var (stage, caller) = Stage();
        caller.Invoke(caller.Ping, 0.2f);
        caller.Invoke(caller.Ping, 0.4f);
        caller.Invoke(caller.Pong, 0.3f);
        // A fresh delegate of the same method is the same operation.
        caller.CancelInvoke(new Action(caller.Ping));
        Assert.False(caller.IsInvoking(caller.Ping));
        Assert.True(caller.IsInvoking(caller.Pong));
        // The cancelled calls were due at frames 12 and 24, well within these 60; the remaining
        // 0.3 s call is due at frame 18.
        stage.Frames(60);
        Assert.Equal(new[] { "pong@18" }, caller.Calls);
    }

    [Fact]
    public void Delayed_calls_follow_scaled_time()
    {
        var (stage, caller) = Stage();
        stage.Scene.Time.TimeScale = 0.5f;
        caller.Invoke(caller.Ping, 0.5f);
        // At half speed 0.5 scaled seconds take 60 frames. Checking after 59 and after 61 leaves
        // room for rounding at the boundary.
        stage.Frames(59);
        Assert.Empty(caller.Calls);
        stage.Frames(2);
        Assert.Single(caller.Calls);
    }

    [Fact]
    public async Task Sequences_wait_seconds_frames_tasks_and_other_sequences()
    {
        var (stage, caller) = Stage();
        var log = new List<string>();
        var gate = new TaskCompletionSource();
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.1f);
            log.Add("inner@" + stage.Scene.Time.FrameCount);
        }
        IEnumerator Outer()
        {
            log.Add("start@" + stage.Scene.Time.FrameCount);
            yield return null;
            log.Add("frame@" + stage.Scene.Time.FrameCount);
            yield return Wait.Seconds(0.5f);
            log.Add("seconds@" + stage.Scene.Time.FrameCount);
            yield return Wait.For(gate.Task);
            log.Add("task@" + stage.Scene.Time.FrameCount);
            yield return Inner();
            log.Add("end@" + stage.Scene.Time.FrameCount);
        }
        stage.Frames(1);
        // The sequence runs up to its first yield inside this call, which is why "start" carries
        // frame 1.
        var seq = caller.StartSequence(Outer());
        // This reaches frame 41. The 0.5 s wait begun at frame 2 ends at frame 32, and from then
        // on the sequence is held by the gate.
        stage.Frames(40);
        // Completed from another thread; the sequence resumes on the next frame of the main thread.
        await Task.Run(() => gate.SetResult());
        stage.Frames(20);
        // Inner starts at frame 42 and waits 6 frames, to 48; the outer sequence goes on one frame
        // after the inner one ends.
        Assert.Equal(new[] { "start@1", "frame@2", "seconds@32", "task@42", "inner@48", "end@49" }, log);
        Assert.True(seq.IsDone);
    }

    [Fact]
    public void A_sequence_stops_with_its_object_and_a_faulting_one_is_logged()
    {
        var (stage, caller) = Stage();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        IEnumerator Broken() { yield return null; throw new InvalidOperationException("boom"); }
        var forever = caller.StartSequence(Forever());
        var broken = caller.StartSequence(Broken());
        stage.Frames(3);
        Assert.True(broken.IsDone);
        // The exception is kept on the sequence and does not escape from the frame step, so the
        // other sequence keeps running.
        Assert.IsType<InvalidOperationException>(broken.Fault);
        Assert.Contains(stage.Log.Lines, l => l.Contains("boom"));

        caller.Owner.SetActive(false);
        int before = ticks;
        stage.Frames(3);
        Assert.True(forever.IsDone);
        Assert.Equal(before, ticks);
    }

    [Theory]
    [InlineData("ended")]
    [InlineData("stopped with its object")]
    public void Run_sequences_take_up_ended_records_one_run_each_and_never_a_handed_out_one(string how)
    {
        var (stage, caller) = Stage();
        IEnumerator Frames(int count) { for (int i = 0; i < count; i++) yield return null; }
        var held = caller.StartSequence(Frames(1));
        // A count of 1 lets these runs end by themselves; 100 outlasts the 3 frames below, so in
        // the other case only the deactivation can end them.
        caller.RunSequence(Frames(how == "ended" ? 1 : 100));
        caller.RunSequence(Frames(how == "ended" ? 1 : 100));
        if (how != "ended") caller.Owner.SetActive(false);
        stage.Frames(3);
        caller.Owner.SetActive(true);

        var ticks = new int[3];
        IEnumerator Count(int which) { while (true) { ticks[which]++; yield return null; } }
        // Were two runs to share a record, their counters would disagree with the expected ones;
        // were one to take over the held record, held would no longer read as done.
        for (int which = 0; which < ticks.Length; which++) caller.RunSequence(Count(which));
        stage.Frames(5);
        // Each run counts once when started and once in each of the 5 frames.
        Assert.Equal(new[] { 6, 6, 6 }, ticks);
        Assert.True(held.IsDone);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        var (stage, _) = Stage();
        // No managed thread has the id -1, so it marks work that has not run yet.
        int ranOn = -1;
        await Task.Run(() => stage.Scene.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        Assert.Equal(-1, ranOn);
        // Whichever thread steps the scene is its main thread.
        int mainThread = Environment.CurrentManagedThreadId;
        // No await stands between reading the id and this step, so both happen on one thread even
        // if the earlier await moved the test.
        stage.Frames(1);
        Assert.Equal(mainThread, ranOn);
    }
}
