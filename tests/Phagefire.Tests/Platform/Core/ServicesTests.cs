/*
 * Tests the services around a scene: frame time, audio, ads, draw order and animation. Each test
 * builds a TestScene and reads the outcome from public state or from a scripted double, such as
 * the play list of SilentAudioOutput or the load requests of ScriptedAdSdk. Timed results follow
 * from the number and length of the frames stepped, not from the wall clock.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class ServicesTests
{
    [Fact]
    public void Frame_time_scales_counts_frames_and_caps_a_stalled_frame()
    {
        var stage = new TestScene();
        var time = stage.Scene.Time;
        stage.Frames(60);
        Assert.Equal(60, time.FrameCount);
        Assert.Equal(1.0, time.Time, 4);
        time.TimeScale = 0.5f;
        // The step length is unscaled: 0.02 s at scale 0.5 gives a DeltaTime of 0.01.
        stage.Scene.Step(0.02f);
        Assert.Equal(0.01f, time.DeltaTime, 5);
        Assert.Equal(0.02f, time.UnscaledDeltaTime, 5);
        // A long stall (a dragged window) counts as one short frame, not a leap.
        stage.Scene.Step(3f);
        Assert.Equal(FrameTime.MaxFrameSeconds, time.UnscaledDeltaTime, 5);
        // The sum is 1.0 s from 60 frames, 0.02 s from the short step, and the cap in place of the
        // 3 s stall.
        Assert.Equal(1.0 + 0.02 + FrameTime.MaxFrameSeconds, time.UnscaledTime, 4);
    }

    [Fact]
    public void An_audio_source_plays_from_the_start_only_while_live_and_stops_when_switched_off()
    {
        AudioSource source = null!;
        var stage = new TestScene(s => source = s.CreateObject("speaker").Add<AudioSource>(a =>
            a.Clip = new AudioClip("blip", new float[4410], 44100)));
        var output = (SilentAudioOutput)stage.Services.Audio;
        source.Play();
        Assert.True(source.IsPlaying);
        // 4410 samples at 44100 a second last 6 frames; the seventh steps clear of the boundary.
        stage.Frames(7);
        Assert.False(source.IsPlaying);   // a 0.1 s clip is over after 7 frames

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Playing while disabled must add nothing, so the list below holds two entries after three
        // calls.
        source.Play();
        Assert.Equal(new[] { "blip", "blip" }, output.Played);

        source.Enabled = true;
        source.Loop = true;
        source.Play();
        // 60 frames are ten times the clip's length, so only looping can keep it playing.
        stage.Frames(60);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public async Task Ad_events_from_another_thread_reach_the_game_on_the_next_frame_of_the_main_thread()
    {
        var stage = new TestScene();
        var sdk = new ScriptedAdSdk();
        var ad = new MainThreadAds(sdk, stage.Services.MainThread).CreateAd(AdKind.Rewarded, "unit");
        var seen = new List<(string e, int thread)>();
        ad.OnAdLoaded += () => seen.Add(("loaded", Environment.CurrentManagedThreadId));
        ad.OnUserEarnedReward += _ => seen.Add(("earned", Environment.CurrentManagedThreadId));
        ad.Load();
        await Task.Run(() => sdk.Fill(AdKind.Rewarded));
        // No frame has delivered the loaded event yet, but the ad can already be shown: only the
        // events wait for the main thread.
        ad.Show();
        await Task.Run(() => sdk.Finish(AdKind.Rewarded, rewarded: true));
        Assert.Empty(seen);
        Assert.True(sdk.Latest(AdKind.Rewarded).WasShown);

        // Read after the last await, which may have resumed on another thread; the handlers must
        // run on the thread that steps the scene.
        int main = Environment.CurrentManagedThreadId;
        stage.Frames(1);
        Assert.Equal(new[] { ("loaded", main), ("earned", main) }, seen);
        Assert.Equal(new[] { (AdKind.Rewarded, "unit") }, sdk.LoadRequests);
    }

    [Fact]
    public void Draw_order_is_world_by_sort_order_then_each_canvas_in_hierarchy_order()
    {
        var stage = new TestScene(s =>
        {
            s.CreateObject("front").Add<SpriteRenderer>(r => r.SortOrder = 5);
            s.CreateObject("back").Add<SpriteRenderer>(r => r.SortOrder = -5);
            var hidden = s.CreateObject("hidden");
            hidden.Add<SpriteRenderer>();
            hidden.SetActive(false);
            // This ties with "back" at -5, so creation order decides between them.
            s.CreateObject("also back").Add<SpriteRenderer>(r => r.SortOrder = -5);

            // This canvas is created first but sorts higher, so the low canvas and its whole
            // subtree are listed before it.
            var top = s.CreateObject("top canvas");
            top.Add<Canvas>(c => c.SortOrder = 2);
            s.CreateObject("top child", top);
            var low = s.CreateObject("low canvas");
            low.Add<Canvas>(c => c.SortOrder = 1);
            var panel = s.CreateObject("panel", low);
            s.CreateObject("panel label", panel);
            // The walk is depth first: the label inside panel comes before this sibling of panel.
            s.CreateObject("after panel", low);
        });
        Assert.Equal(new[] { "back", "also back", "front" }, DrawOrder.Of(stage.Scene).World.Select(c => c.Owner.Name));
        Assert.Equal(new[] { "low canvas", "panel", "panel label", "after panel", "top canvas", "top child" },
            DrawOrder.Of(stage.Scene).UserInterface.Select(o => o.Name));
    }

    [Fact]
    public void An_animator_applies_its_state_every_frame_while_enabled_and_ignores_unknown_states()
    {
        Animator animator = null!;
        var stage = new TestScene(s => animator = s.CreateObject("dancer").Add<Animator>(a =>
            a.AddState("grow", (o, t) => o.LocalScale = new Vector3(1 + t))));
        animator.Play("grow");
        // 30 frames bring t to about 0.5, and the state sets the scale to 1 + t = 1.5.
        stage.Frames(30);
        Assert.Equal(1.5f, animator.Owner.LocalScale.X, 2);
        animator.Enabled = false;
        stage.Frames(30);
        Assert.Equal(1.5f, animator.Owner.LocalScale.X, 2);
        // An unknown name leaves the current state in place and writes a log line instead of
        // throwing.
        animator.Play("spin");
        Assert.Equal("grow", animator.CurrentState);
        Assert.Contains(stage.Log.Lines, l => l.Contains("no state \"spin\""));
    }
}
