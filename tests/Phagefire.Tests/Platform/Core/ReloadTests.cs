/*
 * Checks what LoadScene does to a running scene. The builder given to TestScene runs once at the
 * start and again on a reload, so locals it captures count the builds and carry objects from one
 * to the next. LoadScene with a valid index is a request carried out at the end of the next frame,
 * which is why the reload tests step frames before they look at the outcome.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class ReloadTests
{
    [Fact]
    public void Reload_at_end_of_frame_rebuilds_everything_but_survivors()
    {
        int builds = 0;
        SceneObject? survivor = null;
        var stage = new TestScene(s =>
        {
            builds++;
            var o = s.CreateObject("level stuff");
            o.Tag = "virus";
            s.CreateObject("nested", o);
            // The variable outlives the first build, so the second one skips this and there is
            // still a single music object.
            if (survivor == null)
            {
                survivor = s.CreateObject("music");
                survivor.SurvivesReload = true;
            }
        });
        var first = stage.Scene.FindWithTag("virus")!;
        stage.Scene.LoadScene(0);
        Assert.False(first.IsRemoved);
        stage.Frames(1);

        Assert.Equal(2, builds);
        Assert.Equal(2, stage.Scene.LoadCount);
        Assert.True(first.IsRemoved);
        Assert.False(survivor!.IsRemoved);
        Assert.Single(stage.Scene.FindAllWithTag("virus"));
        // music was made last but now stands first: it kept its place while the other two were
        // removed and made anew behind it.
        Assert.Equal(new[] { "music", "level stuff", "nested" }, stage.Scene.Objects.Select(o => o.Name).ToArray());
    }

    [Fact]
    public void Reload_drops_pending_delayed_calls_of_removed_objects()
    {
        int calls = 0;
        var stage = new TestScene(s => s.CreateObject("timer").Add<Probe>());
        var timer = stage.Scene.ComponentsOf<Probe>().Single();
        // 0.1 s is about 6 frames at 60 a second, so the 20 frames below would reach the call if
        // it had outlived its object.
        timer.Invoke(() => calls++, 0.1f);
        stage.Scene.LoadScene(0);
        stage.Frames(20);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void The_main_camera_passes_to_the_next_live_one_and_a_reload_takes_the_new_scene_s()
    {
        var cameras = new List<Camera>();
        var stage = new TestScene(s =>
        {
            foreach (var name in new[] { "main", "spare" }) cameras.Add(s.CreateObject(name).Add<Camera>());
            s.CreateObject("after the cameras");
        });
        Assert.Same(cameras[0], stage.Scene.MainCamera);
        stage.Scene.Remove(cameras[0].Owner);
        stage.Frames(1);
        Assert.Same(cameras[1], stage.Scene.MainCamera);

        stage.Scene.LoadScene(0);
        stage.Frames(1);
        // The first build filled indexes 0 and 1 and the reload 2 and 3, so 2 is the new main
        // camera.
        Assert.Same(cameras[2], stage.Scene.MainCamera);
        Assert.False(cameras[2].Owner.IsRemoved);
    }

    [Fact]
    public void Loading_a_missing_scene_index_is_refused()
    {
        var stage = new TestScene();
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Scene.LoadScene(1));
    }
}
