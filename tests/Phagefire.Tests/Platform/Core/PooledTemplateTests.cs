/*
 * Checks how pooled templates reuse removed objects: a copy removed from a scene is kept and
 * handed out again by a later Instantiate. Removal takes effect when a frame runs, so tests step a
 * frame between removing a copy and expecting it back. A journal shared by a copy's probes records
 * resets and life-cycle steps in order, and FreeCountIn and MostInPlay give the pool's numbers for
 * a scene. Further tests cover reloads, copies made ahead, templates built on others, and two
 * scenes sharing one template.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class PooledTemplateTests
{
    /// <summary>
    /// The first function builds a new copy and the second resets one before it is handed out. The
    /// probes all write to the same journal, so the order of steps across objects can be checked.
    /// </summary>
    private static Template ShotTemplate(List<string> journal) => Template.Pooled("shot", s =>
    {
        var root = s.CreateObject("shot");
        root.Add<Probe>(p => { p.Journal = journal; p.Label = "root"; });
        for (int i = 0; i < 2; i++)
        {
            var part = s.CreateObject("part", root);
            // Each copy has two tagged parts, so a search for the tag finds two objects per copy
            // in play.
            part.Tag = "bullet";
            part.Add<Probe>(p => { p.Journal = journal; p.Label = "part"; });
        }
        return root;
    }, root =>
    {
        // Put the parts back where the recipe puts them.
        for (int i = 0; i < root.ChildCount; i++) root.GetChild(i).LocalPosition = new Vector3(i, 0, 0);
        journal.Add("reset");
    });

    [Fact]
    public void A_removed_copy_comes_back_whole_reset_and_with_fresh_steps()
    {
        var journal = new List<string>();
        var template = ShotTemplate(journal);
        var stage = new TestScene();
        var first = stage.Scene.Instantiate(template, new Vector3(1, 1, 0));
        stage.Frames(1);
        var part = first.GetChild(1);
        part.LocalPosition = new Vector3(5, 5, 0);
        // The part is removed on its own, ahead of its root, to show that a reused copy gets back
        // even the pieces it had lost.
        stage.Scene.Remove(part);
        stage.Frames(1);
        Assert.True(part.IsRemoved);
        Assert.Single(stage.Scene.FindAllWithTag("bullet"));

        stage.Scene.Remove(first);
        stage.Frames(1);
        Assert.True(first.IsRemoved);
        Assert.Equal(1, template.FreeCountIn(stage.Scene));
        Assert.Empty(stage.Scene.FindAllWithTag("bullet"));

        journal.Clear();
        var again = stage.Scene.Instantiate(template, new Vector3(-2, 3, 0));
        Assert.Same(first, again);
        Assert.Equal(0, template.FreeCountIn(stage.Scene));
        // The root and the part removed earlier are both live again straight after Instantiate,
        // without a frame in between.
        Assert.False(again.IsRemoved || part.IsRemoved);
        Assert.Equal(new Vector3(-2, 3, 0), again.Position);
        // Part 1 was moved to (5, 5, 0); the reset puts it back at its index, (1, 0, 0).
        Assert.Equal(new Vector3(1, 0, 0), part.LocalPosition);
        Assert.Equal(2, stage.Scene.FindAllWithTag("bullet").Count);
        // Reset first, then the creation steps of every part, as for a new copy.
        Assert.Equal(new[] { "reset", "root:create", "root:enable", "part:create", "part:enable", "part:create", "part:enable" }, journal);
        journal.Clear();
        stage.Frames(1);
        // The first-frame step runs again for a reused copy, so components can rely on it at each
        // new life.
        Assert.Equal(new[] { "root:first", "part:first", "part:first" }, journal.Where(j => j.EndsWith("first")));
    }

    [Fact]
    public void A_reload_keeps_the_copies_of_templates_made_from_in_the_last_three_levels_and_lets_the_others_go()
    {
        var journal = new List<string>();
        var shots = ShotTemplate(journal);
        var sparks = Template.Pooled("spark", s => s.CreateObject("spark"), _ => { });
        var stage = new TestScene();
        stage.Scene.Instantiate(shots, Vector3.Zero);
        stage.Scene.Instantiate(sparks, Vector3.Zero);
        stage.Frames(1);
        // The load is followed by a frame, so that it has taken place before the counts are read.
        void NextLevel()
        {
            stage.Scene.LoadScene(0);
            stage.Frames(1);
        }

        // Both were made from in the first level: the reload keeps both copies.
        NextLevel();
        Assert.Equal((1, 1), (shots.FreeCountIn(stage.Scene), sparks.FreeCountIn(stage.Scene)));

        // The next levels make shots only: the sparks' copy is kept through two of them and goes with the third.
        for (int level = 2; level <= 4; level++)
        {
            var shot = stage.Scene.Instantiate(shots, Vector3.Zero);
            Assert.Equal(0, shots.FreeCountIn(stage.Scene));
            stage.Frames(1);
            NextLevel();
            // Sparks were last used in level 1. The reloads after levels 2 and 3 still keep their
            // copy, and the one after level 4, the third level without them, drops it.
            Assert.Equal((1, level < 4 ? 1 : 0), (shots.FreeCountIn(stage.Scene), sparks.FreeCountIn(stage.Scene)));
            // The same object comes back after the reload. It is then removed again so that the
            // next round finds it free.
            Assert.Same(shot, stage.Scene.Instantiate(shots, Vector3.Zero));
            stage.Scene.Remove(shot);
            stage.Frames(1);
        }

        // Made from again, a forgotten template starts a new copy.
        var spark = stage.Scene.Instantiate(sparks, Vector3.Zero);
        stage.Frames(1);
        NextLevel();
        Assert.Equal(1, sparks.FreeCountIn(stage.Scene));
        // The copy made after the old one was dropped is pooled like any other and survives the
        // reload.
        Assert.Same(spark, stage.Scene.Instantiate(sparks, Vector3.Zero));
    }

    [Fact]
    public void Copies_kept_ready_run_no_step_until_taken_and_the_most_in_play_counts_only_copies_in_play()
    {
        var journal = new List<string>();
        var template = ShotTemplate(journal);
        var stage = new TestScene();
        var three = Enumerable.Range(0, 3).Select(_ => stage.Scene.Instantiate(template, Vector3.Zero)).ToList();
        stage.Frames(1);
        foreach (var copy in three) stage.Scene.Remove(copy);
        stage.Frames(1);
        var inPlay = stage.Scene.Instantiate(template, Vector3.Zero);
        stage.Frames(1);
        // Three copies were in play together earlier, and the single one now does not lower that
        // peak.
        Assert.Equal(3, stage.Scene.MostInPlay(template));

        journal.Clear();
        // One copy is in play and two are free, so three more are made: the number asked for
        // counts free copies only.
        stage.Scene.KeepReady(template, 5);
        stage.Frames(1);
        Assert.Equal(5, template.FreeCountIn(stage.Scene));
        // The copy in play steps its frames; those made ahead neither started nor ended.
        Assert.All(journal, j => Assert.True(j.EndsWith(":frame") || j.EndsWith(":late"), j));
        // Just the two parts of the copy in play are found; copies waiting in the pool stay out of
        // tag searches.
        Assert.Equal(2, stage.Scene.FindAllWithTag("bullet").Count);
        // Six copies exist now, but the peak stays at three because those made ahead have not been
        // in play.
        Assert.Equal(3, stage.Scene.MostInPlay(template));
        // Enough are kept: nothing more is made.
        stage.Scene.KeepReady(template, 4);
        Assert.Equal(5, template.FreeCountIn(stage.Scene));

        // Taken, a copy made ahead starts as a new copy does.
        journal.Clear();
        var taken = stage.Scene.Instantiate(template, new Vector3(1, 2, 0));
        Assert.Equal(new[] { "reset", "root:create", "root:enable", "part:create", "part:enable", "part:create", "part:enable" }, journal);
        Assert.Equal((4, new Vector3(1, 2, 0)), (template.FreeCountIn(stage.Scene), taken.Position));
        stage.Frames(1);
        // The root and two parts of the taken copy start here. The other copy had its first frame
        // before the journal was cleared.
        Assert.Equal(3, journal.Count(j => j.EndsWith(":first")));
        Assert.Equal(4, stage.Scene.FindAllWithTag("bullet").Count);
        Assert.False(inPlay.IsRemoved);

        // A template that is not pooled has nowhere to keep copies, so the request is refused.
        Assert.Throws<ArgumentException>(() => stage.Scene.KeepReady(new Template("plain", s => s.CreateObject("plain")), 1));
    }

    [Fact]
    public void A_copy_a_recipe_starts_from_counts_in_play_as_the_recipe_s_own()
    {
        var plain = ShotTemplate(new List<string>());
        // This recipe starts from a copy of another pooled template and adds a child, which makes
        // the result the outer template's to keep.
        var dressed = Template.Pooled("dressed", s =>
        {
            var copy = s.Instantiate(plain, Vector3.Zero);
            s.CreateObject("ribbon", copy);
            return copy;
        }, _ => { });
        var stage = new TestScene();
        var two = new[] { stage.Scene.Instantiate(dressed, Vector3.Zero), stage.Scene.Instantiate(dressed, Vector3.Zero) };
        stage.Frames(1);
        foreach (var copy in two) stage.Scene.Remove(copy);
        stage.Frames(1);
        // After removal both copies are free under the dressed template and none under the plain
        // one, so a ribboned copy cannot be handed out as a plain shot.
        Assert.Equal((2, 0, 2), (stage.Scene.MostInPlay(dressed), plain.FreeCountIn(stage.Scene), dressed.FreeCountIn(stage.Scene)));
        // Each plain copy was the plain template's only while the recipe dressed it.
        Assert.Equal(1, stage.Scene.MostInPlay(plain));
    }

    [Fact]
    public void Copies_in_use_are_never_handed_out_twice()
    {
        var template = ShotTemplate(new List<string>());
        var stage = new TestScene();
        var a = stage.Scene.Instantiate(template, Vector3.Zero);
        var b = stage.Scene.Instantiate(template, Vector3.Zero);
        Assert.NotSame(a, b);
        stage.Scene.Remove(a);
        stage.Frames(1);
        var c = stage.Scene.Instantiate(template, Vector3.Zero);
        // The single free copy went to c, so the pool is empty and d has to be built anew.
        var d = stage.Scene.Instantiate(template, Vector3.Zero);
        Assert.Same(a, c);
        Assert.NotSame(b, d);
        Assert.NotSame(a, d);
    }

    [Fact]
    public void A_template_shared_by_two_scenes_hands_each_only_its_own_copies()
    {
        var template = ShotTemplate(new List<string>());
        var first = new TestScene();
        var second = new TestScene();
        var copy = first.Scene.Instantiate(template, Vector3.Zero);
        first.Scene.Remove(copy);
        first.Frames(1);
        var other = second.Scene.Instantiate(template, Vector3.Zero);
        // The free copy belongs to the first scene, so the second must build its own instead of
        // taking an object from elsewhere.
        Assert.NotSame(copy, other);
        Assert.Same(second.Scene, other.Scene);
        // The first scene's copy is still waiting for it, untouched by the other scene's request.
        Assert.Same(copy, first.Scene.Instantiate(template, Vector3.Zero));
    }

    [Fact]
    public void A_copy_taken_back_during_the_same_removals_is_in_the_scene_once()
    {
        var template = Template.Pooled("mover", s =>
        {
            var root = s.CreateObject("mover");
            root.Tag = "bullet";
            root.Add<CircleCollider>(c => c.Radius = 0.5f);
            // The constant speed makes a double registration visible, since a body stepped twice
            // would cover twice the distance.
            root.Add<Body>(b => b.Velocity = new Vector2(1f, 0f));
            return root;
        }, _ => { });
        var stage = new TestScene();
        var mover = stage.Scene.Instantiate(template, Vector3.Zero);
        // Removed after the mover in the same pass, it takes the just-kept mover back at once.
        var spawner = stage.Scene.CreateObject("spawner");
        spawner.Add<SpawnsWhenRemoved>(s => s.Spawn = () => stage.Scene.Instantiate(template, new Vector3(10f, 0f, 0f)));
        stage.Frames(1);
        // The order matters: the mover has to be in the pool already when the spawner's removal
        // asks for a copy.
        stage.Scene.Remove(mover);
        stage.Scene.Remove(spawner);
        stage.Frames(1);

        Assert.False(mover.IsRemoved);
        // Being kept and taken back within one pass must leave a single entry in the object list,
        // or the mover would be stepped twice.
        Assert.Single(stage.Scene.Objects, o => o == mover);
        Assert.Single(stage.Scene.FindAllWithTag("bullet"));
        stage.Frames(1);
        // The collider, too, must be registered once, and at the new place.
        Assert.Single(stage.Scene.Physics.OverlapCircleAll(new Vector2(10f, 0f), 1f));
        // Moved by one body, not two.
        Assert.Equal(10f + TestScene.Frame, mover.Position.X, 4);
    }

    /// <summary>
    /// Runs a given action from inside the removal pass, which is the moment at which the test
    /// needs the template used again.
    /// </summary>
    private sealed class SpawnsWhenRemoved : Component
    {
        public Action? Spawn;

        protected override void OnRemoved() => Spawn?.Invoke();
    }
}
