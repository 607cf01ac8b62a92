using System.Numerics;
using Phagefire.Desktop;

namespace Phagefire.Tests.Desktop;

/// <summary>What a frame paints again, from its items' surveys beside the last frame's.</summary>
public sealed class FrameDamageTests
{
    private static readonly PixelRect Area = new(0, 0, 540, 960);
    private static readonly object A = new(), B = new(), C = new();

    /// <summary>One frame of items, each a look and a box (both in its hash); true when only <paramref name="repaint"/> is to be painted.</summary>
    private static bool Frame(FrameDamage damage, List<PixelRect> repaint, params (object Owner, int Look, float X, float Y, float Size)[] items)
    {
        var survey = new ItemSurvey();
        damage.Begin();
        foreach (var (owner, look, x, y, size) in items)
        {
            survey.Begin();
            survey.Add((ulong)look);
            survey.Add(new Vector2(x, y));
            survey.Add(size);
            survey.Cover(new Vector2(x, y));
            survey.Cover(new Vector2(x + size, y + size));
            damage.Add(owner, survey);
        }
        return damage.Compare(Area, whole: false, repaint);
    }

    [Fact]
    public void Where_an_item_changed_both_its_old_and_its_new_place_are_painted_and_nothing_else()
    {
        var damage = new FrameDamage();
        var repaint = new List<PixelRect>();
        Assert.False(Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 300, 300, 20), (C, 1, 100, 700, 20)));

        Assert.True(Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 300, 300, 20), (C, 1, 100, 700, 20)));
        Assert.Empty(repaint);

        // B moves far: two rectangles, each its box widened by the survey's margin of 2 pixels.
        Assert.True(Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 400, 500, 20), (C, 1, 100, 700, 20)));
        Assert.Equal([new PixelRect(298, 298, 322, 322), new PixelRect(398, 498, 422, 522)], repaint.OrderBy(r => r.X0));

        // C changes its look a little to the side, overlapping its old box: one rectangle.
        Assert.True(Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 400, 500, 20), (C, 2, 105, 700, 20)));
        Assert.Equal([new PixelRect(98, 698, 127, 722)], repaint);
    }

    [Theory]
    [InlineData("an item came")]
    [InlineData("two items swapped places in the order")]
    [InlineData("more than half the area changed")]
    [InlineData("the whole frame was asked for")]
    [InlineData("the last frame is forgotten")]
    public void The_whole_window_is_painted_when(string what)
    {
        var damage = new FrameDamage();
        var repaint = new List<PixelRect>();
        Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 300, 300, 20));
        Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 300, 300, 20));
        if (what == "the last frame is forgotten") damage.Forget();
        bool partial = what switch
        {
            "an item came" => Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 300, 300, 20), (C, 1, 50, 50, 20)),
            "two items swapped places in the order" => Frame(damage, repaint, (B, 1, 300, 300, 20), (A, 1, 10, 10, 20)),
            "more than half the area changed" => Frame(damage, repaint, (A, 2, 0, 0, 540), (B, 1, 300, 300, 20)),
            "the whole frame was asked for" => WholeAsked(damage, repaint),
            _ => Frame(damage, repaint, (A, 1, 10, 10, 20), (B, 1, 300, 300, 20)),
        };
        Assert.False(partial);
        Assert.Empty(repaint);
    }

    private static bool WholeAsked(FrameDamage damage, List<PixelRect> repaint)
    {
        damage.Begin();
        return damage.Compare(Area, whole: true, repaint);
    }
}
