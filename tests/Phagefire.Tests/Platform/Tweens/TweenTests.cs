/*
 * Steps a scene frame by frame and checks where tweened objects stand, when their tweens end and
 * whether completion calls run. A test starts tweens on the stage's target or on objects it
 * creates, advances a counted number of frames and reads the object back. At 60 frames a second, a
 * tween of 1 s ends on frame 60 and one of 0.5 s on frame 30. Tests that predict a midpoint ask
 * for linear easing, since a tween without a choice eases out exponentially. xunit builds a new
 * instance for each case, so cases share no stage.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Tweens;

public class TweenTests
{
    private readonly TweenStage _stage = new();
    private SceneObject Target => _stage.Target;

    [Theory]
    [InlineData("move", 110f, 40f, 0f)]
    [InlineData("moveLocal", 10f, -10f, 3f)]
    [InlineData("scale", 3f, 0.5f, 1f)]
    public void ReachesTheEndValueExactlyAtTheEndTime(string property, float x, float y, float z)
    {
        // Under a moved, scaled parent, so world and local values differ.
        var parent = _stage.Scene.CreateObject("parent");
        parent.LocalPosition = new Vector3(100f, 50f, 0f);
        // With this offset and scale, the world end (110, 40) of the "move" case is (5, -5) in
        // local terms, so a mix-up of the two spaces would show.
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        Target.SetParent(parent);
        // Read after parenting, so that it is the place the tween really sets out from.
        var start = Read(property);
        var to = new Vector3(x, y, z);
        var tween = Start(property, to, 1f).Ease("linear");

        _stage.Frames(30);
        VectorAssert.Near(Vector3.Lerp(start, to, 0.5f), Read(property));
        _stage.Frames(29);
        // Frame 59 must still fall short and frame 60 must land. The end is compared without
        // tolerance, so the tween has to write the end value itself and not a sum of small steps.
        Assert.NotEqual(to, Read(property));
        Assert.False(tween.IsDone);
        _stage.Frames(1);
        Assert.Equal(to, Read(property));
        Assert.True(tween.IsDone);
        Assert.Equal(0, _stage.Tweens.CountOn(Target));
    }

    [Fact]
    public void DelayDefersTheStartValueRead()
    {
        var tween = _stage.Tweens.MoveLocal(Target, new Vector3(10f, 0f, 0f), 1f).Delay(0.5f).Ease("linear");
        _stage.Frames(10);
        // Frame 10 of a delay of 30 frames. The tween must take this value as its start, although
        // it was created while the target stood elsewhere.
        Target.LocalPosition = new Vector3(4f, 0f, 0f);
        _stage.Frames(10);
        Assert.Equal(new Vector3(4f, 0f, 0f), Target.LocalPosition);
        // A tween still waiting out its delay already counts as being on its object.
        Assert.Equal(1, _stage.Tweens.CountOn(Target));

        _stage.Frames(40); // 0.5 s of delay, then half of the tween
        // Frame 60 is 30 frames of delay and 30 of movement: halfway from 4 to 10 is 7. A start
        // read at creation, from 0, would give 5.
        VectorAssert.Near(new Vector3(7f, 0f, 0f), Target.LocalPosition);
        _stage.Frames(30);
        Assert.Equal(new Vector3(10f, 0f, 0f), Target.LocalPosition);
        Assert.True(tween.IsDone);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0f, 1)]
    public void CompletionRunsOnceAfterTheEndValueIsWritten(float time, int framesToEnd)
    {
        var to = new Vector3(5f, 6f, 0f);
        var seen = new List<Vector3>();
        // Records the position and not just a count, which proves that the end value is in place
        // before the call is made.
        _stage.Tweens.Move(Target, to, time).OnComplete(() => seen.Add(Target.Position));

        // For the zero time this steps no frames, so the empty list shows that such a tween
        // completes on its first frame and not inside Move.
        _stage.Frames(framesToEnd - 1);
        Assert.Empty(seen);
        _stage.Frames(1);
        Assert.Equal([to], seen);
        // Further frames would bring out a second completion call.
        _stage.Frames(30);
        Assert.Single(seen);
    }

    [Theory]
    [InlineData("tween")]
    [InlineData("object")]
    [InlineData("removal")]
    public void KilledTweensStopWhereTheyStandWithoutCompleting(string how)
    {
        bool completed = false;
        var tween = _stage.Tweens.MoveLocal(Target, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completed = true);
        _stage.Frames(30);
        var reached = Target.LocalPosition;

        switch (how)
        {
            case "tween": tween.Kill(); break;
            case "object": _stage.Tweens.Kill(Target); break;
            case "removal":
                // Removal lands at the end of the frame, after that frame's tween step.
                _stage.Scene.Remove(Target);
                _stage.Frames(1);
                // The tween still moved the target during that last frame, so the resting place
                // has to be read again.
                reached = Target.LocalPosition;
                break;
        }
        _stage.Frames(60);

        Assert.Equal(reached, Target.LocalPosition);
        // Keeps the check above meaningful: a tween already at its end would stand still without
        // being killed.
        Assert.NotEqual(new Vector3(10f, 0f, 0f), reached);
        Assert.True(tween.IsDone);
        Assert.False(completed);
        Assert.Equal(0, _stage.Tweens.CountOn(Target));
    }

    [Theory]
    [InlineData("a frame after it ended")]
    [InlineData("in its completion call")]
    [InlineData("in the frame it was killed")]
    public void A_tween_started_over_runs_as_a_new_one_with_nothing_of_its_last_run(string when)
    {
        var first = new Vector3(10f, 0f, 0f);
        var second = new Vector3(10f, 20f, 0f);
        int firstCompletions = 0;
        Tween? again = null;
        // 0.5 s out and 0.5 s back make 60 frames, so the run completes on frame 60. Easing, loop
        // and completion call are all set to something the second run must not inherit.
        var tween = _stage.Tweens.Move(Target, first, 0.5f).Ease("easeInQuad").Loop(LoopType.PingPong, 1);
        tween.OnComplete(() =>
        {
            firstCompletions++;
            if (when == "in its completion call") again = _stage.Tweens.Again(tween, second, 0.5f).Ease("linear");
        });
        switch (when)
        {
            case "a frame after it ended": _stage.Frames(61); break;
            case "in its completion call": _stage.Frames(60); break;
            case "in the frame it was killed": _stage.Frames(10); tween.Kill(); break;
        }
        var start = Target.Position;
        // In the completion case the callback has already restarted the tween, and a second call
        // would be refused because it is running again.
        again ??= _stage.Tweens.Again(tween, second, 0.5f).Ease("linear");
        // The same object is reused, so anyone who still holds the old reference now sees the new
        // run.
        Assert.Same(tween, again);

        // One step a frame from where the object stood, no loop back, and the old completion call gone.
        _stage.Frames(15);
        VectorAssert.Near(Vector3.Lerp(start, second, 0.5f), Target.Position);
        _stage.Frames(15);
        Assert.Equal(second, Target.Position);
        Assert.True(again.IsDone);
        // A loop left over from the first run would carry the target back during these frames.
        _stage.Frames(30);
        Assert.Equal(second, Target.Position);
        // The count stays at one although the tween has ended twice, because starting over drops
        // the old callback. A killed run never made the call.
        Assert.Equal(when == "in the frame it was killed" ? 0 : 1, firstCompletions);
        Assert.Equal(0, _stage.Tweens.CountOn(Target));
    }

    [Fact]
    public void Only_a_finished_tween_starts_over()
    {
        var tween = _stage.Tweens.Move(Target, new Vector3(1f, 0f, 0f), 1f);
        // The tween has not been stepped or killed, so it still counts as running.
        Assert.Throws<InvalidOperationException>(() => _stage.Tweens.Again(tween, Vector3.Zero, 1f));
    }

    [Theory]
    [InlineData("scale")]
    [InlineData("rotation")]
    public void PunchShakesAndReturnsExactlyToTheStart(string property)
    {
        // The resting values are neither scale 1 nor angle 0, so a punch that reset to defaults
        // instead of returning to its start would fail.
        Target.LocalScale = new Vector3(2f, 2f, 1f);
        Target.LocalRotation = 30f;
        var startScale = Target.LocalScale;
        // On linear time the frames see the whole swing; the default eases it out (below).
        var tween = (property == "scale"
            ? _stage.Tweens.PunchScale(Target, new Vector3(0.5f, 0.5f, 0f), 0.5f)
            : _stage.Tweens.PunchRotation(Target, 15f, 0.5f)).Ease("linear");
        float amount = property == "scale" ? 0.5f : 15f;
        float Offset() => property == "scale" ? Target.LocalScale.X - 2f : Target.LocalRotation - 30f;

        float largest = 0f;
        // 0.5 s is 30 frames, so these 29 cover the swing up to the last frame before the end.
        for (int i = 0; i < 29; i++)
        {
            _stage.Frames(1);
            largest = MathF.Max(largest, MathF.Abs(Offset()));
        }
        // The swing must reach at least half the amount and never exceed it: for rotation, between
        // 7.5 and 15 degrees.
        Assert.InRange(largest, amount * 0.5f, amount);
        _stage.Frames(1);
        Assert.True(tween.IsDone);
        // Exact equality again: the start has to be written back on the last frame, not merely
        // approached.
        Assert.Equal(startScale, Target.LocalScale);
        Assert.Equal(30f, Target.LocalRotation);
    }

    [Theory]
    [InlineData("scale")]
    [InlineData("rotation")]
    public void With_reduced_motion_a_punch_holds_still_for_its_whole_time_and_then_completes(string property)
    {
        _stage.Scene.ReducedMotion = true;
        Target.LocalScale = new Vector3(2f, 2f, 1f);
        Target.LocalRotation = 30f;
        // The control: an ordinary move of the same length shows that time still runs and that
        // only the punch is held.
        var mover = _stage.Scene.CreateObject("mover");
        var move = _stage.Tweens.Move(mover, new Vector3(1f, 0f, 0f), 0.5f);
        bool completed = false;
        var punch = (property == "scale"
            ? _stage.Tweens.PunchScale(Target, new Vector3(0.5f, 0.5f, 0f), 0.5f)
            : _stage.Tweens.PunchRotation(Target, 15f, 0.5f)).OnComplete(() => completed = true);
        for (int i = 0; i < 29; i++)
        {
            _stage.Frames(1);
            Assert.Equal(new Vector3(2f, 2f, 1f), Target.LocalScale);
            Assert.Equal(30f, Target.LocalRotation);
        }
        Assert.False(completed);
        // Other tweens move as ever, and the punch ends on the frame it would have.
        Assert.NotEqual(Vector3.Zero, mover.Position);
        _stage.Frames(1);
        Assert.True(completed && punch.IsDone && move.IsDone);
    }

    [Fact]
    public void A_punch_given_no_easing_eases_out_exponentially_like_every_tween()
    {
        var plain = _stage.Scene.CreateObject("plain");
        var expo = _stage.Scene.CreateObject("expo");
        var linear = _stage.Scene.CreateObject("linear");
        _stage.Tweens.PunchScale(plain, new Vector3(0.5f), 0.5f);
        _stage.Tweens.PunchScale(expo, new Vector3(0.5f), 0.5f).Ease("easeOutExpo");
        _stage.Tweens.PunchScale(linear, new Vector3(0.5f), 0.5f).Ease("linear");
        bool differsFromLinear = false;
        for (int i = 0; i < 30; i++)
        {
            _stage.Frames(1);
            Assert.Equal(expo.LocalScale, plain.LocalScale);
            // Gathered over all frames, since two different curves may still meet on a single one,
            // such as the last, where both are back at rest.
            differsFromLinear |= linear.LocalScale != plain.LocalScale;
        }
        Assert.True(differsFromLinear);
    }

    /// <summary>
    /// The count is the number of extra runs after the first, and -1 loops without end. A run is 60
    /// frames, so PingPong with 2 at frame 150 is halfway through its third run, going out again,
    /// at 5. Endless PingPong at 570 is halfway through its tenth, coming back, also at 5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1, 90, 5f, false)]
    [InlineData(LoopType.Restart, 1, 120, 10f, true)]
    [InlineData(LoopType.PingPong, 1, 60, 10f, false)]
    [InlineData(LoopType.PingPong, 1, 90, 5f, false)]
    [InlineData(LoopType.PingPong, 1, 120, 0f, true)]
    [InlineData(LoopType.PingPong, 2, 150, 5f, false)]
    [InlineData(LoopType.PingPong, -1, 570, 5f, false)]
    [InlineData(LoopType.Restart, -1, 630, 5f, false)]
    public void LoopsReplayAndCompleteAfterTheLast(LoopType type, int count, int frames, float expectedX, bool done)
    {
        int completions = 0;
        var tween = _stage.Tweens.MoveLocal(Target, new Vector3(10f, 0f, 0f), 1f).Ease("linear").Loop(type, count)
            .OnComplete(() => completions++);

        _stage.Frames(frames);

        Assert.Equal(expectedX, Target.LocalPosition.X, 1e-3f);
        Assert.Equal(done, tween.IsDone);
        Assert.Equal(done ? 1 : 0, completions);
    }

    [Fact]
    public void TweensOfTheSamePropertyBothRunAndTheLaterWritesLast()
    {
        var first = _stage.Tweens.MoveLocal(Target, new Vector3(10f, 0f, 0f), 1f);
        var second = _stage.Tweens.MoveLocal(Target, new Vector3(0f, 10f, 0f), 1f);
        Assert.Equal(2, _stage.Tweens.CountOn(Target));

        _stage.Frames(60);

        Assert.True(first.IsDone && second.IsDone);
        // Each tween writes the whole vector, so the X of 10 from the first is overwritten and not
        // blended in.
        Assert.Equal(new Vector3(0f, 10f, 0f), Target.LocalPosition);
    }

    [Fact]
    public void UnknownEasingThrowsAtTheEaseCall()
    {
        var tween = _stage.Tweens.Move(Target, Vector3.One, 1f);
        // The name is checked when it is given, so a misspelling surfaces at the caller and not in
        // some later frame.
        var error = Assert.Throws<ArgumentException>(() => tween.Ease("easeOutWobble"));
        Assert.Contains("easeOutWobble", error.Message);
    }

    /// <summary>
    /// Start and Read must pair each name with the same property; "scale" takes the default arm in
    /// both.
    /// </summary>
    private Tween Start(string property, Vector3 to, float time) => property switch
    {
        "move" => _stage.Tweens.Move(Target, to, time),
        "moveLocal" => _stage.Tweens.MoveLocal(Target, to, time),
        _ => _stage.Tweens.Scale(Target, to, time),
    };

    private Vector3 Read(string property) => property switch
    {
        "move" => Target.Position,
        "moveLocal" => Target.LocalPosition,
        _ => Target.LocalScale,
    };
}
