/*
 * Checks that circle queries honour the layer mask and answer in creation order. The same query
 * goes through the list, first-hit, reused-list and count forms, which must agree.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Physics;

public class OverlapQueryTests
{
    [Theory]
    [InlineData(~0, "early,near,box")]
    [InlineData(1 << 3, "early")]
    [InlineData(1 << 5, "near")]
    [InlineData((1 << 5) | (1 << 8), "near,box")]
    [InlineData(1 << 7, "")]
    public void Overlap_queries_filter_by_layer_and_answer_in_creation_order(int layerMask, string expected)
    {
        var bare = new TestScene(s =>
        {
            s.AddCircle("off", 0f, 0f).SetActive(false);
            // At 0.9 it is still within the query radius plus its own, 0.5 + 0.5.
            s.AddCircle("early", 0.9f, 0f).Layer = 3;   // further than "near" but made first
            s.AddCircle("near", 0f, 0f).Layer = 5;
            s.AddCircle("far", 5f, 0f).Layer = 3;
            var box = s.CreateObject("box");
            box.Position = new Vector3(0f, -0.9f, 0f);
            box.Layer = 8;
            box.Add<BoxCollider>();
        });
        // Layer 3 is in the first two masks, so only being inactive keeps this object out of those
        // answers.
        foreach (var obj in bare.Scene.Objects) if (obj.Name == "off") obj.Layer = 3;
        var physics = bare.Scene.Physics;

        var all = physics.OverlapCircleAll(Vector2.Zero, 0.5f, layerMask).Select(c => c.Owner.Name);

        Assert.Equal(expected, string.Join(",", all));
        // Splitting an empty string gives one empty entry, which matches the fallback for no hit.
        Assert.Equal(expected.Split(',')[0], physics.OverlapCircle(Vector2.Zero, 0.5f, layerMask)?.Owner.Name ?? "");
        // The forms for every-frame callers give the same answer: a reused list (cleared first) and a count.
        var reused = new List<Collider> { null! };
        // The list starts with a null entry, so the name lookup below would throw if it were not
        // cleared.
        int count = physics.OverlapCircleAll(Vector2.Zero, 0.5f, reused, layerMask);
        Assert.Equal(expected, string.Join(",", reused.Select(c => c.Owner.Name)));
        Assert.Equal(count, reused.Count);
        Assert.Equal(count, physics.OverlapCircleCount(Vector2.Zero, 0.5f, layerMask));
    }
}
