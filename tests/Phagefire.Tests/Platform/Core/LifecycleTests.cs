/*
 * Checks when the scene runs each component step, from creation through frames to removal and
 * quit. Most tests add Probe components that write to one journal list, step some frames and
 * compare the journal with the expected order. On an active object, creation and enabling run at
 * once, while the first-frame step waits for a frame and removal for the end of one. Tests clear
 * the journal to drop steps that no longer matter.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void Steps_run_in_engine_order_across_two_frames()
    {
        var journal = new List<string>();
        var stage = new TestScene(s =>
        {
            // The callback runs before OnCreate; otherwise the create step would go to the probe's
            // own list with no label.
            s.CreateObject("a").Add<Probe>(p => { p.Journal = journal; p.Label = "a"; });
            s.CreateObject("b").Add<Probe>(p => { p.Journal = journal; p.Label = "b"; });
        });
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable" }, journal);

        journal.Clear();
        // Each step goes through both objects before the next step starts, and the second frame
        // has no first-frame steps.
        stage.Frames(2);
        Assert.Equal(new[]
        {
            "a:first", "b:first", "a:frame", "b:frame", "a:late", "b:late",
            "a:frame", "b:frame", "a:late", "b:late",
        }, journal);
    }

    [Fact]
    public void Instantiate_runs_creation_at_once_with_values_set_and_first_frame_next_frame()
    {
        var journal = new List<string>();
        var template = new Template("child", s =>
        {
            var o = s.CreateObject("ignored");
            o.Add<Probe>(p => { p.Journal = journal; p.Label = "c"; p.Field = 1; });
            return o;
        });
        SceneObject? made = null;
        var stage = new TestScene(s => s.CreateObject("spawner").Add<Probe>(p =>
        {
            // Runs every frame, so the guard stops a second copy. This probe keeps its own
            // journal, so the shared one holds only the copy's steps and the entry added here.
            p.OnFrameDo = self =>
            {
                if (made != null) return;
                made = s.Instantiate(template, new Vector3(1, 2, 0));
                // The maker writes after creation; the copy's first-frame step would win over this.
                journal.Add("made");
            };
        }));
        stage.Frames(1);
        Assert.Equal(new[] { "c:create", "c:enable", "made" }, journal);
        // The copy takes its name from the template, not from the object the recipe made.
        Assert.Equal("child", made!.Name);
        Assert.Equal(new Vector3(1, 2, 0), made.Position);

        journal.Clear();
        stage.Frames(1);
        Assert.Equal(new[] { "c:first", "c:frame", "c:late" }, journal);
    }

    [Fact]
    public void First_frame_value_wins_over_what_the_maker_wrote()
    {
        var template = new Template("piece", s =>
        {
            var o = s.CreateObject("piece");
            o.Add<FirstFrameWriter>();
            return o;
        });
        FirstFrameWriter? piece = null;
        var stage = new TestScene(s => s.CreateObject("maker").Add<Probe>(p => p.OnFrameDo = _ =>
        {
            if (piece != null) return;
            piece = s.Instantiate(template, Vector3.Zero).GetComponent<FirstFrameWriter>()!;
            // Written in frame 1, after creation; frame 2 runs OnFirstFrame, which replaces 5 with
            // 42.
            piece.Value = 5;
        }));
        stage.Frames(2);
        Assert.Equal(42, piece!.Value);
    }

    private sealed class FirstFrameWriter : Component
    {
        public int Value;
        protected override void OnFirstFrame() => Value = 42;
    }

    [Fact]
    public void Removal_takes_effect_at_the_end_of_the_frame_and_runs_disable_then_removed()
    {
        var journal = new List<string>();
        SceneObject victim = null!;
        var stage = new TestScene(s =>
        {
            // victim is still null here, but the lambda reads the variable only when a frame runs.
            s.CreateObject("killer").Add<Probe>(p => p.OnFrameDo = _ => s.Remove(victim));
            victim = s.CreateObject("victim");
            victim.Tag = "virus";
            victim.Add<Probe>(p => { p.Journal = journal; p.Label = "v"; });
            s.CreateObject("child", victim).Add<Probe>(p => { p.Journal = journal; p.Label = "kid"; });
        });
        journal.Clear();
        stage.Frames(1);
        // Still stepped in the frame it was removed in, gone afterwards, children with it.
        Assert.Contains("v:late", journal);
        Assert.Equal(new[] { "v:disable", "v:removed", "kid:disable", "kid:removed" }, journal.SkipWhile(j => !j.EndsWith("disable")).ToArray());
        Assert.True(victim.IsRemoved);
        Assert.Null(stage.Scene.FindWithTag("virus"));
        journal.Clear();
        // The killer asks again to remove the victim in this frame, and the repeated removal must
        // add no steps.
        stage.Frames(1);
        Assert.Empty(journal);
    }

    [Fact]
    public void Delayed_removal_waits_for_its_time()
    {
        SceneObject target = null!;
        var stage = new TestScene(s => target = s.CreateObject("t"));
        stage.Scene.Remove(target, 0.5f);
        // Checks after 29 and 31 frames bracket the half second without pinning the exact frame,
        // so rounding in the summed time cannot decide the result.
        stage.Frames(29);
        Assert.False(target.IsRemoved);
        stage.Frames(2);
        Assert.True(target.IsRemoved);
    }

    [Fact]
    public void Disabling_and_deactivating_stop_steps_and_raise_events()
    {
        var journal = new List<string>();
        Probe probe = null!;
        SceneObject parent = null!;
        var stage = new TestScene(s =>
        {
            parent = s.CreateObject("parent");
            probe = s.CreateObject("child", parent).Add<Probe>(p => { p.Journal = journal; p.Label = "p"; });
        });
        stage.Frames(1);
        journal.Clear();

        probe.Enabled = false;
        stage.Frames(1);
        probe.Enabled = true;
        parent.SetActive(false);
        Assert.False(probe.Owner.ActiveInHierarchy);
        Assert.True(probe.Owner.ActiveSelf);
        stage.Frames(1);
        parent.SetActive(true);
        stage.Frames(1);
        // The two frames with the probe off add nothing. The first-frame step ran before the
        // journal was cleared, and enabling does not repeat it.
        Assert.Equal(new[] { "p:disable", "p:enable", "p:disable", "p:enable", "p:frame", "p:late" }, journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_when_first_activated()
    {
        var journal = new List<string>();
        SceneObject hidden = null!;
        var stage = new TestScene(s =>
        {
            hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            hidden.Add<Probe>(p => { p.Journal = journal; p.Label = "h"; });
        });
        stage.Frames(2);
        Assert.Empty(journal);
        // Activation runs creation inside this call, without waiting for a frame.
        hidden.SetActive(true);
        Assert.Equal(new[] { "h:create", "h:enable" }, journal);
        stage.Frames(1);
        Assert.Equal(new[] { "h:create", "h:enable", "h:first", "h:frame", "h:late" }, journal);
    }

    [Fact]
    public void Quit_runs_every_quit_step_once_and_stops_the_scene()
    {
        var journal = new List<string>();
        var stage = new TestScene(s => s.CreateObject("a").Add<Probe>(p => { p.Journal = journal; p.Label = "a"; }));
        stage.Frames(1);
        stage.Scene.Quit();
        stage.Scene.Quit();
        // Only entries equal to a:quit are counted, so the earlier steps in the journal do not
        // matter.
        Assert.Single(journal, "a:quit");
        Assert.Throws<InvalidOperationException>(() => stage.Scene.Step(TestScene.Frame));
    }
}
