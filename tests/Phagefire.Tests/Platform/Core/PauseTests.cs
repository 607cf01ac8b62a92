/*
 * Builds a scene with world objects and a canvas, pauses it, and checks which of them still run.
 * Probes journal their steps, while a moving body, a delayed call and a tween show whether game
 * time passes. The pause is then lifted to see the waiting work resume, and set again to see a
 * reload clear it.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class PauseTests
{
    [Fact]
    public void A_paused_scene_keeps_only_its_user_interface_stepping_and_a_reload_ends_the_pause()
    {
        Probe world = null!, ui = null!;
        SceneObject mover = null!;
        int clicks = 0, fired = 0;
        var test = new TestScene(s =>
        {
            s.CreateObject("cam").Add<Camera>();
            world = s.CreateObject("world").Add<Probe>(p => p.Label = "world");
            mover = s.CreateObject("mover");
            var body = mover.Add<Body>();
            body.Velocity = new Vector2(1f, 0f);
            var canvas = s.CreateObject("canvas");
            canvas.Add<Canvas>();
            // The probe sits two levels below the canvas, so the test covers deeper descendants
            // and not just direct children.
            ui = s.CreateObject("label", s.CreateObject("panel", canvas)).Add<Probe>(p => p.Label = "ui");
            var button = s.CreateObject("button", canvas);
            button.Add<UIRect>(r => r.Size = new Vector2(2, 1));
            button.Add<UIButton>().Bind(() => clicks++);
        });
        var scene = test.Scene;
        test.Frames(2);
        // Both the call and the tween are started before the pause, so either would show if game
        // time leaked through during the 30 frames.
        world.Invoke(() => fired++, 0.05f);
        scene.Tweens.Scale(mover, new Vector3(2f), 1f);

        scene.Paused = true;
        // The journals are emptied once paused, so the steps of the first two frames are not
        // counted.
        world.Journal.Clear();
        ui.Journal.Clear();
        var (at, time, scale) = (mover.Position, scene.Time.Time, mover.LocalScale);
        test.Frames(30);
        Assert.Empty(world.Journal);
        Assert.Equal(30, ui.Journal.Count(j => j == "ui:frame"));
        Assert.Equal(30, ui.Journal.Count(j => j == "ui:late"));
        Assert.Equal((at, time, scale, 0), (mover.Position, scene.Time.Time, mover.LocalScale, fired));
        Assert.Equal(0f, scene.Time.DeltaTime);
        Assert.True(scene.Time.UnscaledTime > 0.5);

        // Buttons still press while paused.
        var screen = scene.MainCamera!.WorldToScreen(Vector3.Zero);
        // Press and release get a frame each, and the canvas button has to see both for its one
        // click.
        scene.Input.FeedPointerDown(screen);
        test.Frames();
        scene.Input.FeedPointerUp();
        test.Frames();
        Assert.Equal(1, clicks);

        scene.Paused = false;
        test.Frames(5);
        // The delayed call was held back, not dropped: it fires once after the pause ends.
        Assert.Equal(1, fired);
        Assert.True(mover.Position.X > at.X);
        Assert.Contains("world:frame", world.Journal);

        scene.Paused = true;
        scene.LoadScene(0);
        test.Frames();
        Assert.False(scene.Paused);
    }
}
