/*
 * Pins down when contact events fire, in what order and for whom. The contact tests place circles
 * with AddCircle, attach a ContactRecorder through Recording and compare the shared log with exact
 * lines, so order counts as much as content. ContactCount is checked beside the log because
 * objects that are removed or no longer live drop out of it without an end event. Objects are
 * changed between frames or from inside handlers, and the log shows which changes take effect at
 * once.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Physics;

public class ContactEventTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty each
    /// time.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void Begin_goes_once_to_both_sides_in_creation_order_and_end_on_separation()
    {
        // A switched-off component still hears its object's contacts.
        var switchedOff = new List<string>();
        SceneObject a = null!;
        var bare = new TestScene(s =>
        {
            var hub = s.AddCircle("hub", 0f, 0f).Recording(_log);
            hub.Add<ContactRecorder>(r => { r.Log = switchedOff; r.Enabled = false; });
            a = s.AddCircle("a", 0.5f, 0f).Recording(_log);
            s.AddCircle("b", -0.5f, 0f).Recording(_log);   // touches a exactly: no contact there
        });

        bare.Frames(4);
        // Four frames of unbroken overlap still give one begin for each side.
        Assert.Equal(new[] { "hub begin a", "a begin hub", "hub begin b", "b begin hub" }, _log);
        Assert.Equal(2, bare.Scene.Physics.ContactCount);

        a.Position = new Vector3(3f, 0f, 0f);
        bare.Frames(2);
        // The first four lines are the begins checked above.
        Assert.Equal(new[] { "hub end a", "a end hub" }, _log.Skip(4));
        Assert.Equal(1, bare.Scene.Physics.ContactCount);
        // The disabled recorder sits on the hub, so it must have heard exactly the events in which
        // the hub is the one told.
        Assert.Equal(_log.Where(line => line.StartsWith("hub ")), switchedOff);
    }

    [Fact]
    public void A_body_moving_through_another_begins_then_ends()
    {
        SceneObject mover = null!;
        var bare = new TestScene(s =>
        {
            s.AddCircle("target", 0f, 0f).Recording(_log);
            // The mover has no recorder, so each event adds a single line, the target's.
            mover = s.AddCircle("mover", -2.9f, 0f);
            // Velocity is in units a second, so dividing by the frame length makes the step
            // exactly one unit.
            mover.Add<Body>(b => b.Velocity = new Vector2(1f / TestScene.Frame, 0f));   // one unit a frame
        });

        var logAfterFrame = new List<int>();
        for (int frame = 1; frame <= 5; frame++)
        {
            bare.Frames();
            logAfterFrame.Add(_log.Count);
        }

        // At x = -1.9, -0.9, 0.1, 1.1, 2.1: in contact on frames 2 and 3.
        Assert.Equal(new[] { 0, 1, 1, 2, 2 }, logAfterFrame);
        Assert.Equal(new[] { "target begin mover", "target end mover" }, _log);
        Assert.Equal(2.1f, mover.Position.X, 4);
    }

    [Fact]
    public void Only_live_bodies_move()
    {
        SceneObject moving = null!, disabled = null!, underInactive = null!;
        var bare = new TestScene(s =>
        {
            moving = s.CreateObject("moving");
            moving.Add<Body>(b => b.Velocity = new Vector2(3f, -6f));
            disabled = s.CreateObject("disabled");
            disabled.Add<Body>(b => { b.Velocity = Vector2.One; b.Enabled = false; });
            var parent = s.CreateObject("parent");
            // The child's own active flag is left alone; an inactive parent is enough to keep its
            // body still.
            parent.SetActive(false);
            underInactive = s.CreateObject("child", parent);
            underInactive.Add<Body>(b => b.Velocity = Vector2.One);
        });

        bare.Frames(6);

        // 6 frames are 0.1 s, so the body moves 0.3 along x and -0.6 along y.
        Assert.Equal(3f * 6 * TestScene.Frame, moving.Position.X, 4);
        Assert.Equal(-6f * 6 * TestScene.Frame, moving.Position.Y, 4);
        Assert.Equal(Vector3.Zero, disabled.Position);
        Assert.Equal(Vector3.Zero, underInactive.Position);
    }

    [Fact]
    public void Handlers_may_remove_deactivate_and_create_objects()
    {
        SceneObject c = null!;
        var bare = new TestScene(s =>
        {
            s.AddCircle("hub", 0f, 0f).Recording(_log, (self, other) =>
            {
                // Removal takes effect at the end of the frame, so b is still told of the hub.
                // SetActive(false) on the next line acts at once, so c is not.
                if (other.Owner.Name == "b") self.Scene.Remove(other.Owner);
                if (other.Owner.Name == "c") other.Owner.SetActive(false);
                // The handler runs for each begin on the hub; the lookup keeps d from being made
                // more than once.
                if (self.Scene.FindByName("d") == null) self.Scene.AddCircle("d", 0.2f, 0f).Recording(_log);
            });
            s.AddCircle("b", 0.6f, 0f).Recording(_log);
            c = s.AddCircle("c", -0.6f, 0f).Recording(_log);
        });

        bare.Frames();
        // c was deactivated before its turn; d, made during the step, waits for the next one.
        Assert.Equal(new[] { "hub begin b", "b begin hub", "hub begin c" }, _log);
        Assert.Equal(1, bare.Scene.Physics.ContactCount);   // b's pairs went with it at the end of the frame

        _log.Clear();
        bare.Frames();
        // The removed and the inactive object leave without end events.
        Assert.Equal(new[] { "hub begin d", "d begin hub" }, _log);
        Assert.Equal(1, bare.Scene.Physics.ContactCount);

        _log.Clear();
        // At -0.6, c overlaps both the hub, 0.6 away, and d, 0.8 away, so two pairs begin in the
        // coming step.
        c.SetActive(true);
        bare.Frames();
        // The hub turns c off again at once: c hears nothing more this step, d still hears of c.
        Assert.Equal(new[] { "hub begin c", "d begin c" }, _log);
    }

    public enum Liveness { ObjectInactive, ParentInactive, ColliderDisabled }

    [Theory]
    [InlineData(Liveness.ObjectInactive)]
    [InlineData(Liveness.ParentInactive)]
    [InlineData(Liveness.ColliderDisabled)]
    public void A_collider_that_is_not_live_has_no_contacts_and_leaves_without_an_end(Liveness how)
    {
        SceneObject target = null!;
        var bare = new TestScene(s =>
        {
            s.AddCircle("probe", 0f, 0f).Recording(_log);
            // The holder gives the ParentInactive case a parent to switch off.
            target = s.AddCircle("target", 0.2f, 0f, parent: s.CreateObject("holder"));
            // The mask 1 << 4 below picks this layer, so the query is not answered by the probe,
            // which its circle also overlaps.
            target.Layer = 4;
        });
        void SetLive(bool live)
        {
            if (how == Liveness.ObjectInactive) target.SetActive(live);
            else if (how == Liveness.ParentInactive) target.Parent!.SetActive(live);
            else target.GetComponent<CircleCollider>()!.Enabled = live;
        }

        SetLive(false);
        bare.Frames(2);
        Assert.Empty(_log);
        Assert.Equal(0, bare.Scene.Physics.ContactCount);
        Assert.Null(bare.Scene.Physics.OverlapCircle(new Vector2(0.2f, 0f), 0.1f, 1 << 4));

        SetLive(true);
        bare.Frames();
        // The contact has begun by now, so this checks that a collider going out of play drops its
        // pair and writes no end line.
        SetLive(false);
        bare.Frames();
        Assert.Equal(new[] { "probe begin target" }, _log);
        Assert.Equal(0, bare.Scene.Physics.ContactCount);
    }

    [Fact]
    public void An_object_never_touches_itself_or_its_ancestors_but_siblings_touch()
    {
        var bare = new TestScene(s =>
        {
            var ship = s.AddCircle("ship", 0f, 0f).Recording(_log);
            // A second collider on the ship overlaps the ship's own circle, which would log a
            // contact if an object could touch itself.
            ship.Add<BoxCollider>();
            var gun = s.AddCircle("gun", 0f, 0f, parent: ship).Recording(_log);
            s.AddCircle("muzzle", 0f, 0f, parent: gun).Recording(_log);
            s.AddCircle("shield", 0f, 0f, parent: ship).Recording(_log);
        });

        bare.Frames();

        // The ship is an ancestor of the other three and the gun is the muzzle's parent, which
        // rules out those pairs. The shield is the gun's sibling and no ancestor of the muzzle, so
        // it touches both.
        Assert.Equal(new[] { "gun begin shield", "shield begin gun", "muzzle begin shield", "shield begin muzzle" }, _log);
    }
}
