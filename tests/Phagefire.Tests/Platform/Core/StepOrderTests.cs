/*
 * Checks the order in which a scene steps its components within a frame. Probes write entries
 * under their label to a shared journal, and the tests compare its frame entries with the order
 * StepOrder calls for. A pass keeps the order and the components it began with, so what OnFrameDo
 * changes from inside one shows up a frame later.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class StepOrderTests
{
    private static List<string> FrameSteps(List<string> journal) => journal.Where(e => e.EndsWith(":frame")).ToList();

    [Fact]
    public void Lower_step_orders_run_first_and_equal_ones_keep_the_order_they_were_added_in()
    {
        var journal = new List<string>();
        Probe late = null!;
        var stage = new TestScene(s =>
        {
            s.CreateObject("a").Add<Probe>(p => { p.Journal = journal; p.Label = "a"; });
            s.CreateObject("b").Add<Probe>(p => { p.Journal = journal; p.Label = "b"; p.StepOrder = -1; });
            late = s.CreateObject("c").Add<Probe>(p => { p.Journal = journal; p.Label = "c"; });
            s.CreateObject("d").Add<Probe>(p => { p.Journal = journal; p.Label = "d"; p.StepOrder = -1; });
        });
        stage.Frames(1);
        Assert.Equal(new[] { "b:frame", "d:frame", "a:frame", "c:frame" }, FrameSteps(journal));

        // A change made during a frame takes effect from the next one.
        journal.Clear();
        // c steps last in the first frame and drops to -2 there, so that frame still reads b, d,
        // a, c; the second reads c, b, d, a.
        late.OnFrameDo = p => p.StepOrder = -2;
        stage.Frames(2);
        Assert.Equal(new[] { "b:frame", "d:frame", "a:frame", "c:frame", "c:frame", "b:frame", "d:frame", "a:frame" }, FrameSteps(journal));
    }

    [Fact]
    public void A_component_added_during_a_pass_waits_for_the_next_frame_even_when_it_steps_first()
    {
        var journal = new List<string>();
        var stage = new TestScene(s => s.CreateObject("maker").Add<Probe>(p =>
        {
            p.Journal = journal;
            p.Label = "maker";
            p.OnFrameDo = maker =>
            {
                // Frames 1 and 2 hold maker alone. early is made in the second and joins in the
                // third, where its -1 puts it ahead of maker.
                if (s.Time.FrameCount != 2) return; // its second frame
                s.CreateObject("early").Add<Probe>(e => { e.Journal = journal; e.Label = "early"; e.StepOrder = -1; });
            };
        }));
        stage.Frames(4);
        Assert.Equal(new[] { "maker:frame", "maker:frame", "early:frame", "maker:frame", "early:frame", "maker:frame" }, FrameSteps(journal));
    }
}
