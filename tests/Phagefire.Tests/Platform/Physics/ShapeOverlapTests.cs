using System.Globalization;
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Physics;

public class ShapeOverlapTests
{
    // "c x y radius [sx sy]" or "b x y width height [sx sy]"; the scale sits on a parent, so it is world scale.
    [Theory]
    [InlineData("c 0 0 0.5", "c 0.9 0 0.5", true)]
    [InlineData("c 0 0 0.5", "c 1 0 0.5", false)]              // touching at the edge
    [InlineData("c 0 0 0.5 2 2", "c 1.4 0 0.5", true)]         // scaled radius 1
    [InlineData("c 0 0 0.5 1 3", "c 1.9 0 0.5", true)]         // the larger axis scales the radius
    [InlineData("c 0 0 0.5 -3 1", "c 1.9 0 0.5", true)]        // a mirrored axis counts by its size
    [InlineData("c 0 0 0.5", "b 0.9 0 1 1", true)]
    [InlineData("c 0 0 0.5", "b 1 0 1 1", false)]              // touching the box's side
    [InlineData("c 0 0 0.5", "b 0.9 0.9 1 1", false)]          // bounds overlap, corner is out of reach
    [InlineData("c 0 0 0.5", "b 0.8 0.8 1 1", true)]
    [InlineData("c 0 0 0.1", "b 0 0 4 4", true)]               // inside the box
    [InlineData("c 0 0 0.5", "b 1.9 0 1 1 3 1", true)]         // scaled box reaches back
    [InlineData("b 0 0 1 1", "b 0.5 0.5 1 1", true)]
    [InlineData("b 0 0 1 1", "b 1 0 1 1", false)]              // sharing a side
    [InlineData("b 0 0 1 1", "b 0.5 1 1 1", false)]
    [InlineData("b 0 0 1 1 3 1", "b 1.9 0 1 1", true)]
    [InlineData("b 0 0 1 1 -3 1", "b 1.9 0 1 1", true)]        // a mirrored box keeps its size
    [InlineData("b 0 0 1 1 3 1", "b 0 1.9 1 1", false)]        // x scale leaves y alone
    [InlineData("b 0 0 2 0.2", "b 0 0 0.2 2", true)]           // a cross: no corner inside the other
    public void Shapes_overlap_only_when_closer_than_touching(string first, string second, bool overlap)
    {
        foreach (var (a, b) in new[] { (first, second), (second, first) })
        {
            var bare = new TestScene(scene => { Place(scene, "a", a); Place(scene, "b", b); });
            bare.Frames();
            Assert.Equal(overlap ? 1 : 0, bare.Scene.Physics.ContactCount);
        }
    }

    private static void Place(Scene scene, string name, string layout)
    {
        var t = layout.Split(' ');
        float F(int i) => float.Parse(t[i], CultureInfo.InvariantCulture);
        bool circle = t[0] == "c";
        int scaleAt = circle ? 4 : 5;
        var holder = scene.CreateObject(name + " holder");
        holder.Position = new Vector3(F(1), F(2), 0f);
        if (t.Length > scaleAt) holder.LocalScale = new Vector3(F(scaleAt), F(scaleAt + 1), 1f);
        var shape = scene.CreateObject(name, holder);
        if (circle) shape.Add<CircleCollider>(c => c.Radius = F(3));
        else shape.Add<BoxCollider>(c => c.Size = new Vector2(F(3), F(4)));
    }
}
