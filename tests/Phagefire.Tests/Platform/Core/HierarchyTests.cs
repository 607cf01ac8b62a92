/*
 * Checks how scene objects nest and how they are found. The first test follows one child's world
 * pose through a scaled and turned parent, back into local values and out to the root. The others
 * check child order, the ban on parent loops and lookup by tag.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class HierarchyTests
{
    /// <summary>
    /// Allows for rounding in the rotation maths, where exact equality could fail. A NaN distance
    /// fails too, since no less-than comparison with NaN is true.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void World_pose_composes_position_scale_and_rotation_through_parents()
    {
        var stage = new TestScene();
        var s = stage.Scene;
        var parent = s.CreateObject("parent");
        parent.Position = new Vector3(1, 1, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 90f;
        var child = s.CreateObject("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);

        // (1,0) scaled by 2 then turned a quarter counter-clockwise, from (1,1).
        Near(new Vector3(1, 3, 0), child.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.Scale);
        Assert.Equal(90f, child.Rotation);
        Assert.True(Vector2.Distance(new Vector2(-1, 0), child.Up) < 1e-5f);

        child.Position = new Vector3(1, 1, 0);
        Near(Vector3.Zero, child.LocalPosition);

        // With no parent left, local values must take over the world ones, so the parent's scale
        // of 2 and its 90 degrees move into the child.
        child.SetParent(null, keepWorldPose: true);
        Near(new Vector3(1, 1, 0), child.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.LocalScale);
        Assert.Equal(90f, child.Rotation);
    }

    [Fact]
    public void Children_by_index_and_parenting_rules()
    {
        var stage = new TestScene();
        var s = stage.Scene;
        var root = s.CreateObject("root");
        var a = s.CreateObject("a", root);
        var b = s.CreateObject("b", root);
        Assert.Same(a, root.GetChild(0));
        Assert.Same(b, root.GetChild(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(2));
        // a is already a child of root, so this would make a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(a));
    }

    [Fact]
    public void Finding_by_tag_sees_only_active_objects_in_creation_order()
    {
        var stage = new TestScene();
        var s = stage.Scene;
        var first = s.CreateObject("v1");
        var second = s.CreateObject("v2");
        var third = s.CreateObject("v3");
        // Tagged out of creation order, so that a search following the order of tagging would fail
        // here.
        third.Tag = "virus";
        first.Tag = "virus";
        second.Tag = "virus";
        Assert.Same(first, s.FindWithTag("virus"));
        first.SetActive(false);
        Assert.Same(second, s.FindWithTag("virus"));
        Assert.Equal(new[] { second, third }, s.FindAllWithTag("virus"));
        second.Tag = "bullet";
        Assert.Equal(new[] { third }, s.FindAllWithTag("virus"));
        Assert.Null(s.FindWithTag("ship"));
    }
}
